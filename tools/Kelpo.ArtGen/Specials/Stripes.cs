using Kelpo.ArtGen.Gems;
using Kelpo.ArtGen.Style;
using SkiaSharp;

namespace Kelpo.ArtGen.Specials;

/// <summary>
/// The marks of a line gem on the 68 x 68 square: three glossy bands along the line's direction, clipped
/// to the gem, a light running along them, and an arrowhead at each end pointing the way the line fires.
/// </summary>
public static class Stripes
{
    /// <param name="phase">0..1 through the animation loop; null for the still, which has no running light.</param>
    public static void Paint(SKCanvas canvas, Hue hue, Line line, float? phase) => Paint(canvas, hue, GemCut.For(hue), line, phase);

    public static void Paint(SKCanvas canvas, Hue hue, GemCut cut, Line line, float? phase)
    {
        const float mid = GemCut.Size / 2f;
        canvas.Save();
        canvas.ClipPath(cut.Outline, antialias: true);
        if (line == Line.Horizontal) canvas.RotateDegrees(90f, mid, mid);
        foreach (var x in new[] { mid - 12f, mid, mid + 12f })
        {
            var band = new SKRect(x - 2.8f, -4f, x + 2.8f, GemCut.Size + 4f);
            using var shade = Ink.Solid(hue.Rim.WithAlpha(110)).Blurred(1.2f);
            canvas.DrawRect(band with { Left = band.Left - 1.3f, Right = band.Right + 1.3f }, shade);
            using var white = Ink.Linear(new SKPoint(band.Left, 0), new SKPoint(band.Right, 0),
                [hue.Light.WithAlpha(230), SKColors.White, hue.Light.WithAlpha(230)]);
            canvas.DrawRect(band, white);
            if (phase is { } t)
            {
                // A glow runs along each band, from one end to the other over the loop.
                var y = -20f + (GemCut.Size + 40f) * t;
                using var glow = Ink.Linear(new SKPoint(0, y - 14f), new SKPoint(0, y + 14f),
                    [hue.Glow.WithAlpha(0), hue.Glow, hue.Glow.WithAlpha(0)]).Blurred(1.5f);
                canvas.DrawRect(band with { Left = band.Left - 2f, Right = band.Right + 2f }, glow);
                using var core = Ink.Linear(new SKPoint(0, y - 8f), new SKPoint(0, y + 8f),
                    [SKColors.White.WithAlpha(0), SKColors.White, SKColors.White.WithAlpha(0)]);
                canvas.DrawRect(band, core);
            }
        }
        canvas.Restore();

        var push = phase is { } p ? 2.5f * MathF.Sin(p * 2f * MathF.PI) : 0f;
        canvas.Save();
        if (line == Line.Horizontal) canvas.RotateDegrees(90f, mid, mid);
        Arrow(canvas, hue, new SKPoint(mid, 2f - push), up: true);
        Arrow(canvas, hue, new SKPoint(mid, GemCut.Size - 2f + push), up: false);
        canvas.Restore();
    }

    private static void Arrow(SKCanvas canvas, Hue hue, SKPoint tip, bool up)
    {
        var s = up ? 1f : -1f;
        using var path = Shapes.Rounded(
            [tip, new SKPoint(tip.X + 11f, tip.Y + 10f * s), new SKPoint(tip.X, tip.Y + 7f * s), new SKPoint(tip.X - 11f, tip.Y + 10f * s)],
            [1.8f, 1.8f, 1f, 1.8f]);
        using var outline = Ink.Stroke(hue.Rim, 3f);
        canvas.DrawPath(path, outline);
        using var fill = Ink.Solid(SKColors.White);
        canvas.DrawPath(path, fill);
    }
}
