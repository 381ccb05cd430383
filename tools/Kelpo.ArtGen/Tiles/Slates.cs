/*
 * Paints the square slate sprites, each the size of one grid cell. Sprites pairs every name with a
 * painter that draws only when it is called with a canvas: BackSlate for the floor, Crate for the
 * rest. Crate works from back to front, and the wood, painted and reinforced forms differ only in
 * the hue, emblem and flag passed to it. Literals such as 37.5 (the centre) and 73 (the far edge)
 * assume that Cell.Size is 75, so a new cell size means changing them too.
 */
using Kelpo.ArtGen.Gems;
using Kelpo.ArtGen.Sheets;
using Kelpo.ArtGen.Style;
using SkiaSharp;

namespace Kelpo.ArtGen.Tiles;

/// <summary>
/// Slates. The back slates "BSlateLv1" and "BSlateLv2" are stone floor under the blocks; the front
/// slates are crates that fill their cell: "FSlateLv1", "FSlateLv2" (iron-cornered), and the painted crates
/// "FSlate_Red" ... "FSlate_Purple" with their "_Lv2" forms, broken only by their colour.
/// </summary>
public static class Slates
{
    public static IEnumerable<SpriteArt> Sprites()
    {
        yield return new SpriteArt("BSlateLv1", Cell.Size, Cell.Size, c => BackSlate(c, 1));
        yield return new SpriteArt("BSlateLv2", Cell.Size, Cell.Size, c => BackSlate(c, 2));
        yield return new SpriteArt("FSlateLv1", Cell.Size, Cell.Size, c => Crate(c, Palette.Wood, null, false));
        yield return new SpriteArt("FSlateLv2", Cell.Size, Cell.Size, c => Crate(c, Palette.Wood, null, true));
        foreach (var hue in Palette.Gems)
            yield return new SpriteArt("FSlate_" + hue.Name, Cell.Size, Cell.Size, c => Crate(c, Painted(hue), hue, false));
        foreach (var hue in Palette.Gems)
            yield return new SpriteArt($"FSlate_{hue.Name}_Lv2", Cell.Size, Cell.Size, c => Crate(c, Painted(hue), hue, true));
    }

    /// <summary>Wood stained with a gem colour.</summary>
    private static Hue Painted(Hue hue) => new(hue.Name,
        Ink.Mix(Palette.Wood.Light, hue.Light, 0.6f), Ink.Mix(Palette.Wood.Base, hue.Base, 0.7f),
        Ink.Mix(Palette.Wood.Dark, hue.Dark, 0.7f), Ink.Mix(Palette.Wood.Rim, hue.Rim, 0.6f), hue.Glow);

    private static void BackSlate(SKCanvas c, int level)
    {
        // Level 1 takes the stone hue; any other value gets the slate hue, but only exactly 2 gets
        // the tile lines below.
        var stone = level == 1 ? Palette.Stone : Palette.Slate;
        var rect = new SKRect(2, 2, Cell.Size - 2, Cell.Size - 2);
        using var slab = Shapes.RoundRect(rect, 6f);
        using (var fill = Ink.Linear(new SKPoint(rect.Left, rect.Top), new SKPoint(rect.Right, rect.Bottom),
                   [stone.Light.WithAlpha(235), stone.Base.WithAlpha(235), stone.Dark.WithAlpha(235)]))
            c.DrawPath(slab, fill);
        Gloss.Rim(c, slab, stone.Rim, 3f, 160);
        using (var bevel = Ink.Stroke(stone.Light.WithAlpha(200), 1.5f))
            c.DrawRoundRect(new SKRect(5, 5, Cell.Size - 5, Cell.Size - 5), 4, 4, bevel);
        // Cut lines in the stone; the second level is laid as four tiles.
        using var groove = Ink.Stroke(stone.Rim.WithAlpha(130), 1.6f);
        if (level == 2)
        {
            c.DrawLine(37.5f, 6, 37.5f, Cell.Size - 6, groove);
            c.DrawLine(6, 37.5f, Cell.Size - 6, 37.5f, groove);
            // The light line sits just beside the groove without covering it: the 1.6 wide groove
            // at 37.5 ends at 38.3 and the 1 wide line at 39 begins at 38.5. Both start at 6, just
            // inside the bevel, whose stroke ends at 5.75.
            using var light = Ink.Stroke(stone.Light.WithAlpha(110), 1f);
            c.DrawLine(39, 6, 39, Cell.Size - 6, light);
            c.DrawLine(6, 39, Cell.Size - 6, 39, light);
        }
        else
        {
            using var crack = new SKPathBuilder();
            crack.MoveTo(10, 58);
            crack.LineTo(20, 50);
            crack.LineTo(24, 54);
            crack.LineTo(31, 46);
            using var path = crack.Detach();
            c.DrawPath(path, groove);
        }
    }

