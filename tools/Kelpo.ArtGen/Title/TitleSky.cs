/*
 * Paints the title's background and the logo screen's plainer one. Paint scales the canvas once,
 * and from there Design and its helpers work in 360 x 640 units. Design runs from back to front:
 * sky, stars and moon, then the sea with its light, then kelp and gems, so the order of its calls
 * decides what covers what. LogoBack stands apart and works directly in its sprite's pixels.
 */
using Kelpo.ArtGen.Gems;
using Kelpo.ArtGen.Sheets;
using Kelpo.ArtGen.Style;
using SkiaSharp;

namespace Kelpo.ArtGen.Title;

/// <summary>
/// "Title_Background", the title's picture (half size, stretched over the screen): the game screen's night sky
/// with a moon and stars above a dark sea, the moon's path of light on the water, kelp rising from the deep, and
/// a few gems drifting. "Logo_Background", the logo screen's plain deep blue with a soft light in the middle.
/// </summary>
public static class TitleSky
{
    /// <summary>
    /// Width and Height must keep the proportions of W and H, because Paint scales both axes by
    /// Width / W: 270 / 360 and 480 / 640 are both 0.75.
    /// </summary>
    public const int Width = 270;
    public const int Height = 480;
    // The picture is designed on 360 x 640 and scaled to the sprite.
    private const float W = 360f;
    private const float H = 640f;
    private const float Horizon = 430f;

    public static IEnumerable<SpriteArt> Sprites() =>
    [
        new("Title_Background", Width, Height, Paint),
        new("Logo_Background", 90, 160, LogoBack),
    ];

    private static void Paint(SKCanvas c)
    {
        c.Scale(Width / W);
        Design(c);
    }

    private static void Design(SKCanvas c)
    {
        var sky = new SKRect(0, 0, W, Horizon);
        using (var fill = Ink.Vertical(sky, new SKColor(0xFF0C1030), new SKColor(0xFF24306A), new SKColor(0xFF4A3A86), new SKColor(0xFF7A5A9A)))
            c.DrawRect(sky, fill);
        Stars(c);
        Moon(c, 292f, 74f, 30f);

        var sea = new SKRect(0, Horizon, W, H);
        using (var water = Ink.Vertical(sea, new SKColor(0xFF2A2A6A), new SKColor(0xFF14204A), Palette.Board, new SKColor(0xFF080C1C)))
            c.DrawRect(sea, water);
        MoonPath(c, 292f);
        using (var line = Ink.Stroke(new SKColor(0x60C8B8FF), 1.5f))
            c.DrawLine(0, Horizon, W, Horizon, line);

        // Drawn after the horizon line because the tall fronds cross it: at scale 1 the tip is at
        // 340 and at 0.9 at 370, both above 430.
        Kelp(c, 22f, 70f, 0.9f, Palette.Teal.Dark);
        Kelp(c, 70f, 40f, 0.7f, Palette.Teal.Rim);
        Kelp(c, 316f, 84f, 1f, Palette.Teal.Dark);
        Kelp(c, 272f, 46f, 0.65f, Palette.Teal.Rim);
        Kelp(c, 188f, 30f, 0.5f, Palette.Teal.Rim);

        Gem(c, Palette.Red, 40f, 250f, 0.42f, -14f);
        Gem(c, Palette.Blue, 322f, 236f, 0.38f, 12f);
        Gem(c, Palette.Yellow, 60f, 374f, 0.3f, 8f);
        Gem(c, Palette.Green, 300f, 360f, 0.34f, -10f);
    }

    private static void Stars(SKCanvas c)
    {
        // The fixed seed is there to give the same sky on every run. Each star takes five numbers
        // in a set order (x, y, two for size, one for alpha), so adding, dropping or moving a call
        // to Next changes the stars that follow.
        var scatter = new Scatter(0x2545F491u);
        var Next = scatter.Next;
        for (var i = 0; i < 90; i++)
        {
            var x = Next() * W;
            var y = Next() * (Horizon - 20f);
            // Multiplying two draws favours small stars: with draws from 0 to 1, two halves give
            // 0.5 + 0.25 x 1.8 = 0.95, and the largest is 2.3.
            var size = 0.5f + Next() * Next() * 1.8f;
            // Stars dim towards the horizon. With a draw of 1 the alpha is 255 at the top, the
            // most a colour can hold, but about 172 at y = 410.
            var alpha = (int)(110 + 145 * Next() * (1f - y / Horizon * 0.6f));
            using var star = Ink.Solid(SKColors.White.WithAlpha(alpha));
            c.DrawCircle(x, y, size, star);
        }
        foreach (var (x, y, s) in new[] { (48f, 60f, 6f), (150f, 34f, 4.5f), (330f, 210f, 5f), (110f, 150f, 3.5f), (210f, 70f, 3f) })
            Gloss.Sparkle(c, x, y, s, 230);
    }

