using Kelpo.Engine.Nodes;
using Kelpo.Engine.Tweens;
using Kelpo.Game.Board;
using Kelpo.Game.UI;

namespace Kelpo.Game.Core;

// The shuffle of a board with no move: the blocks that can move shake, their cells are dealt out again, and
// after a moment each block glides to its new cell.
public sealed partial class GameManager
{
    /// <summary>Swaps of two places the dealing makes.</summary>
    public const int ShuffleSwaps = 500;
    /// <summary>How long the blocks shake before they move.</summary>
    public const float ShuffleMoveDelay = 0.6f;
    /// <summary>How long the move to the new cell takes.</summary>
    public const float ShuffleMoveSeconds = 0.2f;
    /// <summary>Shuffles in a row that leave the board without a move before the stage ends as a dead end.</summary>
    public const int MaxShufflesWithoutMove = 5;

    /// <summary>
    /// Clears the hint, then shakes the blocks that take part (<see cref="PickShuffleBlock"/>) with the sound
    /// Stage_Shuffle, deals their cells out again with <see cref="ShuffleSwaps"/> random swaps, and
    /// <see cref="ShuffleMoveDelay"/> later moves each block to its new cell. No block: nothing happens.
    /// </summary>
    public void ShuffleBlock()
    {
        HintClear(_mbHintPause: false);
        if (PickShuffleBlock() is not { } blocks) return;
        BoardSound.Play(SoundManager.eSoundType.Stage_Shuffle, 1f);
        var cells = new int[blocks.Count];
        var lives = new int[blocks.Count];
        for (var i = 0; i < blocks.Count; i++)
        {
            blocks[i].StartShakeBlockObj();
            cells[i] = blocks[i].miCellIdx;
            lives[i] = blocks[i].LifeNumber;
        }
        var random = World.Random;
        for (var swap = 0; swap < ShuffleSwaps; swap++)
        {
            var a = random.Range(0, cells.Length);
            var b = random.Range(0, cells.Length);
            (cells[a], cells[b]) = (cells[b], cells[a]);
        }
        World.Tweens.DelayedCall(ShuffleMoveDelay, () => MoveToShuffledCells(blocks, lives, cells), mFieldUI.IsAlive() ? mFieldUI.Node : null);
    }

    /// <summary>
    /// The blocks a shuffle deals out, in list order: those of the map in play on swappable cells, but for
    /// artifacts, pots, coloured pots, marbles and letters. Nothing when there are none.
    /// </summary>
    public List<BlockData>? PickShuffleBlock()
    {
        List<BlockData>? picked = null;
        foreach (var block in BlocksOfMapInPlay())
        {
            if (block.mType is >= BlockType.Artifact and <= BlockType.DisBLv04 or >= BlockType.DisColor_Red and <= BlockType.Letter_Unlock) continue;
            if (IsOnSwappableCell(block, out _)) (picked ??= new()).Add(block);
        }
        return picked;
    }

    // A block handed out again meanwhile (the stage left or started again) is left alone.
    private void MoveToShuffledCells(List<BlockData> blocks, int[] lives, int[] cells)
    {
        for (var i = 0; i < blocks.Count; i++)
        {
            var block = blocks[i];
            if (block.LifeNumber != lives[i]) continue;
            block.miCellIdx = cells[i];
            block.StopShakeBlock();
            var index = cells[i];
            block.Node.MoveTo(GetBlockPosition(index, block.miNextIdxInNew), ShuffleMoveSeconds, Ease.InOutQuad)
                .SetOwner(block.Node)
                .OnComplete(() => block.Node.Name = BlockData.BoardName(index));
        }
    }
}
