using Kelpo.ArtGen.Sheets;
using SkiaSharp;

namespace Kelpo.ArtGen.Tiles;

/// <summary>
/// The frame drawn around the playable area, in the pieces a cell shows by its neighbours. Every piece is
/// a 95 x 95 sprite centred on its cell (the 75 x 75 cell plus the 10-pixel band outside it), so the cell
/// places them all alike; the band lies outside the cell's own square. Each side splits into a middle
/// ("OutLine_Line_Up" ...) and two 20-pixel ends, which are either half lines that carry straight on
/// ("OutLine_ShortLine_H_UL" along the top or bottom side, "OutLine_ShortLine_V_UL" along the left or
/// right side), outer corners ("OutLine_BigEdge_Up_Left") or inner corners that turn away from a diagonal
/// neighbour ("OutLine_SmallEdge_Up_Left").
/// </summary>
public static class Outline
{
    public const int Band = 10;
    public const int Size = Cell.Size + 2 * Band;
    private const float End = 20f;

    private static readonly (string Name, bool Right, bool Down)[] Corners =
        [("Up_Left", false, false), ("Up_Right", true, false), ("Down_Left", false, true), ("Down_Right", true, true)];

    private static readonly (string Name, bool Right, bool Down)[] ShortCorners =
        [("UL", false, false), ("UR", true, false), ("DL", false, true), ("DR", true, true)];

    public static IEnumerable<SpriteArt> Sprites()
    {
        foreach (var (name, right, down) in Corners)
            yield return Piece("OutLine_BigEdge_" + name, d => OuterCorner(d), right, down);
        foreach (var (name, right, down) in Corners)
            yield return Piece("OutLine_SmallEdge_" + name, d => InnerCorner(d), right, down);
        yield return Piece("OutLine_Line_Up", d => Top(d), false, false);
        yield return Piece("OutLine_Line_Down", d => Top(d), false, true);
        yield return Piece("OutLine_Line_Left", d => Transposed(Top(d)), false, false);
        yield return Piece("OutLine_Line_Right", d => Transposed(Top(d)), true, false);
        foreach (var (name, right, down) in ShortCorners)
            yield return Piece("OutLine_ShortLine_V_" + name, d => Transposed(TopEnd(d)), right, down);
        foreach (var (name, right, down) in ShortCorners)
            yield return Piece("OutLine_ShortLine_H_" + name, d => TopEnd(d), right, down);
    }

    /// <summary>
    /// A piece from the centre line of its band at distance d outside the cell edge, in cell coordinates
    /// for the upper-left corner or the top side, mirrored into place.
    /// </summary>
    private static SpriteArt Piece(string name, Func<float, SKPath> centreLine, bool mirrorX, bool mirrorY) =>
        new(name, Size, Size, c =>
        {
            c.Translate(Band, Band);
            c.Scale(mirrorX ? -1 : 1, mirrorY ? -1 : 1, Cell.Size / 2f, Cell.Size / 2f);
            OutlineBand.Stroke(c, centreLine);
        });

    private static SKPath Top(float d) => Segment(new SKPoint(End, -d), new SKPoint(Cell.Size - End, -d));

    private static SKPath TopEnd(float d) => Segment(new SKPoint(0, -d), new SKPoint(End, -d));

    private static SKPath OuterCorner(float d)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(End, -d);
        b.LineTo(0, -d);
        b.ArcTo(new SKRect(-d, -d, d, d), 270f, -90f, false);
        b.LineTo(-d, End);
        return b.Detach();
    }

    /// <summary>The band along the top turns up the side of the cell above-left, round a corner of radius End - d.</summary>
    private static SKPath InnerCorner(float d)
    {
        var r = End - d;
        using var b = new SKPathBuilder();
        b.MoveTo(End, -d);
        b.ArcTo(new SKRect(End - r, -End - r, End + r, -End + r), 90f, 90f, false);
        return b.Detach();
    }

    private static SKPath Segment(SKPoint from, SKPoint to)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(from);
        b.LineTo(to);
        return b.Detach();
    }

    private static SKPath Transposed(SKPath path)
    {
        using var p = path;
        var copy = new SKPath(p);
        copy.Transform(new SKMatrix(0, 1, 0, 1, 0, 0, 0, 0, 1));
        return copy;
    }
}
