using Kelpo.Game.Board;

namespace Kelpo.Game.Core;

// Whether the board of the map in play has come to rest, for the turn loop. The turn loop steps before the
// blocks in a frame, so the tests also see the moves that blocks will start in this frame's own steps: a
// block that waits above the board, and a fall onto a free next cell. A cell that is a chain by itself counts
// like any other.
public sealed partial class GameManager
{
    /// <summary>
    /// The board is at rest: no special effect runs, no block is due to move, every block on a cell that can
    /// hold one looks for moves, and every such cell without a block has its chain shut. The argument is not used.
    /// </summary>
    public bool CheckBlockStateWait(bool bBombCheck)
    {
        if (IsSpecialPangRunning || IsAnyBlockDueToMove()) return false;
        for (var index = 0; index < CellCount; index++)
        {
            if (GetCellData(index) is not { } cell || !IsPossibleBlockInCell(cell)) continue;
            var block = GetBlockData(index);
            if (block != null ? block.mState != BlockData.BlockState.CheckMove : !CheckPrevStoneBlock(index)) return false;
        }
        return true;
    }

    /// <summary>
    /// Something may still move: a special effect runs, a block is due to move, an open cell holds a block that
    /// does not look for moves, or an open cell of a chain holds none while a block stands diagonally upstream of
    /// it or while it waits out the clearing of its front tile, after which a block may land on it.
    /// </summary>
    public bool CheckBlockSideWait()
    {
        if (IsSpecialPangRunning || IsAnyBlockDueToMove()) return true;
        for (var index = 0; index < CellCount; index++)
        {
            if (GetCellData(index) is not { mBType: not TileType.None, mFType: TileType.None } cell) continue;
            var block = GetBlockData(index);
            if (block != null ? block.mState != BlockData.BlockState.CheckMove : cell.bDeathWait || CheckEmptyCell(index)) return true;
        }
        return false;
    }

    /// <summary>Marks every open cell without a block as waiting to be filled.</summary>
    public void SettingEmptyCell()
    {
        for (var index = 0; index < CellCount; index++)
            if (GetCellData(index) is { mBType: not TileType.None, mFType: TileType.None } cell && GetBlockData(index) == null)
                cell.isEmptyCell = true;
    }

    /// <summary>
    /// The next cell of <paramref name="cell"/> on the map in play when a block may land on it now, else nothing.
    /// </summary>
    public CellData? NextOpenCell(CellData cell) =>
        cell.miNextIdx >= 0 && GetCellData(cell.miNextIdx) is { } next && isActiveCell(next) ? next : null;

    /// <summary>The entry cell a block waiting above the board waits for, when a block may land on it now; else nothing.</summary>
    public CellData? OpenEntryCell(BlockData waiting) =>
        GetCellData(waiting.miNextIdxInNew) is { } entry && isActiveCell(entry) ? entry : null;

    // A block of the map in play is moving, or would start a move in its next step: from a waiting slot into
    // the free slot or entry cell below it, or from its cell onto a free next cell.
    private bool IsAnyBlockDueToMove()
    {
        foreach (var block in BlocksOfMapInPlay())
        {
            if (block.mState == BlockData.BlockState.Move) return true;
            if (block.mState != BlockData.BlockState.CheckMove || block.mbWaitChange) continue;
            if (block.miCellIdx >= 0 ? CanFallFrom(block.miCellIdx) : CanEnterFrom(block)) return true;
        }
        return false;
    }

    private bool CanFallFrom(int index) =>
        GetCellData(index) is { bDeathWait: false } cell && !IsHeldCell(cell) && NextOpenCell(cell) != null;

    private bool CanEnterFrom(BlockData waiting) =>
        waiting.miCellIdx <= -2 ? GetBlockData2(waiting.miCellIdx + 1, waiting.miNextIdxInNew) == null : OpenEntryCell(waiting) != null;
}
