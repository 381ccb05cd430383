/*
 * Paints a gold floor tile with a teal inlay, and two sizes of dust heap that share one method.
 * Dust builds the heap outline, shades it, scatters grains inside it and sets gems on top. The big
 * flag changes the height, the seed, the grain count and the gems, while the width and the base
 * stay the same.
 */
using Kelpo.ArtGen.Obstacles;
using Kelpo.ArtGen.Sheets;
using Kelpo.ArtGen.Style;
using SkiaSharp;

namespace Kelpo.ArtGen.Tiles;

/// <summary>
/// "JewelTile", the golden floor the jewel tiles spread over, and the jewel dust heaps over it, "JewelDust_B"
/// (small, first level) and "JewelDust_A" (a big heap studded with gems, second level).
/// </summary>
public static class JewelTiles
{
    public static IEnumerable<SpriteArt> Sprites() =>
    [
        new("JewelTile", Cell.Size, Cell.Size, Floor),
        new("JewelDust_B", Cell.Size, Cell.Size, c => Dust(c, big: false)),
        new("JewelDust_A", Cell.Size, Cell.Size, c => Dust(c, big: true)),
    ];

    /// <summary>
    /// The gold is slightly see-through at alpha 235 while the inlay is opaque. The sparkles come
    /// last so that no rim or edge covers them.
    /// </summary>
    public static void Floor(SKCanvas c)
    {
        var rect = new SKRect(2, 2, Cell.Size - 2, Cell.Size - 2);
        using var tile = Shapes.RoundRect(rect, 6f);
        using (var fill = Ink.Linear(new SKPoint(0, 0), new SKPoint(Cell.Size, Cell.Size),
                   [Palette.Gold.Light.WithAlpha(235), Palette.Gold.Base.WithAlpha(235), Palette.Gold.Dark.WithAlpha(235)]))
            c.DrawPath(tile, fill);
        // A diamond inlay of teal glass.
        using var inlay = Shapes.Rounded([new(37.5f, 10), new(65, 37.5f), new(37.5f, 65), new(10, 37.5f)], 4f);
        using (var glass = Ink.Radial(new SKPoint(32, 30), 34f, [Palette.Teal.Light, Palette.Teal.Base, Palette.Teal.Dark]))
            c.DrawPath(inlay, glass);
        Gloss.Rim(c, inlay, Palette.Teal.Rim, 3f, 150);
        using (var edge = Ink.Stroke(Palette.Gold.Light, 1.6f))
            c.DrawPath(inlay, edge);
        Gloss.Rim(c, tile, Palette.Gold.Rim, 3f, 170);
        Gloss.Sparkle(c, 28, 26, 5f, 230);
        Gloss.Sparkle(c, 52, 50, 3.5f, 200);
    }

    private static void Dust(SKCanvas c, bool big)
    {
        using var b = new SKPathBuilder();
        // A smaller y is higher up: with the base at 70, the big heap stands 54 units tall and the
        // small one 38.
        var top = big ? 16f : 32f;
        b.MoveTo(4, 66);
        // The control points on either side of the peak share its height, so the two curves meet
        // level at (37.5, top) without a kink. The outline mirrors about x = 37.5.
        b.CubicTo(10, 48, 22, top, 37.5f, top);
        b.CubicTo(53, top, 65, 48, 71, 66);
        b.QuadTo(72, 70, 67, 70);
        b.LineTo(8, 70);
        b.QuadTo(3, 70, 4, 66);
        b.Close();
        using var heap = b.Detach();
        Gloss.Object(c, heap, Palette.Stone, 3.5f);
        // Grains, spread the same way on every run.
        var random = new Random(big ? 11 : 7);
        using var grain = Ink.Solid(Palette.Stone.Light.WithAlpha(200));
        c.Save();
        c.ClipPath(heap, antialias: true);
        // Grains fall anywhere in the box from x 6 to 69 and from top to 70, and the clip hides
        // what lands outside the heap. Every grain draws x, y and radius from the seeded sequence
        // in that order, so reordering the calls or adding one changes the picture.
        for (var i = 0; i < (big ? 46 : 26); i++)
            c.DrawCircle(6 + (float)random.NextDouble() * 63, top + (float)random.NextDouble() * (70 - top), 0.8f + (float)random.NextDouble(), grain);
        c.Restore();
        // Gems are placed by hand as hue, x and y. They are drawn after the clip is lifted, so
        // they cover the grains and are not cut at the heap's outline.
        var gems = big
            ? new[] { (Palette.Red, 26f, 48f), (Palette.Blue, 46f, 42f), (Palette.Green, 36f, 30f), (Palette.Yellow, 56f, 58f), (Palette.Purple, 18f, 60f) }
            : new[] { (Palette.Blue, 30f, 52f), (Palette.Red, 46f, 56f) };
        foreach (var (hue, x, y) in gems)
            Treasures.Jewel(c, hue, x, y, big ? 4.5f : 4f);
        Gloss.Sparkle(c, big ? 42f : 40f, big ? 24f : 40f, 4.5f, 220);
    }
}
