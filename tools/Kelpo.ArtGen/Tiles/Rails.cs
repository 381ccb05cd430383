/*
 * Paints a straight and a curved belt tile whose belts and rails line up where tiles meet. Both
 * lay down a rubber gradient first, then slats with a dark gap beside each, and the metal rails
 * last so that they cover the slat ends. Straight works with rectangles, and Corner with rings
 * round the bottom right corner of the tile. Both hand their rail outlines to RailFill, which
 * gives the metal one look.
 */
using Kelpo.ArtGen.Sheets;
using Kelpo.ArtGen.Style;
using SkiaSharp;

namespace Kelpo.ArtGen.Tiles;

/// <summary>
/// Conveyor belts at 76 x 76: "rail_straight" runs top to bottom, "rail_corner" joins the bottom side to
/// the right side. The board turns them for the other directions, so they carry no arrows.
/// </summary>
public static class Rails
{
    /// <summary>
    /// Rail width, and so the belt's inset on both tiles: it runs from 9 to 67 across the 76 units.
    /// A change here moves the straight and the curved belt together.
    /// </summary>
    private const float Edge = 9f;

    public static IEnumerable<SpriteArt> Sprites() =>
    [
        new("rail_straight", Cell.RailSize, Cell.RailSize, Straight),
        new("rail_corner", Cell.RailSize, Cell.RailSize, Corner),
    ];

    private static void Straight(SKCanvas c)
    {
        const float s = Cell.RailSize;
        var belt = new SKRect(Edge, 0, s - Edge, s);
        using (var rubber = Ink.Linear(new SKPoint(belt.Left, 0), new SKPoint(belt.Right, 0),
                   [new SKColor(0xFF2A2E3C), new SKColor(0xFF454A5E), new SKColor(0xFF2A2E3C)]))
            c.DrawRect(belt, rubber);
        using var slat = Ink.Stroke(new SKColor(0xFF5C637C), 3f, SKStrokeCap.Butt);
        using var gap = Ink.Stroke(new SKColor(0xFF181A24), 1.2f, SKStrokeCap.Butt);
        // Eight steps of 9.5 make exactly 76, and starting at half a step puts slats at 4.75 to
        // 71.25, so the spacing carries on unbroken into the next tile.
        for (var y = 4.75f; y < s; y += 9.5f)
        {
            c.DrawLine(belt.Left, y, belt.Right, y, slat);
            c.DrawLine(belt.Left, y + 2.6f, belt.Right, y + 2.6f, gap);
        }
        SideRail(c, new SKRect(0, 0, Edge, s));
        SideRail(c, new SKRect(s - Edge, 0, s, s));
    }

    private static void Corner(SKCanvas c)
    {
        const float s = Cell.RailSize;
        var centre = new SKPoint(s, s);
        const float inner = Edge, outer = s - Edge;
        // Stops are fractions of the outer radius 67: the belt starts at 9 / 67, about 0.13, and
        // is lightest at 38 / 67, about 0.57, midway between the rails.
        using (var rubber = Ink.Radial(centre, outer,
                   [new SKColor(0xFF2A2E3C), new SKColor(0xFF2A2E3C), new SKColor(0xFF454A5E), new SKColor(0xFF2A2E3C)],
                   [0f, inner / outer, (inner + outer) / 2f / outer, 1f]))
        {
            using var band = Ring(centre, inner, outer);
            c.DrawPath(band, rubber);
        }
        using var slat = Ink.Stroke(new SKColor(0xFF5C637C), 3f, SKStrokeCap.Butt);
        using var gap = Ink.Stroke(new SKColor(0xFF181A24), 1.2f, SKStrokeCap.Butt);
        // From this centre, 270 degrees points left along the bottom side and 360 points up the
        // right side. Ten slats fall at 4 to 85 degrees within that quarter, each with its gap 2.5
        // degrees further on.
        for (var a = 4f; a < 90f; a += 9f)
        {
            c.DrawLine(Shapes.OnCircle(centre.X, centre.Y, inner, 270f + a), Shapes.OnCircle(centre.X, centre.Y, outer, 270f + a), slat);
            c.DrawLine(Shapes.OnCircle(centre.X, centre.Y, inner, 272.5f + a), Shapes.OnCircle(centre.X, centre.Y, outer, 272.5f + a), gap);
        }
        // The radius goes one unit past the tile side, and Ring cuts off the excess, so the rail
        // fills its full 9 units where it meets the neighbouring tile.
        using (var outerRail = Ring(centre, outer, s + 1f))
            RailFill(c, outerRail);
        using (var innerRail = Ring(centre, 0f, inner))
            RailFill(c, innerRail);
    }

    private static SKPath Ring(SKPoint centre, float from, float to)
    {
        using var b = new SKPathBuilder();
        b.AddCircle(centre.X, centre.Y, to);
        // The inner circle runs the opposite way so that the windings cancel and leave a hole.
        // With from at 0 there is no hole, and the inner rail becomes a solid quarter disc.
        if (from > 0f) b.AddCircle(centre.X, centre.Y, from, SKPathDirection.CounterClockwise);
        using var disc = b.Detach();
        using var square = Shapes.RoundRect(new SKRect(0, 0, Cell.RailSize, Cell.RailSize), 0f);
        return disc.Op(square, SKPathOp.Intersect);
    }

    private static void SideRail(SKCanvas c, SKRect rect)
    {
        using var path = Shapes.RoundRect(rect, 0f);
        RailFill(c, path);
    }

    private static void RailFill(SKCanvas c, SKPath path)
    {
        // The gradient spans the whole tile, not the single rail, so all rails are lit from the
        // same upper left corner.
        using var metal = Ink.Linear(new SKPoint(0, 0), new SKPoint(Cell.RailSize, Cell.RailSize),
            [Palette.Silver.Light, Palette.Silver.Base, Palette.Silver.Dark]);
        c.DrawPath(path, metal);
        using var edge = Ink.Stroke(Palette.Silver.Rim, 1.2f);
        c.Save();
        // The clip keeps only the inner half of the edge line, so it does not spill over the belt.
        c.ClipPath(path, antialias: true);
        c.DrawPath(path, edge);
        c.Restore();
    }
}
