using Kelpo.Game.Board;
using Kelpo.Game.Core;

namespace Kelpo.Game.UI;

// Artifacts enter the board as new blocks, one at a time, while an artifact mission wants one.
public partial class FieldUI
{
    /// <summary>Draws out of 10000; below this a wanted artifact is not made this time.</summary>
    public const int ArtifactSkipBelow = 6667;
    /// <summary>With both kinds wanted, a second draw below this makes artifact B, else A.</summary>
    public const int ArtifactBBelow = 5000;
    private const int ArtifactDraws = 10000;

    /// <summary>
    /// May turn the new block <paramref name="_block"/>, waiting above its entry cell, into a wanted artifact:
    /// a third of the time, and never while an artifact stands in the entry cell's line. The kind made is
    /// wanted no more until the next mission check.
    /// </summary>
    public void CheckCreateArtifact(BlockData _block)
    {
        var gm = GameManager.Instance;
        var (wantsA, wantsB) = (gm.bCreateArtifactA, gm.bCreateArtifactB);
        if (!wantsA && !wantsB) return;
        var random = World.Random;
        if (random.Range(0, ArtifactDraws) < ArtifactSkipBelow) return;
        var kind = wantsA ? BlockType.Artifact : BlockType.Artifact_B;
        if (wantsA && wantsB && random.Range(0, ArtifactDraws) < ArtifactBBelow) kind = BlockType.Artifact_B;
        if (CheckLineForArtifact(_block.miNextIdxInNew)) return;
        _block.mType = kind;
        _block.UpdateData();
        if (wantsA && wantsB)
        {
            gm.bCreateArtifactA = false;
            gm.bCreateArtifactB = false;
        }
        else if (kind == BlockType.Artifact) gm.bCreateArtifactA = false;
        else gm.bCreateArtifactB = false;
    }

    /// <summary>
    /// Whether an artifact stands in the line of entry cell <paramref name="_index"/> on the map in play: its
    /// column when its chain flows vertically, the whole map when sideways, the cell itself when it leads to
    /// itself. True when there is no such cell.
    /// </summary>
    public bool CheckLineForArtifact(int _index)
    {
        var gm = GameManager.Instance;
        if (gm.GetCellData(_index) is not { } cell) return true;
        var d = cell.miNextIdx - cell.miIdx;
        var step = d == 0 ? 0 : d % Core.Constant.CELL_X == 0 ? Core.Constant.CELL_X : 1;
        for (var index = 0; index < GameManager.CellCount; index++)
        {
            var inLine = step == 0 ? index == _index : (index - _index) % step == 0;
            if (inLine && gm.GetBlockData(index) is { mType: BlockType.Artifact or BlockType.Artifact_B }) return true;
        }
        return false;
    }
}
