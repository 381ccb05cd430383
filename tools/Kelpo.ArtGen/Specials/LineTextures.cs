using Kelpo.ArtGen.Sheets;
using Kelpo.ArtGen.Style;
using SkiaSharp;

namespace Kelpo.ArtGen.Specials;

/// <summary>
/// The large line projectile's pictures, "Texture/PangBlock2/linepang2_" + the colour in lower case: a
/// 256 x 128 comet of the gem's colour flying left, head at the left, tail fading to the right. The game
/// turns it a half, a quarter or three quarters for the other directions.
/// </summary>
public static class LineTextures
{
    public static IEnumerable<TexturePlan> Textures() =>
        Palette.Gems.Select(hue => new TexturePlan("Texture/PangBlock2/linepang2_" + hue.Name.ToLowerInvariant(),
            new SpriteArt("linepang2_" + hue.Name.ToLowerInvariant(), 256, 128, c => Comet(c, hue))));

    // Drawn flying right, then mirrored.
    private static void Comet(SKCanvas c, Hue hue)
    {
        c.Scale(-1f, 1f, 128f, 64f);
        using (var halo = Ink.Linear(new SKPoint(0, 0), new SKPoint(230, 0), [hue.Glow.WithAlpha(0), hue.Glow.WithAlpha(150)]).Blurred(8f))
        using (var tail = Shapes.Polygon([new(6, 56), new(214, 22), new(214, 106), new(6, 72)]))
            c.DrawPath(tail, halo);
        using (var core = Ink.Linear(new SKPoint(30, 0), new SKPoint(226, 0), [hue.Light.WithAlpha(0), hue.Light, SKColors.White]).Blurred(3f))
        using (var streak = Shapes.Polygon([new(30, 61), new(220, 46), new(220, 82), new(30, 67)]))
            c.DrawPath(streak, core);
        using (var head = Ink.Radial(new SKPoint(212, 64), 40f, [SKColors.White, hue.Glow.WithAlpha(230), hue.Base.WithAlpha(0)], [0f, 0.4f, 1f]))
            c.DrawCircle(212, 64, 40f, head);
        Gloss.Sparkle(c, 214, 64, 22f);
        var random = new Random(hue.Name.Length * 31 + hue.Base.Red);
        using var spark = Ink.Solid(SKColors.White.WithAlpha(210));
        for (var i = 0; i < 14; i++)
        {
            var x = 40 + (float)random.NextDouble() * 150;
            var spread = 8 + (x - 40) / 150 * 26;
            c.DrawCircle(x, 64 + ((float)random.NextDouble() * 2 - 1) * spread, 1f + (float)random.NextDouble() * 1.8f, spark);
        }
    }
}
