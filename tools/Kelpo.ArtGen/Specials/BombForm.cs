/*
 * Builds one bomb sprite for each gem hue by layering a glow, a dark well, a glossy ring and a
 * shrunken gem. Sprites defers the drawing to Paint, whose short overload looks up the hue's own
 * cut, while the long one accepts any cut.
 */
using Kelpo.ArtGen.Gems;
using Kelpo.ArtGen.Sheets;
using Kelpo.ArtGen.Style;
using SkiaSharp;

namespace Kelpo.ArtGen.Specials;

/// <summary>The bomb gems, "RedFrame" ... "PurpleFrame": the gem held in a glowing frame of its colour.</summary>
public static class BombForm
{
    public static IEnumerable<SpriteArt> Sprites() =>
        Palette.Gems.Select(hue => new SpriteArt(hue.Name + "Frame", GemCut.Size, GemCut.Size, c => Paint(c, hue)));

    public static void Paint(SKCanvas canvas, Hue hue) => Paint(canvas, hue, GemCut.For(hue));

    public static void Paint(SKCanvas canvas, Hue hue, GemCut cut)
    {
        using var outer = Shapes.RoundRect(new SKRect(3f, 3f, 65f, 65f), 17f);
        using var inner = Shapes.RoundRect(new SKRect(10f, 10f, 58f, 58f), 11f);
        // Cutting the inner square out of the outer leaves a band 7 pixels wide on the straight
        // sides, so the gloss shades the frame alone and the well stays visible.
        using var ring = outer.Op(inner, SKPathOp.Difference);

        using (var glow = Ink.Solid(hue.Glow.WithAlpha(150)).Blurred(3f))
            canvas.DrawPath(outer, glow);
        using (var well = Ink.Radial(new SKPoint(34f, 34f), 30f, [hue.Dark.WithAlpha(230), hue.Rim.WithAlpha(250)]))
            canvas.DrawPath(inner, well);
        Gloss.Object(canvas, ring, hue, 2.5f);
        using (var edge = Ink.Stroke(hue.Rim.WithAlpha(220), 1.2f))
        {
            canvas.DrawPath(outer, edge);
            canvas.DrawPath(inner, edge);
        }

        canvas.Save();
        // Shrinks about the centre of the square: 68 x 0.72 is about 49, so the gem's square spans
        // roughly 9.5 to 58.5, nearly the opening of 10 to 58.
        canvas.Scale(0.72f, 0.72f, 34f, 34f);
        GemPainter.Paint(canvas, hue, cut, glint: false);
        canvas.Restore();

        foreach (var (x, y) in new[] { (10f, 10f), (58f, 10f), (10f, 58f), (58f, 58f) })
            Gloss.Sparkle(canvas, x, y, 4f, 230);
    }
}
