using Kelpo.Game.Board;

namespace Kelpo.Game.Core;

// A stage built with empty cells that their chains can fill is filled before the first input, in a turn that
// spends no move, so that the first swap is judged on a whole board.
public sealed partial class GameManager
{
    /// <summary>A cell of the map in play that a block may land on, whose chain is open to its entry cell, has no block.</summary>
    public bool HasFillableEmptyCell()
    {
        for (var index = 0; index < CellCount; index++)
            if (GetCellData(index) is { } cell && IsFillableEmptyCell(cell)) return true;
        return false;
    }

    // The blocks fall into the empty cells and pass on their marks as in any turn. An empty entry cell has
    // nothing above it to pass it, so it makes the first new block of its chain itself.
    private void StartSettleTurn()
    {
        mbSettleBeforeInput = false;
        mbSettleTurn = true;
        for (var index = 0; index < CellCount; index++)
        {
            if (GetCellData(index) is not { miPrevIdx: -1 } entry || !IsFillableEmptyCell(entry)) continue;
            mFieldUI?.CreateNewBlockData(index);
            entry.isEmptyCell = false;
        }
        SetAllBlockState(BlockData.BlockState.CheckMove, 0f);
        mgamestate = GameState.BlockWait;
    }

    private bool IsFillableEmptyCell(CellData cell) =>
        cell.mBType != TileType.None && cell.mFType == TileType.None && cell.miStartIdx >= 0
        && GetBlockData(cell.miIdx) == null && !CheckPrevStoneBlock(cell.miIdx);
}
