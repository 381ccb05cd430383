/*
 * Flattens a map's grids into arrays that share one index, x + Size * y, the same numbering the
 * fall links use for their targets. The constructor is private, so instances come from Read, which
 * fills the arrays and hands them out when the whole map could be read. The rule classes then work
 * on plain indexes and call Place to turn an index back into a source position for their reports.
 */
using Kelpo.Content.Source;
using Kelpo.Game.Core;

namespace Kelpo.Content.Validation;

/// <summary>A map's cells with their values read as the board reads them.</summary>
public sealed class MapCells
{
    public const int Size = MapSource.Size;
    public const int Count = CellFileReader.Cells;

    private MapCells(MapSource source) => Source = source;

    public MapSource Source { get; }
    public int[] Block { get; } = new int[Count];
    public TileType[] Back { get; } = new TileType[Count];
    public TileType[] Front { get; } = new TileType[Count];
    public CellLink[] Links { get; } = new CellLink[Count];

    /// <summary>The cells of a map whose values all read; null (with every unreadable value reported) otherwise.</summary>
    public static MapCells? Read(MapSource map, Diagnostics diagnostics)
    {
        // Incomplete grids give null without a report from here.
        if (!map.HasCompleteGrids) return null;
        var cells = new MapCells(map);
        var readable = true;
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                var i = Index(x, y);
                // The non-short-circuiting &= keeps the later calls running after a failure, so
                // one pass reports each bad value of a cell.
                readable &= cells.Int(MAPINFO.Block, x, y, diagnostics, out cells.Block[i]);
                readable &= cells.Int(MAPINFO.BTile, x, y, diagnostics, out var back);
                readable &= cells.Int(MAPINFO.FTile, x, y, diagnostics, out var front);
                // The warp value is only tested for being an integer; it is not kept.
                readable &= cells.Int(MAPINFO.Warp, x, y, diagnostics, out _);
                // The cast accepts numbers that no TileType names; CellValueRules judges the range
                // afterwards.
                cells.Back[i] = (TileType)back;
                cells.Front[i] = (TileType)front;
                if (CellLink.TryParse(map.Value(MAPINFO.Dir, x, y), out var link))
                {
                    cells.Links[i] = link;
                    continue;
                }
                readable = false;
                diagnostics.Add(map.Place(MAPINFO.Dir, x, y), FallLinkTargetRules.OffTheEdge(map.Written(MAPINFO.Dir, x, y), x, y)
                    ?? $"\"{map.Written(MAPINFO.Dir, x, y)}\" is not a fall link: a cell number, v ^ < > for a neighbour or - for none, optionally after x_ (closed) or L_ (fed from cell L of the previous map)");
            }
        return readable ? cells : null;
    }

    /// <summary>
    /// Callers with computed coordinates must test OnMap first: x = Size, y = 0 would give the same
    /// index as (0, 1).
    /// </summary>
    public static int Index(int x, int y) => x + Size * y;

    public static bool OnMap(int x, int y) => x is >= 0 and < Size && y is >= 0 and < Size;

    public SourceLocation Place(MAPINFO layer, int index) => Source.Place(layer, index % Size, index / Size);

    public bool IsBlockCapable(int index) => CellKinds.IsBlockCapable(Back[index], Front[index]);

    /// <summary>
    /// StageRules adds these counts over a stage's maps and compares the sum with the block pool.
    /// </summary>
    public int BlockCapableCount() => Enumerable.Range(0, Count).Count(IsBlockCapable);

    private bool Int(MAPINFO layer, int x, int y, Diagnostics diagnostics, out int value)
    {
        if (TableNumber.TryParse(Source.Value(layer, x, y), out value)) return true;
        diagnostics.Add(Source.Place(layer, x, y), $"\"{Source.Written(layer, x, y)}\" in the {MapFileFormat.LayerWord(layer)} grid is not an integer");
        return false;
    }
}
