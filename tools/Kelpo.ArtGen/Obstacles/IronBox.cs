/*
 * Paints a metal box in two strengths with one method: level picks the palette and, at 2, adds
 * crossed straps. The layers go from plate to panel, straps, rivets and keyhole, and that order
 * keeps the keyhole on top of the crossing. Coordinates are fixed for a 75 px cell.
 */
using Kelpo.ArtGen.Sheets;
using Kelpo.ArtGen.Style;
using Kelpo.ArtGen.Tiles;
using SkiaSharp;

namespace Kelpo.ArtGen.Obstacles;

/// <summary>Iron boxes that fill their cell: "Box_Iron_A" (first level) and the riveted, banded "Box_Iron_B".</summary>
public static class IronBox
{
    public static IEnumerable<SpriteArt> Sprites() =>
    [
        new("Box_Iron_A", Cell.Size, Cell.Size, c => Box(c, 1)),
        new("Box_Iron_B", Cell.Size, Cell.Size, c => Box(c, 2)),
    ];

    private static void Box(SKCanvas c, int level)
    {
        var metal = level == 1 ? Palette.Silver : Palette.Iron;
        using var box = Shapes.RoundRect(new SKRect(3, 3, 72, 72), 8f);
        Gloss.Object(c, box, metal, 4f);
        using var panel = Shapes.RoundRect(new SKRect(13, 13, 62, 62), 4f);
        // The gradient runs from dark at the upper left to light at the lower right, which makes
        // the panel look sunk into the plate.
        using (var inset = Ink.Linear(new SKPoint(13, 13), new SKPoint(62, 62), [metal.Dark, metal.Base, metal.Light]))
            c.DrawPath(panel, inset);
        using (var edge = Ink.Stroke(metal.Rim.WithAlpha(200), 1.3f))
            c.DrawPath(panel, edge);
        if (level == 2)
        {
            foreach (var (x1, y1, x2, y2) in new[] { (13f, 13f, 62f, 62f), (62f, 13f, 13f, 62f) })
            {
                // Butt caps stop each strap at the panel's corner points; round or square caps
                // would run it further towards the rivets.
                using var strap = Ink.Stroke(metal.Light, 6f, SKStrokeCap.Butt);
                c.DrawLine(x1, y1, x2, y2, strap);
                using var shade = Ink.Stroke(metal.Rim.WithAlpha(160), 1.2f, SKStrokeCap.Butt);
                c.DrawLine(x1 + 2, y1, x2 + 2, y2, shade);
            }
        }
        // Both levels get rivets. They span 5.4 to 10.6 px, between the plate's edge at 3 and the
        // panel at 13.
        foreach (var (x, y) in new[] { (8f, 8f), (67f, 8f), (8f, 67f), (67f, 67f) })
        {
            using var rivet = Ink.Radial(new SKPoint(x - 0.8f, y - 0.8f), 3.2f, [metal.Light, metal.Rim]);
            c.DrawCircle(x, y, 2.6f, rivet);
        }
        using var keyhole = Ink.Solid(metal.Rim);
        c.DrawCircle(37.5f, 34, 3.5f, keyhole);
        c.DrawRect(new SKRect(36, 35, 39, 44), keyhole);
    }
}
