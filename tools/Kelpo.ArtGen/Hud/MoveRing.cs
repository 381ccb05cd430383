using Kelpo.ArtGen.Sheets;
using Kelpo.ArtGen.Style;
using SkiaSharp;

namespace Kelpo.ArtGen.Hud;

/// <summary>
/// The moves counter: "MoveCount_Back", the dark dial the number sits on, and "MoveCircle", the ring around
/// it, drawn in white and grey so that the colour the game tints it with comes through.
/// </summary>
public static class MoveRing
{
    public const int Size = 132;

    public static IEnumerable<SpriteArt> Sprites() =>
    [
        new("MoveCount_Back", Size, Size, Dial),
        new("MoveCircle", Size, Size, Ring),
    ];

    private static void Dial(SKCanvas c)
    {
        using var disc = Shapes.Circle(66, 66, 52);
        Gloss.Shadow(c, disc, 3f, 2.5f, 150);
        using (var fill = Ink.Radial(new SKPoint(60, 54), 70f, [new SKColor(0xFF2C2470), new SKColor(0xFF18123E), new SKColor(0xFF0C0822)]))
            c.DrawPath(disc, fill);
        Gloss.Rim(c, disc, SKColors.Black, 6f, 170);
    }

    private static void Ring(SKCanvas c)
    {
        using var outer = Shapes.Circle(66, 66, 62);
        using var inner = Shapes.Circle(66, 66, 50);
        using var ring = outer.Op(inner, SKPathOp.Difference);
        using (var glow = Ink.Stroke(SKColors.White.WithAlpha(90), 8f).Blurred(4f))
            c.DrawCircle(66, 66, 57, glow);
        using (var fill = Ink.Linear(new SKPoint(20, 10), new SKPoint(110, 122), [SKColors.White, new SKColor(0xFFD8D8D8), new SKColor(0xFF9A9A9A)]))
            c.DrawPath(ring, fill);
        Gloss.Rim(c, ring, new SKColor(0xFF505050), 3f, 150);
        using var shine = Ink.Stroke(SKColors.White, 2.5f);
        c.DrawArc(new SKRect(10, 10, 122, 122), 200f, 70f, false, shine);
    }
}