    private static void Moon(SKCanvas c, float x, float y, float r)
    {
        using (var glow = Ink.Radial(new SKPoint(x, y), r * 3.2f, [new SKColor(0x70FFF2C8), new SKColor(0x00FFF2C8)]))
            c.DrawCircle(x, y, r * 3.2f, glow);
        using (var disc = Ink.Radial(new SKPoint(x - r * 0.3f, y - r * 0.3f), r * 1.3f, [new SKColor(0xFFFFFCEC), new SKColor(0xFFF4E2A8)]))
            c.DrawCircle(x, y, r, disc);
        // The craters have fixed offsets and sizes, unlike the glow and disc, which follow r. They
        // reach about 21.5 from the centre, well inside the r of 30 used here; a much smaller moon
        // would need them scaled.
        using var crater = Ink.Solid(new SKColor(0x30B89A60));
        c.DrawCircle(x + 10f, y + 6f, 7f, crater);
        c.DrawCircle(x - 12f, y + 12f, 4.5f, crater);
        c.DrawCircle(x - 4f, y - 14f, 3.5f, crater);
    }

    // Short bright strokes on the water under the moon, wider and fainter towards the shore.
    private static void MoonPath(SKCanvas c, float x)
    {
        float[] shifts = [0f, 7f, -5f, 11f, -9f, 4f, -13f, 8f, -3f, 14f, -10f, 5f, -15f, 9f];
        for (var i = 0; i < shifts.Length; i++)
        {
            // The gaps grow with the square of i, so the strokes crowd at the horizon and spread
            // out nearer the viewer. The last of the 14 lies at 430 + 5 + 169 x 1.05 = 612; a
            // fifteenth would fall at about 641, below the picture.
            var y = Horizon + 5f + i * i * 1.05f;
            var half = 6f + i * 2.6f + (i % 2) * 5f;
            // At i = 13 the alpha is still 150 - 117 = 33. It would turn negative from i = 17, so
            // a longer list of shifts needs a gentler fall.
            using var shine = Ink.Stroke(new SKColor(0xFFFFF2C8).WithAlpha(150 - i * 9), 1.4f + i * 0.12f).Blurred(0.6f);
            c.DrawLine(x + shifts[i] - half, y, x + shifts[i] + half * 0.7f, y, shine);
            // Strokes 1, 4, 7, 10 and 13 get a shorter companion on the other side of the moon's
            // line, which breaks up the column.
            if (i % 3 == 1) c.DrawLine(x - shifts[i] * 2f - half * 0.4f, y + 3f, x - shifts[i] * 2f + half * 0.3f, y + 3f, shine);
        }
    }

    // A frond from the bottom edge, swaying as it rises.
    private static void Kelp(SKCanvas c, float x, float sway, float scale, SKColor colour)
    {
        // A frond is 300 units tall at scale 1. The first curve climbs its left side to the tip
        // and the second comes down the right, with control points set apart to give it thickness.
        // Sway is not multiplied by scale, so small fronds bend just as far.
        var top = H - 300f * scale;
        using var b = new SKPathBuilder();
        b.MoveTo(x - 8f * scale, H);
        b.CubicTo(x - sway * 0.4f, H - 110f * scale, x + sway, H - 190f * scale, x + sway * 0.2f, top);
        b.CubicTo(x + sway * 0.2f + 14f * scale, top + 30f * scale, x + sway + 12f * scale, H - 170f * scale, x + 10f * scale, H);
        b.Close();
        using var frond = b.Detach();
        using (var fill = Ink.Vertical(new SKRect(0, top, W, H), colour.WithAlpha(150), colour))
            c.DrawPath(frond, fill);
        using var edge = Ink.Stroke(Palette.Teal.Base.WithAlpha(90), 1.2f);
        c.DrawPath(frond, edge);
        for (var k = 1; k <= 3; k++)
        {
            var t = k / 4f;
            var ly = H - (H - top) * t;
            // Approximates the frond's bend with a sine instead of finding a point on the curve,
            // so a change to the curves above may leave the leaves beside the stem.
            var lx = x + sway * 0.5f * MathF.Sin(t * 3f);
            using var leaf = Ink.Solid(colour.WithAlpha(200));
            c.Save();
            // Turns each leaf about its place on the stem. Odd leaves go right and even ones left,
            // and the opposite angles make both sides droop outwards.
            c.RotateDegrees(k % 2 == 0 ? -35f : 35f, lx, ly);
            c.DrawOval(lx + (k % 2 == 0 ? -9f : 9f) * scale, ly, 12f * scale, 4f * scale, leaf);
            c.Restore();
        }
    }

    private static void Gem(SKCanvas c, Hue hue, float x, float y, float scale, float degrees)
    {
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(degrees);
        c.Scale(scale);
        // The transforms reach the gem in reverse order: it is centred on the origin, scaled,
        // turned about its own centre, and only then moved to (x, y).
        c.Translate(-GemCut.Size / 2f, -GemCut.Size / 2f);
        GemPainter.Paint(c, hue);
        c.Restore();
    }

    private static void LogoBack(SKCanvas c)
    {
        var rect = new SKRect(0, 0, 90, 160);
        using (var fill = Ink.Vertical(rect, new SKColor(0xFF0C1030), new SKColor(0xFF1C2458), new SKColor(0xFF0C1030)))
            c.DrawRect(rect, fill);
        // The light's centre at 72 is a little above the middle, and its radius of 50 runs past
        // both sides, which are 45 away.
        using var light = Ink.Radial(new SKPoint(45, 72), 50, [new SKColor(0x505A70D0), new SKColor(0x005A70D0)]);
        c.DrawCircle(45, 72, 50, light);
    }
}
