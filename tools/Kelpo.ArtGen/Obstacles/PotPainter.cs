/*
 * Builds the pot's silhouette and paints it with a glaze, optional iron bands and an optional gem
 * emblem. Paint gets the outline from Body and uses it for the shading, for clipping the mouth and
 * bands, and for the final edge. The clip is lifted before the emblem, which has its own saved and
 * restored transform.
 */
using Kelpo.ArtGen.Gems;
using Kelpo.ArtGen.Style;
using SkiaSharp;

namespace Kelpo.ArtGen.Obstacles;

/// <summary>
/// A clay pot on the 68 x 68 square. Stronger pots carry more iron bands; a coloured pot is glazed in a
/// gem colour and shows that gem's silhouette on its belly.
/// </summary>
public static class PotPainter
{
    /// <summary>
    /// Returns a new path that the caller must dispose. The points mirror around x 34, so a change
    /// on one side needs its twin: 61 on the right matches 7 on the left.
    /// </summary>
    public static SKPath Body()
    {
        using var b = new SKPathBuilder();
        b.MoveTo(22, 8);
        b.LineTo(46, 8);
        b.QuadTo(50, 8, 50, 12);
        b.LineTo(50, 14);
        b.QuadTo(47, 16, 45, 19);
        b.CubicTo(60, 24, 64, 36, 61, 46);
        b.CubicTo(58, 57, 46, 62, 34, 62);
        b.CubicTo(22, 62, 10, 57, 7, 46);
        b.CubicTo(4, 36, 8, 24, 23, 19);
        b.QuadTo(21, 16, 18, 14);
        b.LineTo(18, 12);
        b.QuadTo(18, 8, 22, 8);
        b.Close();
        return b.Detach();
    }

    public static void Paint(SKCanvas canvas, Hue glaze, int bands, Hue? emblem)
    {
        using var body = Body();
        Gloss.Object(canvas, body, glaze, 4.5f);
        canvas.Save();
        canvas.ClipPath(body, antialias: true);
        // The mouth: a dark opening under the lip.
        using (var mouth = Ink.Radial(new SKPoint(34, 12), 14f, [new SKColor(0xFF1A0C06), glaze.Rim]))
            canvas.DrawOval(new SKRect(22, 9.5f, 46, 15.5f), mouth);
        using (var lip = Ink.Stroke(glaze.Light.WithAlpha(200), 1.4f))
            canvas.DrawOval(new SKRect(21, 8.5f, 47, 16f), lip);
        for (var i = 0; i < bands; i++)
        {
            // Centres the group on y 30 at 9 px spacing: one band lands at 30, two at 25.5 and
            // 34.5, three at 21, 30 and 39.
            var y = 30f + i * 9f - (bands - 1) * 4.5f;
            Band(canvas, y);
        }
        canvas.Restore();
        if (emblem != null)
        {
            canvas.Save();
            // Shrinks the gem around 34, 34 and moves that point to 34, 41: 21.76 + 12.24 = 34
            // across and 28.76 + 12.24 = 41 down.
            canvas.Translate(34f - 34f * 0.36f, 41f - 34f * 0.36f);
            canvas.Scale(0.36f);
            using var cut = GemCut.For(emblem).Outline;
            using var plate = Ink.Solid(SKColors.White.WithAlpha(235));
            using var ring = Ink.Stroke(glaze.Rim, 5f);
            // The plate covers the stroke's inner half, leaving a rim of about 0.9 px after
            // scaling.
            canvas.DrawPath(cut, ring);
            canvas.DrawPath(cut, plate);
            canvas.Restore();
        }
        using var edge = Ink.Stroke(glaze.Rim.WithAlpha(220), 1.3f);
        canvas.DrawPath(body, edge);
    }

    private static void Band(SKCanvas canvas, float y)
    {
        // Spans the full 68 px and relies on the caller's clip to follow the belly.
        var rect = new SKRect(0, y - 3f, 68, y + 3f);
        using var metal = Ink.Vertical(rect, Palette.Iron.Light, Palette.Iron.Base, Palette.Iron.Rim);
        canvas.DrawRect(rect, metal);
        using var rivet = Ink.Solid(Palette.Iron.Light);
        foreach (var x in new[] { 16f, 34f, 52f })
            canvas.DrawCircle(x, y, 1.3f, rivet);
    }
}
