using Kelpo.Game.Board;
using Kelpo.Game.Core;

namespace Kelpo.Game.UI;

// New blocks for the chains of the map in play.
public partial class FieldUI
{
    /// <summary>
    /// Makes a new block for the chain of cell <paramref name="idx"/>, waiting in the next free slot above
    /// the chain's entry cell. A linked entry cell hands on copies of the blocks up the linked chain of the
    /// previous map, one per new block, and random colours once that chain is used up; any other entry cell
    /// gives random colours. Nothing for a closed chain.
    /// </summary>
    public void CreateNewBlockData(int idx)
    {
        var gm = GameManager.Instance;
        if (gm.GetCellData(idx) is not { miStartIdx: >= 0 } cell) return;
        var entryIdx = cell.miStartIdx;
        var entry = gm.GetCellData(entryIdx)!;
        var slot = gm.GetNewBlockIdx(entryIdx);

        // Scale, turn and opacity are reset by the block's new life.
        var block = gm.GetBlockDataRingBuffer();
        var node = block.Node;
        node.SetParent(Bound(mBlockListObj, "block parent"));
        node.LocalPosition = gm.GetBlockPosition(slot, entryIdx);
        block.miNextIdxInNew = entryIdx;

        var map = gm.miCurFieldMapsIndex;
        if (!entry.mbMapLink || !TryCopyLinked(gm, entry, block, slot)) gm.AddBlockData(map, slot, block, gm.GetRandomBlockType());
        block.mState = BlockData.BlockState.CheckMove;
        BindDragAndPress(block.Node);
        cell.mbCreateBlock = false;
        CheckCreateArtifact(block);
    }

    /// <summary>The current frame of the marble animation clock, which every marble on the board shows; frame 0 until the clock runs.</summary>
    public int GetMarbleDummyAniFrame() => mMarbleAniDummy?.CurrentFrame ?? 0;

    // Copies the block on the linked cell of the previous map and moves the link one cell up that map's
    // chain; the entry stops being linked when the chain ends or there is nothing to copy.
    private static bool TryCopyLinked(GameManager gm, CellData entry, BlockData block, int slot)
    {
        var previous = gm.miCurFieldMapsIndex - 1;
        var source = gm.GetCellData(previous, entry.miLinkIdx);
        var copied = source == null ? null : gm.GetBlockData(previous, entry.miLinkIdx);
        if (copied == null)
        {
            entry.mbMapLink = false;
            return false;
        }
        gm.AddBlockData_Link(gm.miCurFieldMapsIndex, slot, block, copied.mType, copied.mSType, 0);
        entry.miLinkIdx = source!.miPrevIdx;
        if (entry.miLinkIdx < 0) entry.mbMapLink = false;
        return true;
    }
}
