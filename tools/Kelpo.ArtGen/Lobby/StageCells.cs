using Kelpo.ArtGen.Sheets;
using Kelpo.ArtGen.Style;
using SkiaSharp;

namespace Kelpo.ArtGen.Lobby;

/// <summary>
/// The three looks of a stage on the lobby's map, 140 x 140, the number drawn over them by the game: "StageItem_Icon",
/// an open stage, a glossy sea-green bubble in a gold ring; "StageItem_Now", the stage to play next, a coral bubble
/// with a bright halo; "StageItem_Lock", a stage still locked, a dull stone disc with a padlock below the number.
/// "StageItem_Cover", the grey veil over a locked stage's goal icon.
/// </summary>
public static class StageCells
{
    public const int Size = 140;
    private const float Mid = Size / 2f;

    public static IEnumerable<SpriteArt> Sprites() =>
    [
        new("StageItem_Icon", Size, Size, c => Bubble(c, Palette.Teal, Palette.Gold, halo: false)),
        new("StageItem_Now", Size, Size, c => Bubble(c, Palette.Pink, Palette.Gold, halo: true)),
        new("StageItem_Lock", Size, Size, Locked),
        new("StageItem_Cover", 52, 52, Cover),
    ];

    private static void Bubble(SKCanvas c, Hue body, Hue ring, bool halo)
    {
        if (halo)
        {
            using var glow = Ink.Radial(new SKPoint(Mid, Mid), Mid, [ring.Glow.WithAlpha(220), ring.Glow.WithAlpha(90), ring.Glow.WithAlpha(0)], [0.55f, 0.8f, 1f]);
            c.DrawCircle(Mid, Mid, Mid, glow);
        }
        using var outer = Shapes.Circle(Mid, Mid + 1f, 52f);
        Gloss.Object(c, outer, ring, rim: 3f);
        using var inner = Shapes.Circle(Mid, Mid, 43f);
        Gloss.Object(c, inner, body, rim: 3f, shadow: false);
        Gloss.Sparkle(c, Mid - 22f, Mid - 24f, 7f, 220);
    }

    private static void Locked(SKCanvas c)
    {
        using var outer = Shapes.Circle(Mid, Mid + 1f, 50f);
        Gloss.Object(c, outer, Palette.Slate, rim: 3f);
        using var inner = Shapes.Circle(Mid, Mid, 41f);
        using (var fill = Ink.Vertical(new SKRect(Mid - 41f, Mid - 41f, Mid + 41f, Mid + 41f), new SKColor(0xFF6A7890), new SKColor(0xFF3A4660)))
            c.DrawPath(inner, fill);
        Padlock(c, Mid, Mid + 42f);
    }

    private static void Padlock(SKCanvas c, float x, float y)
    {
        using (var shackle = Ink.Stroke(Palette.Silver.Dark, 5f))
            c.DrawArc(new SKRect(x - 10f, y - 24f, x + 10f, y - 4f), 180f, 180f, false, shackle);
        using var body = Shapes.RoundRect(new SKRect(x - 15f, y - 12f, x + 15f, y + 12f), 5f);
        Gloss.Object(c, body, Palette.Gold, rim: 2f);
        using var hole = Ink.Solid(Palette.Gold.Rim);
        c.DrawCircle(x, y - 2f, 3.5f, hole);
        c.DrawRect(x - 1.5f, y - 1f, 3f, 7f, hole);
    }

    private static void Cover(SKCanvas c)
    {
        using var veil = Ink.Solid(new SKColor(0xB0303848));
        c.DrawCircle(26f, 26f, 25f, veil);
    }
}
