/*
 * Paints a translucent rounded sheet with frost, streaks and cracks, using one method for both
 * levels. The level sets opacity, frost width and the number of cracks and sparkles. Details that
 * touch the border are drawn inside a clip to the sheet, while the white edge and the sparkles
 * follow after the clip is lifted.
 */
using Kelpo.ArtGen.Sheets;
using Kelpo.ArtGen.Style;
using SkiaSharp;

namespace Kelpo.ArtGen.Tiles;

/// <summary>
/// Ice over a block, "IceLv1" and the thicker, frostier "IceLv2". Both let the block show through, so the
/// player can see what the ice holds.
/// </summary>
public static class Ice
{
    public static IEnumerable<SpriteArt> Sprites() =>
    [
        new("IceLv1", Cell.Size, Cell.Size, c => Paint(c, 1)),
        new("IceLv2", Cell.Size, Cell.Size, c => Paint(c, 2)),
    ];

    private static void Paint(SKCanvas c, int level)
    {
        var rect = new SKRect(1.5f, 1.5f, Cell.Size - 1.5f, Cell.Size - 1.5f);
        using var sheet = Shapes.RoundRect(rect, 9f);
        // The offsets added below give alphas of 130, 90 and 120 on level 1 and 175, 135 and 165
        // on level 2, so the middle stays the clearest.
        var body = level == 1 ? 90 : 135;
        using (var fill = Ink.Linear(new SKPoint(0, 0), new SKPoint(Cell.Size, Cell.Size),
                   [Palette.Ice.Light.WithAlpha(body + 40), Palette.Ice.Base.WithAlpha(body), Palette.Ice.Dark.WithAlpha(body + 30)]))
            c.DrawPath(sheet, fill);
        c.Save();
        // The frost stroke is centred on the outline, so the clip keeps only its inner half: about
        // 3.5 units on level 1 and 6.5 on level 2, before the blur.
        c.ClipPath(sheet, antialias: true);
        // Frost gathers at the edge, a thick rim on the second level.
        using (var frost = Ink.Stroke(SKColors.White.WithAlpha(level == 1 ? 150 : 210), level == 1 ? 7f : 13f).Blurred(2.5f))
            c.DrawPath(sheet, frost);
        using (var streak = Ink.Stroke(SKColors.White.WithAlpha(level == 1 ? 150 : 190), 3.5f))
        {
            c.DrawLine(12, 30, 30, 12, streak);
            c.DrawLine(14, 42, 42, 14, streak);
            // The same paint is narrowed for the last streak only; the two lines above are already
            // drawn.
            streak.StrokeWidth = 2f;
            c.DrawLine(46, 64, 64, 46, streak);
        }
        using (var crack = Ink.Stroke(Palette.Ice.Rim.WithAlpha(level == 1 ? 90 : 140), 1.2f))
        {
            // Each crack enters from a side of the cell and forks: the second MoveTo goes back to
            // the joint, such as (58, 44), to start the branch.
            using var b = new SKPathBuilder();
            b.MoveTo(75, 38);
            b.LineTo(58, 44);
            b.LineTo(52, 56);
            b.MoveTo(58, 44);
            b.LineTo(66, 58);
            if (level == 2)
            {
                b.MoveTo(0, 20);
                b.LineTo(14, 26);
                b.LineTo(20, 40);
                b.MoveTo(14, 26);
                b.LineTo(6, 38);
            }
            using var path = b.Detach();
            c.DrawPath(path, crack);
        }
        c.Restore();
        // Drawn after Restore so that the full width of the line shows, not just the half inside
        // the sheet.
        using (var edge = Ink.Stroke(SKColors.White.WithAlpha(230), 1.6f))
            c.DrawPath(sheet, edge);
        Gloss.Sparkle(c, 60, 14, 5f, 230);
        if (level == 2) Gloss.Sparkle(c, 16, 60, 4f, 200);
    }
}
