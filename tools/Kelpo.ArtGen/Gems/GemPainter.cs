/*
 * Builds a gem in layers, so the order of calls in Paint decides the look: shadow and body first,
 * then the facets, then the table over their inner ends, with rim, highlight, edge line and glint
 * on top. All geometry comes from the GemCut. Facets and table both scale about its centre, where
 * 0.5 marks the table's edge. The fixed light direction is the only state.
 */
using Kelpo.ArtGen.Style;
using SkiaSharp;

namespace Kelpo.ArtGen.Gems;

/// <summary>
/// Paints a cut gem on the 68 x 68 block square: shadow, lit body, facets shaded by how they face the
/// light, a bright table, rim, highlight and glint. Callers move the canvas to place it.
/// </summary>
public static class GemPainter
{
    /// <summary>
    /// Points up and left, since y grows downward. Unit length keeps facing within -1 to 1, which
    /// bounds the facet alphas.
    /// </summary>
    private static readonly SKPoint Light = Normal(new SKPoint(-0.55f, -0.85f));

    /// <summary>
    /// Looks the cut up by hue name, so a hue outside the six gem colours throws; such a hue needs
    /// the overload that takes a cut.
    /// </summary>
    public static void Paint(SKCanvas canvas, Hue hue, bool glint = true) => Paint(canvas, hue, GemCut.For(hue), glint);

    public static void Paint(SKCanvas canvas, Hue hue, GemCut cut, bool glint)
    {
        var outline = cut.Outline;
        Gloss.Shadow(canvas, outline, 2.5f, 1.8f, 130);
        Gloss.Body(canvas, outline, hue);
        Facets(canvas, cut, hue);
        Table(canvas, cut, hue);
        Gloss.Bounce(canvas, outline, hue.Light, 90);
        Gloss.Rim(canvas, outline, hue.Rim, 3.5f, 150);
        Gloss.Highlight(canvas, outline, 0.85f);
        using (var edge = Ink.Stroke(hue.Rim.WithAlpha(210), 1.3f))
            canvas.DrawPath(outline, edge);
        if (glint) Gloss.Sparkle(canvas, cut.Centre.X - 11f, cut.Centre.Y - 12f, 5.5f, 235);
    }

    /// <summary>The table: the outline shrunk about the centre, a little brighter than the body.</summary>
    private static SKPath TableOf(GemCut cut) => Shapes.Scaled(cut.Outline, 0.5f, cut.Centre);

    private static void Facets(SKCanvas canvas, GemCut cut, Hue hue)
    {
        canvas.Save();
        canvas.ClipPath(cut.Outline, antialias: true);
        var n = cut.Corners.Length;
        for (var i = 0; i < n; i++)
        {
            var a = cut.Corners[i];
            var b = cut.Corners[(i + 1) % n];
            var facing = Dot(Normal(Shapes.Mid(a, b) - cut.Centre), Light);
            // Reaches out to 1.5 to cover outlines that bulge past the straight line between
            // corners; the clip trims the excess.
            using var quad = Shapes.Polygon([Away(a, cut.Centre, 1.5f), Away(b, cut.Centre, 1.5f), Away(b, cut.Centre, 0.5f), Away(a, cut.Centre, 0.5f)]);
            // On the square cut the top edge has facing 0.84, giving the light colour at alpha
            // 100; the bottom has -0.84, giving the rim colour at alpha 92.
            var tint = facing > 0 ? hue.Light.WithAlpha((int)(facing * 120)) : hue.Rim.WithAlpha((int)(-facing * 110));
            using var paint = Ink.Solid(tint);
            canvas.DrawPath(quad, paint);
        }
        using var lines = Ink.Stroke(hue.Light.WithAlpha(90), 1f);
        foreach (var corner in cut.Corners)
            canvas.DrawLine(Away(corner, cut.Centre, 0.5f), corner, lines);
        canvas.Restore();
    }

    private static void Table(SKCanvas canvas, GemCut cut, Hue hue)
    {
        using var table = TableOf(cut);
        var b = table.Bounds;
        using var fill = Ink.Linear(new SKPoint(b.Left, b.Top), new SKPoint(b.Right, b.Bottom),
            [Ink.Mix(hue.Light, hue.Base, 0.25f), hue.Base, Ink.Mix(hue.Base, hue.Dark, 0.35f)], [0f, 0.55f, 1f]);
        canvas.DrawPath(table, fill);
        using var edge = Ink.Stroke(hue.Light.WithAlpha(150), 1.1f);
        canvas.DrawPath(table, edge);
    }

    private static SKPoint Away(SKPoint p, SKPoint centre, float scale) =>
        new(centre.X + (p.X - centre.X) * scale, centre.Y + (p.Y - centre.Y) * scale);

    private static SKPoint Normal(SKPoint v)
    {
        // A zero vector comes back unchanged, which avoids dividing by zero.
        var length = MathF.Sqrt(v.X * v.X + v.Y * v.Y);
        return length == 0 ? v : new SKPoint(v.X / length, v.Y / length);
    }

    private static float Dot(SKPoint a, SKPoint b) => a.X * b.X + a.Y * b.Y;
}
