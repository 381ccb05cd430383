/*
 * Paints both score stars through one routine, so the two sprites have the same outline and can
 * replace each other in place; only colour, glow, face strength and sparkle depend on the earned
 * flag.
 */
using Kelpo.ArtGen.Sheets;
using Kelpo.ArtGen.Style;
using SkiaSharp;

namespace Kelpo.ArtGen.Hud;

/// <summary>The score stars on the bar, not yet earned ("StarGrey") and earned ("StarYellow").</summary>
public static class Stars
{
    public const int Size = 52;

    public static IEnumerable<SpriteArt> Sprites() =>
    [
        new("StarGrey", Size, Size, c => Star(c, earned: false)),
        new("StarYellow", Size, Size, c => Star(c, earned: true)),
    ];

    public static void Star(SKCanvas c, bool earned)
    {
        using var star = Shapes.Rounded(Shapes.StarPoints(26, 27.5f, 24f, 11.5f, 5), 3.5f);
        var hue = earned
            ? Palette.Gold
            : new Hue("Grey", new SKColor(0xFF8A90B0), new SKColor(0xFF4E5478), new SKColor(0xFF30344E), new SKColor(0xFF161828), SKColors.Black);
        // The glow goes down before the star's body, which covers its middle and leaves the
        // blurred spill around the outline.
        if (earned)
        {
            using var glow = Ink.Solid(Palette.Gold.Glow.WithAlpha(120)).Blurred(3f);
            c.DrawPath(star, glow);
        }
        Gloss.Object(c, star, hue, 3f);
        using var inner = Shapes.Rounded(Shapes.StarPoints(26, 28, 13f, 6.5f, 5), 1.5f);
        using (var face = Ink.Solid(hue.Light.WithAlpha(earned ? 120 : 60)))
            c.DrawPath(inner, face);
        // Stroked after the face and body so that neither covers the outline.
        using (var edge = Ink.Stroke(hue.Rim, 1.3f))
            c.DrawPath(star, edge);
        if (earned) Gloss.Sparkle(c, 19, 18, 4.5f);
    }
}
