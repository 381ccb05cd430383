using Kelpo.ArtGen.Gems;
using Kelpo.ArtGen.Obstacles;
using Kelpo.ArtGen.Sheets;
using Kelpo.ArtGen.Specials;
using Kelpo.ArtGen.Style;
using SkiaSharp;

namespace Kelpo.ArtGen.Hud;

/// <summary>
/// The booster buttons of the bottom bar: the button "BtnItem", the ring shown while a booster is armed
/// "BtnItem_Selected", the icons "Booster_Hammer", "Booster_LineSweep" and "Booster_ColorBomb" (80 x 80),
/// and the badges on the button: "NumBack" behind the stock count and "Booster_Plus" when none is left.
/// </summary>
public static class Boosters
{
    public static IEnumerable<SpriteArt> Sprites() =>
    [
        new("BtnItem", 112, 112, c => Buttons.Round(c, 56, 54, 50, Palette.Teal)),
        new("BtnItem_Selected", 128, 128, Selected),
        new("Booster_Hammer", 80, 80, Hammer),
        new("Booster_LineSweep", 80, 80, LineSweep),
        new("Booster_ColorBomb", 80, 80, ColorBomb),
        new("NumBack", 40, 40, c => Badge(c, Palette.Red)),
        new("Booster_Plus", 40, 40, Plus),
    ];

    /// <summary>Draws a 68 x 68 picture scaled into a square of the given size.</summary>
    public static void Scaled(SKCanvas c, float size, Action draw)
    {
        c.Save();
        c.Scale(size / GemCut.Size);
        draw();
        c.Restore();
    }

    /// <summary>The colour bomb in an 80 x 80 square.</summary>
    public static void ColorBomb(SKCanvas c) => Scaled(c, 80, () => ColorBombPainter.Paint(c, 0f, 0.4f));

    private static void Selected(SKCanvas c)
    {
        using var glow = Ink.Stroke(Palette.Yellow.Glow, 10f).Blurred(5f);
        c.DrawCircle(64, 64, 54, glow);
        using var ring = Ink.Stroke(Palette.Yellow.Light, 4f);
        c.DrawCircle(64, 64, 54, ring);
    }

    public static void Hammer(SKCanvas c)
    {
        c.Save();
        c.RotateDegrees(-35f, 40, 40);
        using var handle = Shapes.RoundRect(new SKRect(36, 26, 45, 76), 4f);
        Gloss.Object(c, handle, Palette.Wood, 2f);
        using var head = Shapes.RoundRect(new SKRect(14, 10, 66, 32), 6f);
        Gloss.Object(c, head, Palette.Silver, 3f);
        using var band = Ink.Solid(Palette.Red.Base);
        c.DrawRect(new SKRect(34, 10.5f, 47, 31.5f), band);
        using var edge = Ink.Stroke(Palette.Silver.Rim, 1.3f);
        c.DrawPath(head, edge);
        c.Restore();
        Gloss.Sparkle(c, 16, 16, 5f);
    }

    public static void LineSweep(SKCanvas c)
    {
        // A carpet of light crossing the board both ways.
        foreach (var vertical in new[] { false, true })
        {
            c.Save();
            if (vertical) c.RotateDegrees(90f, 40, 40);
            using var beam = Shapes.RoundRect(new SKRect(4, 31, 76, 49), 9f);
            using (var glow = Ink.Solid(Palette.Blue.Glow.WithAlpha(160)).Blurred(3f))
                c.DrawPath(beam, glow);
            Gloss.Object(c, beam, Palette.Blue, 2.5f, shadow: false);
            using var core = Ink.Solid(SKColors.White.WithAlpha(220));
            c.DrawRoundRect(new SKRect(10, 37, 70, 43), 3, 3, core);
            foreach (var (x, dir) in new[] { (6f, -1f), (74f, 1f) })
            {
                using var head = Shapes.Polygon([new(x + 4 * dir, 40), new(x - 6 * dir, 30), new(x - 6 * dir, 50)]);
                Gloss.Object(c, head, Palette.Yellow, 1.5f, shadow: false);
            }
            c.Restore();
        }
        Gloss.Sparkle(c, 40, 40, 9f);
    }

    public static void Badge(SKCanvas c, Hue hue)
    {
        using var disc = Shapes.Circle(20, 20, 17f);
        Gloss.Shadow(c, disc, 1.5f, 1.2f, 150);
        using (var ring = Ink.Solid(SKColors.White))
            c.DrawCircle(20, 20, 18.5f, ring);
        Gloss.Body(c, disc, hue);
        Gloss.Highlight(c, disc, 0.7f);
    }

    private static void Plus(SKCanvas c)
    {
        Badge(c, Palette.Green);
        using var cross = Ink.Stroke(SKColors.White, 5f);
        c.DrawLine(20, 11, 20, 29, cross);
        c.DrawLine(11, 20, 29, 20, cross);
    }
}
