/*
 * Builds the paints that the drawing code fills and strokes with. The factories make a fresh paint
 * on each call, so the caller owns it and disposes it, mostly through a using. Vertical only
 * chooses the two end points and leaves the shader to Linear. Blurred changes the paint it is
 * given, so it can be chained straight onto a factory call.
 */
using SkiaSharp;

namespace Kelpo.ArtGen.Style;

/// <summary>Paints: solid, gradient, stroked and blurred, all anti-aliased.</summary>
public static class Ink
{
    public static SKPaint Solid(SKColor colour) => new() { Color = colour, IsAntialias = true };

    public static SKPaint Stroke(SKColor colour, float width, SKStrokeCap cap = SKStrokeCap.Round) => new()
    {
        Color = colour,
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = cap,
        StrokeJoin = SKStrokeJoin.Round,
    };

    public static SKPaint Linear(SKPoint from, SKPoint to, SKColor[] colours, float[]? stops = null) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(from, to, colours, stops, SKShaderTileMode.Clamp),
    };

    /// <summary>
    /// The floor of 0.01 keeps the radius positive when a caller passes zero or less.
    /// </summary>
    public static SKPaint Radial(SKPoint centre, float radius, SKColor[] colours, float[]? stops = null) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(centre, Math.Max(radius, 0.01f), colours, stops, SKShaderTileMode.Clamp),
    };

    /// <summary>Vertical gradient over a rectangle, top colour first.</summary>
    public static SKPaint Vertical(SKRect rect, params SKColor[] colours) =>
        Linear(new SKPoint(rect.MidX, rect.Top), new SKPoint(rect.MidX, rect.Bottom), colours);

    /// <summary>Adds a soft blur of the given sigma to a paint.</summary>
    public static SKPaint Blurred(this SKPaint paint, float sigma)
    {
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
        return paint;
    }

    /// <summary>
    /// Math.Clamp yields an int, so the byte cast is what selects SKColor's own WithAlpha; without
    /// it the call would bind to this extension and recurse forever.
    /// </summary>
    public static SKColor WithAlpha(this SKColor colour, int alpha) => colour.WithAlpha((byte)Math.Clamp(alpha, 0, 255));

    /// <summary>The straight mix of two colours, alpha included.</summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)MathF.Round(a.Red + (b.Red - a.Red) * t),
        (byte)MathF.Round(a.Green + (b.Green - a.Green) * t),
        (byte)MathF.Round(a.Blue + (b.Blue - a.Blue) * t),
        (byte)MathF.Round(a.Alpha + (b.Alpha - a.Alpha) * t));
}
