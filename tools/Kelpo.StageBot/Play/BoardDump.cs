/*
 * Builds one string from the game manager's current state in three passes: a header line of
 * counters, a grid with one line per row, then a line for each block or cell that looks unsettled.
 * The grid gives positions at a glance, and the later passes name the same cells by index with the
 * fields behind their state. The tests for unsettled blocks and tiles follow those Playthrough
 * uses to decide that a turn stands still, so a change to one usually concerns the other.
 */
using System.Globalization;
using System.Text;
using Kelpo.Game.Board;
using Kelpo.Game.Core;

namespace Kelpo.StageBot.Play;

/// <summary>
/// The map in play as text, for a turn that did not come back to input: the turn loop's counters, each cell's
/// block (type:special, "." none, "##" no cell, "/front" its front tile, "!" a block not at rest), then every block
/// and cell that keeps the board from settling.
/// </summary>
public static class BoardDump
{
    public static string Of(GameManager gm)
    {
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture,
            $"state {gm.mgamestate}, iSpecialPang {gm.iSpecialPang}, icolorbombpang {gm.icolorbombpang}, mTombBlockCnt {gm.mTombBlockCnt}, miDragMove {gm.miDragMove}, conveyor step {gm.bProgressConveyer}, map {gm.miCurFieldMapsIndex}\n");
        for (var y = 0; y < Constant.CELL_Y; y++)
        {
            for (var x = 0; x < Constant.CELL_X; x++)
            {
                var index = GameManager.GetIdx(x, y);
                var cell = gm.GetCellData(index);
                var block = gm.GetBlockData(index);
                // The order matters: a missing cell wins over whatever block is there, and the
                // block is read only once it is known not to be null.
                var shown = cell is null or { mBType: TileType.None } ? "##"
                    : block == null ? "."
                    : $"{(int)block.mType}:{(int)block.mSType}{(block.mState is BlockData.BlockState.Wait or BlockData.BlockState.CheckMove ? "" : "!")}";
                if (cell is { mFType: not TileType.None }) shown += "/" + (int)cell.mFType;
                // Padding never cuts, so "13:2!/7" gets two leading spaces, while text over nine
                // characters pushes the rest of its row right.
                text.Append(shown.PadLeft(9));
            }
            text.Append('\n');
        }
        foreach (var block in gm.mBlockDataList)
        {
            // A resting block is still listed when a kind change is pending or its cell index is
            // negative, though the grid shows no "!" for it.
            if (!gm.IsOnMapInPlay(block) || block is { mState: BlockData.BlockState.CheckMove or BlockData.BlockState.Wait, mbWaitChange: false, miCellIdx: >= 0 }) continue;
            text.Append(CultureInfo.InvariantCulture,
                $"block on {block.miCellIdx} (entry {block.miNextIdxInNew}): {block.mType} {block.mSType} {block.mState}, wait change {block.mbWaitChange} to {block.mWaitSBlockType}, tomb children {block.mTombChildList.Count}, tomb block {block.isTombBlock}, protect {block.miProtectCount}, death time {block.mfDeathElapseTime:F2}, colour-bomb target {block.bColorBombTarget}\n");
        }
        for (var index = 0; index < GameManager.CellCount; index++)
        {
            if (gm.GetCellData(index) is not { mBType: not TileType.None } cell) continue;
            // Tested before the skip below, so a waiting tile is reported even when its cell holds
            // a block.
            if (cell.bDeathWait) text.Append(CultureInfo.InvariantCulture, $"cell {index} waits for its tile to clear ({cell.mBType} behind, {cell.mFType} in front)\n");
            if (cell.mFType != TileType.None || gm.GetBlockData(index) != null) continue;
            text.Append(CultureInfo.InvariantCulture,
                $"cell {index} is empty: previous {cell.miPrevIdx}, next {cell.miNextIdx}, entry {cell.miStartIdx}, linked {cell.mbMapLink} to {cell.miLinkIdx}, no new blocks {cell.mbNoCreate}, waits to be filled {cell.isEmptyCell}, chain shut {gm.CheckPrevStoneBlock(index)}, block coming {gm.CheckPrevBlock(index)}, block diagonally upstream {gm.CheckEmptyCell(index)}\n");
        }
        return text.ToString();
    }
}
