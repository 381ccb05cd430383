using System.Runtime.CompilerServices;
using Kelpo.Game.Core;

namespace Kelpo.Game.Board;

// Where a block goes next: down its chain as far as it can, or diagonally into a cell that its own chain
// cannot fill. Both look at the map in play; a move found is left in miMoveIdx.
public sealed partial class BlockData
{
    /// <summary>
    /// Finds the farthest cell the block can fall to from <paramref name="idx"/> along the fall links; a
    /// block waiting above the board moves down one slot, or from the first slot into its entry cell and on.
    /// A block under ice or in a prison does not fall. Every cell passed that waits to be filled gets a new
    /// block for its chain, unless its chain is shut. Nothing while a swap or a special effect runs.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void CheckMove(int idx)
    {
        var gm = GameManager.Instance;
        if (gm.miDragMove > 0 || gm.IsSpecialPangRunning) return;
        if (idx >= 0)
        {
            if (gm.GetCellData(idx) is not { } cell || GameManager.IsHeldCell(cell)) return;
            FallOnFrom(gm, cell);
        }
        else if (idx <= -2)
        {
            if (gm.GetBlockData2(idx + 1, miNextIdxInNew) == null) miMoveIdx = idx + 1;
        }
        else if (gm.OpenEntryCell(this) is { } entry)
        {
            Pass(gm, entry);
            FallOnFrom(gm, entry);
        }
    }

    /// <summary>
    /// Finds a diagonal slide for a block on the board whose next cell is taken or shut: first along the
    /// first side of its flow, else along the second. A slide found gives the cell left a new block, unless
    /// its chain is shut. Nothing while a special effect runs or a kind change is pending.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool CheckSideMove()
    {
        var gm = GameManager.Instance;
        if (miCellIdx < 0 || gm.IsSpecialPangRunning || mbWaitChange) return false;
        if (gm.GetCellData(miCellIdx) is not { } cell) return false;
        if (gm.GetCellData(cell.miNextIdx) is { mBType: not TileType.None, mFType: TileType.None } next
            && gm.GetBlockData(next.miIdx) == null) return false;

        if (!SlideToward(isleft: true) && !SlideToward(isleft: false)) return false;
        if (!gm.CheckPrevStoneBlock(miCellIdx))
        {
            gm.mFieldUI?.CreateNewBlockData(miCellIdx);
            cell.isEmptyCell = false;
        }
        return true;
    }

    /// <summary>
    /// One diagonal step from <paramref name="idx"/> to the first (<paramref name="isleft"/>) or second side
    /// of the cell's flow. The step is taken (<paramref name="idx"/> becomes the side cell) into a free cell
    /// that its own chain cannot fill, that has a block diagonally upstream and none coming down its chain;
    /// the search then stops there when the cell after it is free.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public SideCheckState GetSideMoveIndex(ref int idx, bool isleft)
    {
        var gm = GameManager.Instance;
        var cell = gm.GetCellData(idx);
        if (cell == null || cell.mBType == TileType.None || GameManager.IsHeldCell(cell))
            return SideCheckState.FindEnd;

        var (x, y) = GameManager.SideCellOf(cell, isleft);
        if (!GameManager.IsValidCellIndex(x, y)) return SideCheckState.FindEnd;
        var sideIdx = GameManager.GetIdx(x, y);
        // Cheapest first: on a full board the side cell has a block.
        if (gm.GetCellData(sideIdx) is not { bDeathWait: false } side
            || gm.GetBlockData(sideIdx) != null
            || !gm.CheckPrevStoneBlock(sideIdx)
            || !gm.CheckEmptyCell(sideIdx)
            || gm.CheckPrevBlock(sideIdx))
            return SideCheckState.FindEnd;

        side.isEmptyCell = false;
        idx = sideIdx;
        var after = gm.GetCellData(side.miNextIdx);
        if (after == null || after.mFType != TileType.None || (!isleft && after.mBType == TileType.None)) return SideCheckState.FindNext;
        return gm.GetBlockData(after.miIdx) == null ? SideCheckState.StopNext : SideCheckState.FindNext;
    }

    // Takes diagonal steps to one side while they go on; the last cell reached is the target.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool SlideToward(bool isleft)
    {
        var idx = miCellIdx;
        var reached = false;
        for (var steps = 0; steps < GameManager.CellCount; steps++)
        {
            var state = GetSideMoveIndex(ref idx, isleft);
            if (state == SideCheckState.FindEnd) break;
            miMoveIdx = idx;
            reached = true;
            if (state == SideCheckState.StopNext) break;
        }
        return reached;
    }

    // Follows the next links from a cell while the next cell can take the block; links in a circle end after a map's worth.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void FallOnFrom(GameManager gm, CellData cell)
    {
        for (var steps = 0; steps < GameManager.CellCount; steps++)
        {
            if (gm.NextOpenCell(cell) is not { } next) return;
            Pass(gm, next);
            cell = next;
        }
    }

    // The cell becomes the target; when it waits to be filled its open chain gets a new block.
    private void Pass(GameManager gm, CellData cell)
    {
        if (cell.isEmptyCell)
        {
            if (!gm.CheckPrevStoneBlock(cell.miIdx)) gm.mFieldUI?.CreateNewBlockData(cell.miIdx);
            cell.isEmptyCell = false;
        }
        miMoveIdx = cell.miIdx;
    }
}
