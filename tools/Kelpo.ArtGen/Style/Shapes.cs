/*
 * Turns centres, radii and corner lists into points and closed paths for the tile art. OnCircle is
 * the base of the polygon and star points, which callers pass on to Rounded or Polygon. Path
 * methods assemble the outline in a temporary builder and detach the result, which the caller then
 * owns and disposes. Scaled and Moved work on a copy, so the path passed in keeps its place and
 * size.
 */
using SkiaSharp;

namespace Kelpo.ArtGen.Style;

/// <summary>Outline paths the art is built from; angles in degrees, 0 pointing up, clockwise.</summary>
public static class Shapes
{
    /// <summary>
    /// Sine drives x and cosine is subtracted from y because y grows downwards: 0 degrees gives
    /// (cx, cy - radius) and 90 gives (cx + radius, cy).
    /// </summary>
    public static SKPoint OnCircle(float cx, float cy, float radius, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        return new SKPoint(cx + radius * MathF.Sin(a), cy - radius * MathF.Cos(a));
    }

    public static SKPoint[] RegularPoints(float cx, float cy, float radius, int corners, float rotation = 0f) =>
        Enumerable.Range(0, corners).Select(i => OnCircle(cx, cy, radius, rotation + 360f * i / corners)).ToArray();

    /// <summary>
    /// Even points lie on the outer radius and odd ones on the inner, 180 / spikes degrees apart:
    /// five spikes give ten points, 36 degrees apart.
    /// </summary>
    public static SKPoint[] StarPoints(float cx, float cy, float outer, float inner, int spikes, float rotation = 0f) =>
        Enumerable.Range(0, spikes * 2)
            .Select(i => OnCircle(cx, cy, i % 2 == 0 ? outer : inner, rotation + 180f * i / spikes)).ToArray();

    /// <summary>A closed polygon whose corners are rounded with the given radius.</summary>
    public static SKPath Rounded(IReadOnlyList<SKPoint> points, float radius)
    {
        using var path = new SKPathBuilder();
        var n = points.Count;
        // Starting halfway along the closing edge gives the first corner a straight run-in like
        // the others. An empty list fails here on points[-1].
        path.MoveTo(Mid(points[n - 1], points[0]));
        for (var i = 0; i < n; i++)
            path.ArcTo(points[i], points[(i + 1) % n], radius);
        path.Close();
        return path.Detach();
    }

    /// <summary>A polygon rounded with a radius per corner.</summary>
    public static SKPath Rounded(IReadOnlyList<SKPoint> points, IReadOnlyList<float> radii)
    {
        using var path = new SKPathBuilder();
        var n = points.Count;
        path.MoveTo(Mid(points[n - 1], points[0]));
        // Each radius belongs to the point with the same index, so radii needs at least as many
        // entries as points.
        for (var i = 0; i < n; i++)
            path.ArcTo(points[i], points[(i + 1) % n], radii[i]);
        path.Close();
        return path.Detach();
    }

    public static SKPath RoundRect(SKRect rect, float radius)
    {
        using var path = new SKPathBuilder();
        path.AddRoundRect(rect, radius, radius);
        return path.Detach();
    }

    public static SKPath Circle(float cx, float cy, float radius)
    {
        using var path = new SKPathBuilder();
        path.AddCircle(cx, cy, radius);
        return path.Detach();
    }

    /// <summary>A drop: a round belly of the radius centred at (cx, cy) and a tip <paramref name="tip"/> above its centre.</summary>
    public static SKPath Drop(float cx, float cy, float radius, float tip, float tipRounding = 3f)
    {
        // The sides run from the tip along the tangents of the belly.
        var phi = MathF.Acos(radius / tip);
        // The tip must be at least the radius from the centre, or Acos gives NaN. With radius 10
        // and tip 20, phi is 60 degrees and the right tangent point is (cx + 8.66, cy - 5).
        var top = new SKPoint(cx, cy - tip);
        var right = new SKPoint(cx + radius * MathF.Sin(phi), cy - radius * MathF.Cos(phi));
        using var path = new SKPathBuilder();
        path.MoveTo(Lerp(top, right, 0.5f));
        path.LineTo(right);
        // ArcTo counts degrees from the right-hand side, hence the -90. With phi at 60 the arc
        // starts at -30 and sweeps 240 degrees round the belly to 210, the left tangent point.
        var start = -90f + phi * 180f / MathF.PI;
        path.ArcTo(new SKRect(cx - radius, cy - radius, cx + radius, cy + radius), start, 360f - 2f * (start + 90f), false);
        path.ArcTo(top, right, tipRounding);
        path.LineTo(Lerp(top, right, 0.5f));
        path.Close();
        return path.Detach();
    }

    public static SKPath Polygon(IReadOnlyList<SKPoint> points)
    {
        using var path = new SKPathBuilder();
        path.AddPoly(points.ToArray(), close: true);
        return path.Detach();
    }

    public static SKPath Scaled(SKPath path, float scale, SKPoint about)
    {
        var copy = new SKPath(path);
        copy.Transform(SKMatrix.CreateScale(scale, scale, about.X, about.Y));
        return copy;
    }

    public static SKPath Moved(SKPath path, float dx, float dy)
    {
        var copy = new SKPath(path);
        copy.Offset(dx, dy);
        return copy;
    }

    public static SKPoint Mid(SKPoint a, SKPoint b) => new((a.X + b.X) / 2f, (a.Y + b.Y) / 2f);

    public static SKPoint Lerp(SKPoint a, SKPoint b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);
}
