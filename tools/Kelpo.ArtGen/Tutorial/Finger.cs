using Kelpo.ArtGen.Sheets;
using Kelpo.ArtGen.Style;
using SkiaSharp;

namespace Kelpo.ArtGen.Tutorial;

/// <summary>
/// The lessons' pointing hand, "Texture/Tutorial/finger" (96 x 96): a white gloved hand seen from the back, its
/// index finger pointing up and to the left with the tip at the picture's top-left corner, so the game sets the
/// picture below and right of the block it points at.
/// </summary>
public static class Finger
{
    public const string TexturePath = "Texture/Tutorial/finger";

    public static IEnumerable<TexturePlan> Textures() => [new(TexturePath, new SpriteArt("finger", 96, 96, Draw))];

    private static void Draw(SKCanvas c)
    {
        // Drawn pointing straight up, then turned so the tip leads to the upper left.
        c.RotateDegrees(-35f, 48f, 48f);
        using var hand = new SKPathBuilder();
        hand.AddRoundRect(new SKRoundRect(new SKRect(40, 4, 56, 54), 8f));
        hand.AddRoundRect(new SKRoundRect(new SKRect(30, 42, 70, 88), 14f));
        hand.AddRoundRect(new SKRoundRect(new SKRect(55, 38, 68, 60), 6.5f));
        hand.AddRoundRect(new SKRoundRect(new SKRect(64, 44, 76, 64), 6f));
        hand.AddRoundRect(new SKRoundRect(new SKRect(20, 52, 36, 74), 7f));
        using var outline = hand.Detach();
        using var shape = outline.Simplify() ?? new SKPath(outline);
        Gloss.Shadow(c, shape, 3f, 2.5f, 140);
        using (var body = Ink.Linear(new SKPoint(30, 0), new SKPoint(76, 0), [SKColors.White, new SKColor(0xFFD8DEE8)]))
            c.DrawPath(shape, body);
        using (var rim = Ink.Stroke(new SKColor(0xFF3A4252), 3.5f))
            c.DrawPath(shape, rim);
        using var crease = Ink.Stroke(new SKColor(0xFF9AA4B4), 2f);
        c.DrawLine(56, 50, 56, 58, crease);
        c.DrawLine(65, 56, 65, 62, crease);
        using var cuff = Ink.Solid(new SKColor(0xFF4FA3E0));
        c.DrawRoundRect(new SKRect(32, 80, 68, 92), 4f, 4f, cuff);
    }
}
