using Kelpo.ArtGen.Sheets;
using Kelpo.ArtGen.Style;
using SkiaSharp;

namespace Kelpo.ArtGen.Lobby;

/// <summary>
/// The lobby's map: "Lobby_Background", the still deep sea behind it (half size, stretched over the screen) with
/// light falling from the surface; "Lobby_Row", one stretch of reef a row of four stages stands on (half size,
/// shown 720 x 240), transparent around a sandy ledge, with the dotted trail between the stages and the trail's
/// ends at the edges, so rows stacked under each other read as one winding way down.
/// </summary>
public static class LobbySea
{
    public const int RowWidth = 360, RowHeight = 120;

    /// <summary>The stage cells' middles on the row sprite (half of the row's layout, y down).</summary>
    private static readonly SKPoint[] Cells = [new(51f, 52f), new(137f, 69f), new(223f, 52f), new(309f, 69f)];

    public static IEnumerable<SpriteArt> Sprites() =>
    [
        new("Lobby_Background", 270, 480, Background),
        new("Lobby_Row", RowWidth, RowHeight, Row),
    ];

    private static void Background(SKCanvas c)
    {
        var all = new SKRect(0, 0, 270, 480);
        using (var water = Ink.Vertical(all, new SKColor(0xFF1E6A9A), new SKColor(0xFF12487A), new SKColor(0xFF0C2A58), new SKColor(0xFF081838)))
            c.DrawRect(all, water);
        // Shafts of light from the surface, fanning out and fading with depth.
        float[] shafts = [30f, 95f, 150f, 215f];
        for (var i = 0; i < shafts.Length; i++)
        {
            using var b = new SKPathBuilder();
            b.MoveTo(shafts[i] - 10f, 0);
            b.LineTo(shafts[i] + 12f, 0);
            b.LineTo(shafts[i] + 60f + i * 6f, 420f);
            b.LineTo(shafts[i] + 8f + i * 6f, 420f);
            b.Close();
            using var shaft = b.Detach();
            using var light = Ink.Vertical(new SKRect(0, 0, 270, 420), new SKColor(0x50C8F0FF), new SKColor(0x00C8F0FF));
            c.DrawPath(shaft, light);
        }
        var scatter = new Scatter(0x9E3779B9u);
        var Next = scatter.Next;
        for (var i = 0; i < 40; i++)
        {
            var x = Next() * 270f;
            var y = Next() * 480f;
            var r = 0.8f + Next() * 2.2f;
            using var ring = Ink.Stroke(SKColors.White.WithAlpha((int)(50 + 70 * Next())), 0.8f);
            c.DrawCircle(x, y, r, ring);
        }
        var floor = new SKRect(0, 440, 270, 480);
        using var sand = Ink.Vertical(floor, new SKColor(0x00C8A878), new SKColor(0x80806848));
        c.DrawRect(floor, sand);
    }

    private static void Row(SKCanvas c)
    {
        Ledge(c);
        Trail(c);
        Decor(c);
    }

    // A soft sandy ledge under the stages.
    private static void Ledge(SKCanvas c)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(0, 40);
        b.CubicTo(90, 24, 120, 58, 180, 46);
        b.CubicTo(250, 30, 290, 62, 360, 46);
        b.LineTo(360, 98);
        b.CubicTo(280, 110, 230, 84, 180, 96);
        b.CubicTo(110, 110, 70, 88, 0, 100);
        b.Close();
        using var ledge = b.Detach();
        using (var fill = Ink.Vertical(new SKRect(0, 24, 360, 110), new SKColor(0x40F4DCA8), new SKColor(0x70C8A070), new SKColor(0x30806040)))
            c.DrawPath(ledge, fill);
        using var rim = Ink.Stroke(new SKColor(0x50FFF0D0), 1.2f);
        c.DrawPath(ledge, rim);
    }

    // Dots from the top-left edge through the four stages to the bottom-right edge.
    private static void Trail(SKCanvas c)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(0, 18);
        b.QuadTo(24, 30, Cells[0].X, Cells[0].Y);
        for (var i = 1; i < Cells.Length; i++)
        {
            var a = Cells[i - 1];
            var d = Cells[i];
            b.CubicTo(a.X + 30, a.Y + 4, d.X - 30, d.Y - 4, d.X, d.Y);
        }
        b.QuadTo(340, 100, 360, 120);
        using var trail = b.Detach();
        using var shadow = Ink.Stroke(new SKColor(0x60102040), 6f);
        shadow.PathEffect = SKPathEffect.CreateDash([0.1f, 11f], 0);
        c.Save();
        c.Translate(0, 1.5f);
        c.DrawPath(trail, shadow);
        c.Restore();
        using var dots = Ink.Stroke(new SKColor(0xE0FFF4D8), 4.5f);
        dots.PathEffect = SKPathEffect.CreateDash([0.1f, 11f], 0);
        c.DrawPath(trail, dots);
    }

    // Small kelp, shells and pebbles between the stages.
    private static void Decor(SKCanvas c)
    {
        Frond(c, 8f, 112f, 40f, Palette.Teal);
        Frond(c, 352f, 40f, 34f, Palette.Green);
        Frond(c, 182f, 100f, 24f, Palette.Teal);
        Shell(c, 94f, 96f, 7f, Palette.Pink);
        Shell(c, 268f, 100f, 6f, Palette.Orange);
        using var pebble = Ink.Solid(new SKColor(0x90506478));
        c.DrawOval(112f, 102f, 5f, 3f, pebble);
        c.DrawOval(250f, 90f, 4f, 2.5f, pebble);
        c.DrawOval(30f, 78f, 3.5f, 2.2f, pebble);
    }

    private static void Frond(SKCanvas c, float x, float bottom, float height, Hue hue)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(x - 3f, bottom);
        b.CubicTo(x - 8f, bottom - height * 0.4f, x + 7f, bottom - height * 0.7f, x + 1f, bottom - height);
        b.CubicTo(x + 9f, bottom - height * 0.7f, x + 2f, bottom - height * 0.35f, x + 4f, bottom);
        b.Close();
        using var frond = b.Detach();
        using var fill = Ink.Vertical(new SKRect(x - 8f, bottom - height, x + 9f, bottom), hue.Light.WithAlpha(200), hue.Dark.WithAlpha(220));
        c.DrawPath(frond, fill);
    }

    private static void Shell(SKCanvas c, float x, float y, float r, Hue hue)
    {
        using var fan = Shapes.Rounded([new SKPoint(x - r, y), new SKPoint(x, y - r * 1.1f), new SKPoint(x + r, y)], r * 0.5f);
        using var fill = Ink.Vertical(new SKRect(x - r, y - r, x + r, y), hue.Light, hue.Base);
        c.DrawPath(fan, fill);
        using var ribs = Ink.Stroke(hue.Dark.WithAlpha(160), 0.7f);
        for (var k = -2; k <= 2; k++) c.DrawLine(x, y, x + k * r * 0.35f, y - r * 0.8f, ribs);
    }
}
