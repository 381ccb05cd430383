/*
 * Paints the cave as three separate sprites, so that door and plane can move independently of the
 * rock. The opening in the rock is 55 wide, the width of the door's canvas, and the two need to
 * stay equal. Each painter works from the back forwards in its sprite's own pixels, and no state
 * is shared.
 */
using Kelpo.ArtGen.Sheets;
using Kelpo.ArtGen.Style;
using Kelpo.ArtGen.Tiles;
using SkiaSharp;

namespace Kelpo.ArtGen.Obstacles;

/// <summary>
/// The cave: "Cave_Body", a rock arch over the cell; "Cave_Door", the 55 x 55 plank door that fills the
/// opening and slides up when the cave opens; and "Cave_Airplane", the toy plane waiting inside.
/// </summary>
public static class Cave
{
    public static IEnumerable<SpriteArt> Sprites() =>
    [
        new("Cave_Body", Cell.Size, Cell.Size, Body),
        new("Cave_Door", 55, 55, Door),
        new("Cave_Airplane", 56, 56, Airplane),
    ];

    private static void Body(SKCanvas c)
    {
        // One corner radius per point, in the same order; a point added here needs a radius too.
        using var rock = Shapes.Rounded([new(2, 73), new(2, 24), new(14, 6), new(37.5f, 1), new(61, 6), new(73, 24), new(73, 73)],
            [3f, 10f, 12f, 14f, 12f, 10f, 3f]);
        // Shares the rock's foot at y 73, so cutting it out leaves an arch open at the bottom
        // instead of a closed ring.
        using var mouth = Shapes.Rounded([new(10, 73), new(10, 28), new(22, 12), new(53, 12), new(65, 28), new(65, 73)],
            [1f, 10f, 16f, 16f, 10f, 1f]);
        using var arch = rock.Op(mouth, SKPathOp.Difference);
        // The dark interior goes under the arch, whose shading then lies over it at the opening's
        // edge.
        using (var dark = Ink.Radial(new SKPoint(37.5f, 50), 40f, [new SKColor(0xFF2A1E1A), new SKColor(0xFF120C0A)]))
            c.DrawPath(mouth, dark);
        Gloss.Object(c, arch, Palette.Stone, 3.5f);
        using var crack = Ink.Stroke(Palette.Stone.Rim.WithAlpha(150), 1.3f);
        // The cracks stay on the stone, clear of the opening between x 10 and 65 and below y 12.
        c.DrawLine(6, 40, 9, 48, crack);
        c.DrawLine(68, 34, 66, 44, crack);
        c.DrawLine(30, 4, 33, 9, crack);
        using var moss = Ink.Solid(Palette.Green.Dark.WithAlpha(200));
        c.DrawOval(new SKRect(48, 4, 62, 9), moss);
        c.DrawOval(new SKRect(3, 60, 9, 70), moss);
    }

    private static void Door(SKCanvas c)
    {
        var rect = new SKRect(1, 1, 54, 54);
        using var door = Shapes.RoundRect(rect, 3f);
        using (var fill = Ink.Vertical(rect, Palette.Wood.Light, Palette.Wood.Base, Palette.Wood.Dark))
            c.DrawPath(door, fill);
        // Three seams make four planks of nearly equal width, 13 or 13.5.
        using (var seam = Ink.Stroke(Palette.Wood.Rim.WithAlpha(170), 1.4f))
            foreach (var x in new[] { 14f, 27.5f, 41f })
                c.DrawLine(x, 2, x, 53, seam);
        // Straps at y 12 to 18 and 40 to 46 cross the seams, and leave the space between them for
        // the ring at y 28.
        foreach (var y in new[] { 12f, 40f })
        {
            using var strap = Shapes.RoundRect(new SKRect(2, y, 53, y + 6), 1.5f);
            Gloss.Object(c, strap, Palette.Iron, 1.4f, shadow: false);
        }
        Gloss.Rim(c, door, Palette.Wood.Rim, 2.5f, 160);
        using var ring = Ink.Stroke(Palette.Gold.Base, 2.2f);
        c.DrawCircle(43, 28, 3.5f, ring);
    }

    private static void Airplane(SKCanvas c)
    {
        var hue = Palette.Red;
        using var wing = Shapes.Rounded([new(6, 24), new(50, 24), new(50, 33), new(6, 33)], 4f);
        Gloss.Object(c, wing, Palette.Yellow, 2f);
        // Symmetrical about x = 28 with the nose at y 4. It follows the wing so the fuselage
        // crosses over it, while the tail comes later and lies on top.
        using var body = Shapes.Rounded([new(28, 4), new(34, 14), new(34, 46), new(40, 52), new(16, 52), new(22, 46), new(22, 14)],
            [5f, 4f, 2f, 2f, 2f, 2f, 4f]);
        Gloss.Object(c, body, hue, 2.5f);
        using var tail = Shapes.Rounded([new(16, 44), new(40, 44), new(40, 49), new(16, 49)], 2f);
        Gloss.Object(c, tail, Palette.Yellow, 1.5f, shadow: false);
        using var cockpit = Ink.Radial(new SKPoint(27, 16), 6f, [Palette.Blue.Light, Palette.Blue.Dark]);
        c.DrawOval(new SKRect(24, 13, 32, 22), cockpit);
        using var prop = Ink.Stroke(Palette.Iron.Dark, 2.2f);
        // Spans 8 to each side of the nose.
        c.DrawLine(20, 4, 36, 4, prop);
    }
}
