/*
 * Draws the win rates on a fixed-size bitmap and writes it as a PNG. Two local functions map stage
 * numbers and rates to pixels, and the bars and bound lines go through them, so they stay aligned.
 * Painting order matters: the grid comes first, the bars cover it, and the bounds go on top.
 */
using SkiaSharp;

namespace Kelpo.StageBot.Report;

/// <summary>The win rate of every stage as a PNG: a bar a stage, the bounds as lines, stages under theirs in red.</summary>
public static class WinRatePlot
{
    private const int Width = 1200, Height = 420, Left = 60, Right = 20, Top = 30, Bottom = 50;

    public static void Write(string path, IReadOnlyList<StageFigures> stages)
    {
        using var bitmap = new SKBitmap(Width, Height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.White);
        var (plotW, plotH) = (Width - Left - Right, Height - Top - Bottom);
        // The highest stage number sets the scale, not the count, so a run of stages 101-120
        // leaves the left side empty. The 1 keeps the division in X valid without stages.
        var last = stages.Count == 0 ? 1 : stages.Max(s => s.Stage);
        // The half step centres a stage in its slot: X(0.5) is the left edge of the plot and
        // X(last + 0.5) the right one.
        float X(double stage) => Left + (float)((stage - 0.5) / last * plotW);
        float Y(double rate) => Top + (float)((1 - rate) * plotH);

        using var grid = new SKPaint { Color = new SKColor(220, 220, 220), StrokeWidth = 1 };
        using var text = new SKPaint { Color = SKColors.Black, IsAntialias = true };
        using var typeface = Typeface();
        using var font = new SKFont(typeface, 13);
        for (var r = 0; r <= 10; r += 2)
        {
            canvas.DrawLine(Left, Y(r / 10.0), Width - Right, Y(r / 10.0), grid);
            canvas.DrawText($"{r * 10}%", 8, Y(r / 10.0) + 4, font, text);
        }
        for (var s = 50; s <= last; s += 50) canvas.DrawText(s.ToString(System.Globalization.CultureInfo.InvariantCulture), X(s) - 10, Height - Bottom + 18, font, text);
        canvas.DrawText("stage", Width / 2f - 15, Height - 12, font, text);
        canvas.DrawText("greedy bot win rate per stage", Left, 20, font, text);

        // Leaves half a pixel between bars, but keeps them 1 pixel wide when stages crowd: 200
        // stages give 5.6 - 0.5 = 5.1 pixels.
        var barWidth = Math.Max(1f, plotW / (float)last - 0.5f);
        using var good = new SKPaint { Color = new SKColor(40, 110, 200) };
        using var bad = new SKPaint { Color = new SKColor(220, 40, 40) };
        // A stage outside its bound shows at least a sliver, even at 0%.
        foreach (var s in stages)
        {
            // The colour follows Holds, so a stage with a hung turn or a fault is red even at a
            // full win rate.
            var height = Math.Max(s.Holds ? 0f : 4f, Y(0) - Y(s.WinRate));
            canvas.DrawRect(X(s.Stage) - barWidth / 2, Y(0) - height, barWidth, height, s.Holds ? good : bad);
        }

        using var bound = new SKPaint { Color = new SKColor(30, 150, 60), StrokeWidth = 2 };
        // The bound changes at 30.5, between the slots of stages 30 and 31, so the step cuts
        // through no bar.
        canvas.DrawLine(X(0.5), Y(StageFigures.EarlyBound), X(StageFigures.EarlyStages + 0.5), Y(StageFigures.EarlyBound), bound);
        canvas.DrawLine(X(StageFigures.EarlyStages + 0.5), Y(StageFigures.LaterBound), X(last + 0.5), Y(StageFigures.LaterBound), bound);
        canvas.Flush();

        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }

    // The game's own Latin font from its resources, so that the labels draw wherever the bot runs.
    private static SKTypeface Typeface()
    {
        // The first resource root that has the font wins; without one, or when the file does not
        // load, the platform's default typeface is used.
        var file = Kelpo.Engine.Resources.ResourceStore.DefaultRoots().Select(r => Path.Combine(r, "Font", "NotoSans-Regular.ttf")).FirstOrDefault(File.Exists);
        return (file == null ? null : SKTypeface.FromFile(file)) ?? SKTypeface.Default;
    }
}
