/*
 * Paints two translucent or open growths that leave parts of the cell beneath visible. Sprites
 * pairs each name with its paint method, which runs when it is handed a canvas. Jelly layers
 * shadow, fill, rim, highlight and bubbles over one rounded blob. Web gathers spokes and rings
 * into a single path and strokes it twice, first as a shadow and then as silk.
 */
using Kelpo.ArtGen.Sheets;
using Kelpo.ArtGen.Style;
using SkiaSharp;

namespace Kelpo.ArtGen.Tiles;

/// <summary>
/// Front tiles that spread and pulse: "Multi01", a jelly blob over the block, and "Multi02", a web.
/// </summary>
public static class Growths
{
    public static IEnumerable<SpriteArt> Sprites() =>
    [
        new("Multi01", Cell.Size, Cell.Size, Jelly),
        new("Multi02", Cell.Size, Cell.Size, Web),
    ];

    private static void Jelly(SKCanvas c)
    {
        // Ten points 36 degrees apart alternate between radius 35 and 31, which gives the blob its
        // wavy edge once the corners are rounded.
        var points = Enumerable.Range(0, 10).Select(i => Shapes.OnCircle(37.5f, 38f, i % 2 == 0 ? 35f : 31f, i * 36f + 10f)).ToArray();
        using var blob = Shapes.Rounded(points, 14f);
        Gloss.Shadow(c, blob, 1.5f, 1.5f, 100);
        using (var fill = Ink.Radial(new SKPoint(30, 28), 44f,
                   [Palette.Pink.Light.WithAlpha(170), Palette.Pink.Base.WithAlpha(150), Palette.Pink.Dark.WithAlpha(210)], [0f, 0.55f, 1f]))
            c.DrawPath(blob, fill);
        Gloss.Rim(c, blob, Palette.Pink.Rim, 4f, 150);
        Gloss.Highlight(c, blob, 1f);
        using (var bubble = Ink.Stroke(SKColors.White.WithAlpha(170), 1.4f))
        {
            c.DrawCircle(52, 50, 4f, bubble);
            c.DrawCircle(22, 54, 2.6f, bubble);
            c.DrawCircle(56, 26, 2.2f, bubble);
        }
        using var edge = Ink.Stroke(Palette.Pink.Rim.WithAlpha(200), 1.3f);
        c.DrawPath(blob, edge);
    }

    private static void Web(SKCanvas c)
    {
        const float cx = 37.5f, cy = 37.5f;
        // The half-step of 22.5 degrees keeps the spokes off the vertical and horizontal. They run
        // to radius 46, past the cell, and the clip below trims them.
        var spokes = Enumerable.Range(0, 8).Select(i => i * 45f + 22.5f).ToArray();
        using var shadow = Ink.Stroke(new SKColor(0x90000010), 2.6f).Blurred(1f);
        using var silk = Ink.Stroke(new SKColor(0xF0F4F8FF), 1.5f);
        using var b = new SKPathBuilder();
        foreach (var a in spokes)
        {
            b.MoveTo(cx, cy);
            b.LineTo(Shapes.OnCircle(cx, cy, 46f, a));
        }
        // Rings sag a little between the spokes.
        foreach (var r in new[] { 9f, 18f, 27f, 35f })
        {
            for (var i = 0; i < spokes.Length; i++)
            {
                var a0 = spokes[i];
                var a1 = spokes[(i + 1) % spokes.Length];
                var from = Shapes.OnCircle(cx, cy, r, a0);
                var to = Shapes.OnCircle(cx, cy, r, a1);
                // The angle is taken from a0, not averaged with a1, because the last pair wraps
                // from 337.5 to 22.5 and would average to 180. At r = 35 the control point sits at
                // 28.7, pulling the middle of the thread in to about 30.5.
                var mid = Shapes.OnCircle(cx, cy, r * 0.82f, a0 + 22.5f);
                // One move per ring is enough: each curve ends where the next begins, and the last
                // returns to the first spoke.
                if (i == 0) b.MoveTo(from);
                b.QuadTo(mid, to);
            }
        }
        using var web = b.Detach();
        c.Save();
        c.ClipRect(new SKRect(1, 1, Cell.Size - 1, Cell.Size - 1));
        // The shadow is drawn 1.2 lower, then the shift is undone so that the silk and the dew
        // line up with the cell.
        c.Translate(0, 1.2f);
        c.DrawPath(web, shadow);
        c.Translate(0, -1.2f);
        c.DrawPath(web, silk);
        c.Restore();
        using var dew = Ink.Solid(SKColors.White);
        c.DrawCircle(50, 24, 1.8f, dew);
        c.DrawCircle(24, 50, 1.5f, dew);
    }
}
