using SkiaSharp;

namespace Kelpo.ArtGen.Style;

/// <summary>
/// The house shading, light from the upper left: a small soft drop shadow, a body lit by a radial
/// gradient, a soft darker rim inside the edge, a glow of reflected light at the bottom and a highlight.
/// Every rounded object of the game is painted with these steps.
/// </summary>
public static class Gloss
{
    public static void Shadow(SKCanvas canvas, SKPath path, float drop = 2.5f, float blur = 1.8f, int alpha = 120)
    {
        using var paint = Ink.Solid(new SKColor(0, 0, 12, (byte)alpha)).Blurred(blur);
        using var moved = Shapes.Moved(path, 0f, drop);
        canvas.DrawPath(moved, paint);
    }

    public static void Body(SKCanvas canvas, SKPath path, Hue hue)
    {
        var b = path.Bounds;
        var centre = new SKPoint(b.Left + b.Width * 0.38f, b.Top + b.Height * 0.3f);
        using var paint = Ink.Radial(centre, Math.Max(b.Width, b.Height) * 0.82f,
            [hue.Light, hue.Base, hue.Dark], [0f, 0.5f, 1f]);
        canvas.DrawPath(path, paint);
    }

    /// <summary>A darker band just inside the edge, blurred so it reads as roundness, not as a line.</summary>
    public static void Rim(SKCanvas canvas, SKPath path, SKColor colour, float width = 4f, int alpha = 170)
    {
        canvas.Save();
        canvas.ClipPath(path, antialias: true);
        using var paint = Ink.Stroke(colour.WithAlpha(alpha), width * 2f).Blurred(width * 0.45f);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    /// <summary>Reflected light along the lower inside edge.</summary>
    public static void Bounce(SKCanvas canvas, SKPath path, SKColor colour, int alpha = 110)
    {
        var b = path.Bounds;
        canvas.Save();
        canvas.ClipPath(path, antialias: true);
        using var paint = Ink.Radial(new SKPoint(b.MidX, b.Bottom + b.Height * 0.12f), b.Width * 0.5f,
            [colour.WithAlpha(alpha), colour.WithAlpha(0)]);
        canvas.DrawRect(b, paint);
        canvas.Restore();
    }

    /// <summary>A soft white sheen over the upper left of the shape.</summary>
    public static void Highlight(SKCanvas canvas, SKPath path, float strength = 1f)
    {
        var b = path.Bounds;
        var spot = new SKRect(b.Left + b.Width * 0.12f, b.Top + b.Height * 0.08f, b.Left + b.Width * 0.62f, b.Top + b.Height * 0.42f);
        canvas.Save();
        canvas.ClipPath(path, antialias: true);
        using var paint = Ink.Radial(new SKPoint(spot.MidX, spot.MidY), spot.Width * 0.6f,
            [SKColors.White.WithAlpha((int)(200 * strength)), SKColors.White.WithAlpha((int)(70 * strength)), SKColors.White.WithAlpha(0)],
            [0f, 0.5f, 1f]);
        canvas.Save();
        canvas.Scale(1f, spot.Height / spot.Width, spot.MidX, spot.MidY);
        canvas.DrawCircle(spot.MidX, spot.MidY, spot.Width * 0.6f, paint);
        canvas.Restore();
        canvas.Restore();
    }

    /// <summary>A four-pointed glint.</summary>
    public static void Sparkle(SKCanvas canvas, float x, float y, float size, int alpha = 255)
    {
        var w = size * 0.22f;
        var points = new[]
        {
            new SKPoint(x, y - size), new SKPoint(x + w, y - w), new SKPoint(x + size, y), new SKPoint(x + w, y + w),
            new SKPoint(x, y + size), new SKPoint(x - w, y + w), new SKPoint(x - size, y), new SKPoint(x - w, y - w),
        };
        using var path = Shapes.Polygon(points);
        using var glow = Ink.Solid(SKColors.White.WithAlpha(alpha / 3)).Blurred(size * 0.35f);
        canvas.DrawCircle(x, y, size * 0.45f, glow);
        using var paint = Ink.Solid(SKColors.White.WithAlpha(alpha));
        canvas.DrawPath(path, paint);
    }

    /// <summary>All steps for a plain rounded object of one hue.</summary>
    public static void Object(SKCanvas canvas, SKPath path, Hue hue, float rim = 4f, bool shadow = true)
    {
        if (shadow) Shadow(canvas, path);
        Body(canvas, path, hue);
        Bounce(canvas, path, hue.Light, 70);
        Rim(canvas, path, hue.Rim, rim);
        Highlight(canvas, path);
    }
}
