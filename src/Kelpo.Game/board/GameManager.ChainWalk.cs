using System.Runtime.CompilerServices;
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
        var (a, b) = FlowDiagonals(cell, cellIndex - cell.miPrevIdx, downstream: false);
        return CanSlideInto(a.X, a.Y, cell) || CanSlideInto(b.X, b.Y, cell);
    }

    /// <summary>
    /// The diagonal neighbour downstream on the first or second side of a cell's flow step, the cell index
    /// minus its previous index (an entry cell, or a closed head, takes the step to its next cell).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static (int X, int Y) SideCellOf(CellData cell, bool first)
    {
        var d = cell.miPrevIdx < 0 ? cell.miNextIdx - cell.miIdx : cell.miIdx - cell.miPrevIdx;
        var (a, b) = FlowDiagonals(cell, d, downstream: true);
        return first ? a : b;
    }

    /// <summary>
    /// The diagonal rule of a flow: the two cells on either side of the cell one step down (or up) the flow
    /// from a cell, its flow's left-hand side first. A flow step d that is not a whole number of rows runs
    /// along the row, else along the column; a negative one runs left or up. So a downward flow's sides are
    /// right then left, an upward one's left then right, a flow to the right has above then below, one to the
    /// left below then above.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static ((int X, int Y) First, (int X, int Y) Second) FlowDiagonals(CellData cell, int d, bool downstream)
    {
        var sign = d < 0 ? -1 : 1;
        var (fx, fy) = d % Constant.CELL_X != 0 ? (sign, 0) : (0, sign);
        var (x, y) = downstream ? (cell.miX + fx, cell.miY + fy) : (cell.miX - fx, cell.miY - fy);
        // The flow's left-hand side, rows counting down the board.
        var (px, py) = (fy, -fx);
        return ((x + px, y + py), (x - px, y - py));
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
        return SideCellOf(cell, first: true) == at || SideCellOf(cell, first: false) == at;
    }
}
