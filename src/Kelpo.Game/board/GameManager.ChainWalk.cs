using Kelpo.Game.Board;

namespace Kelpo.Game.Core;

// Tests of a cell's chain on the map in play, walking up the previous links.
public sealed partial class GameManager
{
    /// <summary>
    /// A front tile that stops a chain and a swap: every front tile but Empty, the paintings and jewel dust,
    /// the conveyors and the warps.
    /// </summary>
    public static bool IsExistFrontTile(TileType fType) => fType switch
    {
        >= TileType.FSlateLv1 and <= TileType.Web => true,
        >= TileType.FSlate_Red and <= TileType.GoldBar_DR => true,
        >= TileType.GoldBar_UL_9 and <= TileType.MapExtend_Right => true,
        >= TileType.BubbleShooter and <= TileType.ComboLightChild => true,
        _ => false,
    };

    /// <summary>The chain above the cell is shut: going up it meets a front tile or a closed head before it passes the entry cell.</summary>
    public bool CheckPrevStoneBlock(int idx)
    {
        var prev = GetCellData(idx)?.miPrevIdx ?? -1;
        for (var steps = 0; steps < CellCount; steps++)
        {
            if (prev == ClosedHead) return true;
            if (GetCellData(prev) is not { } cell) return false;
            if (IsExistFrontTile(cell.mFType)) return true;
            prev = cell.miPrevIdx;
        }
        return false;
    }

    /// <summary>A block is coming down the chain: going up it meets a block before a front tile (a block under one stays), a closed head or the entry cell.</summary>
    public bool CheckPrevBlock(int idx)
    {
        var prev = GetCellData(idx)?.miPrevIdx ?? -1;
        for (var steps = 0; steps < CellCount; steps++)
        {
            // A block behind a front tile is not coming.
            if (GetCellData(prev) is not { } cell || IsExistFrontTile(cell.mFType)) return false;
            if (GetBlockData(prev) != null) return true;
            prev = cell.miPrevIdx;
        }
        return false;
    }

    /// <summary>
    /// A cell of a chain with a block diagonally upstream that may slide into it: one of the two cells on
    /// either side of the step up its flow has a back tile, no front tile and a block, and the cell is on a
    /// side of that cell's own flow. Always for a previous index that names no cell.
    /// </summary>
    public bool CheckEmptyCell(int cellIndex)
    {
        if (GetCellData(cellIndex) is not { } cell || cell.miPrevIdx < 0 || cell.mBType == TileType.None || cell.mFType != TileType.None)
            return false;
        if (GetCellData(cell.miPrevIdx) == null) return true;
        var d = cellIndex - cell.miPrevIdx;
        var (x, y) = (cell.miX, cell.miY);
        var (a, b) = (d % Constant.CELL_X != 0, d < 0) switch
        {
            (true, true) => ((x + 1, y + 1), (x + 1, y - 1)),
            (true, false) => ((x - 1, y - 1), (x - 1, y + 1)),
            (false, true) => ((x - 1, y + 1), (x + 1, y + 1)),
            (false, false) => ((x + 1, y - 1), (x - 1, y - 1)),
        };
        return CanSlideInto(a.Item1, a.Item2, cell) || CanSlideInto(b.Item1, b.Item2, cell);
    }

    /// <summary>
    /// The diagonal neighbour downstream on the first or second side of a cell's flow step d, the cell index
    /// minus its previous index (an entry cell, or a closed head, takes the step to its next cell): below
    /// right, then below left for a downward flow; above left, above right upward; above right, below right to
    /// the right; below left, above left to the left.
    /// </summary>
    public static (int X, int Y) SideCellOf(CellData cell, bool first)
    {
        var d = cell.miPrevIdx < 0 ? cell.miNextIdx - cell.miIdx : cell.miIdx - cell.miPrevIdx;
        var f = d < 0 ? 1 : 0;
        var s = d % Constant.CELL_X == 0;
        return first
            ? (cell.miX - 2 * f + 1, cell.miY + (f == 1 ? (s ? -1 : 1) : (s ? 1 : -1)))
            : (cell.miX + (f == 1 ? (s ? 1 : -1) : (s ? -1 : 1)), cell.miY - 2 * f + 1);
    }

    // The head of a closed chain: its previous index.
    private const int ClosedHead = -2;

    // A block beside a cell counts only when its own flow may take it there: a cell at the end of a chain or
    // in a flow of another direction cannot, and counting it would keep the board from ever coming to rest.
    private bool CanSlideInto(int x, int y, CellData target)
    {
        var index = GetIdx(x, y);
        if (GetCellData(index) is not { mBType: not TileType.None, mFType: TileType.None } cell || GetBlockData(index) == null) return false;
        var at = (target.miX, target.miY);
        return SideCellOf(cell, true) == at || SideCellOf(cell, false) == at;
    }
}
