using Kelpo.ArtGen.Gems;
using Kelpo.ArtGen.Obstacles;
using Kelpo.ArtGen.Sheets;
using Kelpo.ArtGen.Style;
using SkiaSharp;

namespace Kelpo.ArtGen.Specials;

/// <summary>
/// The frame animations a block plays on its frame sprite, all 75 x 75, named "&lt;set&gt;_01" onwards.
/// In board order: 0 "BlueHorizontal", 1 "BlueVertical", 2 "GreenHorizontal" ... 11 "YellowVertical"
/// (8 frames each, played at 8 fps, the light runs along the stripes once a second), 12 "ColorBomb"
/// (20 frames at 40 fps, a turn of the studs), 13 "Marble_Off" (8 frames) and 14 "Marble_On" (20 frames
/// at 20 fps, a turn of the swirl).
/// </summary>
public static class FrameSets
{
    public const int Size = 75;
    public const int LineFrames = 8;
    public const int ColorBombFrames = 20;
    public const int MarbleOffFrames = 8;
    public const int MarbleOnFrames = 20;

    private static readonly string[] BoardOrder = ["Blue", "Green", "Orange", "Purple", "Red", "Yellow"];

    public static IEnumerable<SpriteArt> Sprites()
    {
        foreach (var name in BoardOrder)
        {
            var hue = Palette.Gems.Single(h => h.Name == name);
            foreach (var line in new[] { Line.Horizontal, Line.Vertical })
                foreach (var art in Set(hue.Name + line, LineFrames, t => c => LineFrame(c, hue, line, t)))
                    yield return art;
        }
        foreach (var art in Set("ColorBomb", ColorBombFrames, t => c => Centred(c, GemCut.Size,
                     () => ColorBombPainter.Paint(c, 60f * t, 0.5f + 0.5f * MathF.Sin(2f * MathF.PI * t)))))
            yield return art;
        foreach (var art in Set("Marble_Off", MarbleOffFrames, t => c => MarblePainter.Paint(c, false, 120f * t, 0f)))
            yield return art;
        foreach (var art in Set("Marble_On", MarbleOnFrames, t => c =>
                     MarblePainter.Paint(c, true, 120f * t, 0.5f + 0.5f * MathF.Sin(2f * MathF.PI * t))))
            yield return art;
    }

    /// <summary>The frames of one set; the drawing gets the loop position 0 &lt;= t &lt; 1.</summary>
    private static IEnumerable<SpriteArt> Set(string name, int count, Func<float, Action<SKCanvas>> frame) =>
        Enumerable.Range(0, count).Select(i => new SpriteArt($"{name}_{i + 1:00}", Size, Size, frame((float)i / count)));

    private static void LineFrame(SKCanvas canvas, Hue hue, Line line, float t) => Centred(canvas, GemCut.Size, () =>
    {
        GemPainter.Paint(canvas, hue, glint: false);
        Stripes.Paint(canvas, hue, line, t);
    });

    private static void Centred(SKCanvas canvas, int size, Action draw)
    {
        canvas.Save();
        canvas.Translate((Size - size) / 2f, (Size - size) / 2f);
        draw();
        canvas.Restore();
    }
}