    private static void Crate(SKCanvas c, Hue wood, Hue? emblem, bool reinforced)
    {
        var rect = new SKRect(2, 2, Cell.Size - 2, Cell.Size - 2);
        using var box = Shapes.RoundRect(rect, 6f);
        Gloss.Shadow(c, box, 1.5f, 1.5f, 120);
        using (var fill = Ink.Vertical(rect, wood.Light, wood.Base, wood.Dark))
            c.DrawPath(box, fill);
        // The clip must end at the Restore below. The frame's edge stroke is centred on this same
        // outline, so a clip still in force would cut off its outer half.
        c.Save();
        c.ClipPath(box, antialias: true);
        using (var seam = Ink.Stroke(wood.Rim.WithAlpha(150), 1.4f))
            foreach (var y in new[] { 20f, 37.5f, 55f })
                c.DrawLine(2, y, Cell.Size - 2, y, seam);
        // Each light line lies 1.5 below its seam (20 and 21.5), which makes the seam read as a
        // step between two planks.
        using (var grain = Ink.Stroke(wood.Light.WithAlpha(90), 1f))
            foreach (var y in new[] { 21.5f, 39f, 56.5f })
                c.DrawLine(2, y, Cell.Size - 2, y, grain);
        c.Restore();
        // The frame and the diagonal brace.
        using var frame = Shapes.RoundRect(new SKRect(2, 2, Cell.Size - 2, Cell.Size - 2), 6f);
        using var inner = Shapes.RoundRect(new SKRect(10, 10, Cell.Size - 10, Cell.Size - 10), 2f);
        // Taking the inner rectangle out of the outer one leaves a ring 8 units wide. The brace is
        // then joined to it as one path, so the edge stroke runs round the whole shape and draws
        // no line where brace and ring overlap.
        using var border = frame.Op(inner, SKPathOp.Difference);
        using var brace = Shapes.Polygon([new(10, 58), new(58, 10), new(65, 17), new(17, 65)]);
        using var boards = border.Op(brace, SKPathOp.Union);
        // Every tone moves up one step: base becomes the old light, dark becomes the old base, and
        // light is mixed with white. The boards therefore stand out from the planks behind them,
        // which use the plain hue.
        var lighter = new Hue(wood.Name, Ink.Mix(wood.Light, SKColors.White, 0.25f), wood.Light, wood.Base, wood.Rim, wood.Glow);
        Gloss.Object(c, boards, lighter, 2f, shadow: false);
        using (var edge = Ink.Stroke(wood.Rim, 1.2f))
            c.DrawPath(boards, edge);
        if (reinforced)
            foreach (var (x, y, sx, sy) in new[] { (2f, 2f, 1f, 1f), (73f, 2f, -1f, 1f), (2f, 73f, 1f, -1f), (73f, 73f, -1f, -1f) })
                Bracket(c, x, y, sx, sy);
        if (emblem != null)
        {
            c.Save();
            // Puts the point (34, 34) of the gem's own space at the cell's centre: 37.5 - 34 x
            // 0.42 = 23.22, and 23.22 + 34 x 0.42 = 37.5. Changing the scale means changing it in
            // all three places.
            c.Translate(37.5f - 34f * 0.42f, 37.5f - 34f * 0.42f);
            c.Scale(0.42f);
            GemPainter.Paint(c, emblem, glint: false);
            c.Restore();
        }
    }

    /// <summary>
    /// Draws one L-shaped corner plate. The point (x, y) is the outer corner, and sx and sy are 1
    /// or -1, pointing the arms into the cell: from x = 73 with sx = -1 the arm ends at 51. The
    /// radii go with the points in order, so the 5 rounds the outer corner.
    /// </summary>
    private static void Bracket(SKCanvas c, float x, float y, float sx, float sy)
    {
        using var plate = Shapes.Rounded(
            [new(x, y), new(x + 22 * sx, y), new(x + 22 * sx, y + 7 * sy), new(x + 7 * sx, y + 7 * sy), new(x + 7 * sx, y + 22 * sy), new(x, y + 22 * sy)],
            [5f, 1.5f, 1f, 1f, 1f, 1.5f]);
        Gloss.Object(c, plate, Palette.Iron, 1.6f, shadow: false);
        // The highlight's offset of -0.6 is not multiplied by sx or sy, so the rivets are lit from
        // the upper left in all four corners.
        using var rivet = Ink.Radial(new SKPoint(x + 4.5f * sx - 0.6f, y + 4.5f * sy - 0.6f), 2.4f, [Palette.Iron.Light, Palette.Iron.Dark]);
        c.DrawCircle(x + 4.5f * sx, y + 4.5f * sy, 2f, rivet);
    }
}
