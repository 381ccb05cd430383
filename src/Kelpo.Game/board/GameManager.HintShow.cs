using Kelpo.Game.Board;

namespace Kelpo.Game.Core;

// Showing the hint found last, and ending every hint.
public sealed partial class GameManager
{
    /// <summary>
    /// Starts the nudges of the hint: the two blocks of a pair lean toward each other; the blocks of a run all
    /// lean toward the cell the moving block goes to.
    /// </summary>
    public void EnableHintBlocks()
    {
        if (HintBlockList.Count == 2)
        {
            var (a, b) = (HintBlockList[0], HintBlockList[1]);
            a.EnableHint(DirectionBetween(a.miCellIdx, b.miCellIdx));
            b.EnableHint(DirectionBetween(b.miCellIdx, a.miCellIdx));
            return;
        }
        foreach (var block in HintBlockList) block.EnableHint(Direction.None);
    }

    /// <summary>The direction from a block's cell toward a swap's cell; None for the same cell (y grows downward).</summary>
    public static Direction CheckHintBlockMoveDir(int blockX, int blockY, int swapX, int swapY)
    {
        if (blockX > swapX) return Direction.Left;
        if (blockX < swapX) return Direction.Right;
        if (blockY > swapY) return Direction.Up;
        return blockY == swapY ? Direction.None : Direction.Down;
    }

    /// <summary>
    /// Ends every block's hint and forgets the hint. With <paramref name="_mbHintPause"/> hints stay off until
    /// it is cleared; without, the next settle searches again.
    /// </summary>
    public void HintClear(bool _mbHintPause)
    {
        foreach (var block in mBlockDataList) block.DisableHint();
        mbShowHintCheck = false;
        HintBlockList.Clear();
        mbHintPause = _mbHintPause;
        if (!_mbHintPause) mfElapseTime_ShowHint = 0f;
    }

    /// <summary>The direction from one cell toward another, by their indices.</summary>
    public static Direction DirectionBetween(int from, int to)
    {
        var ((fromX, fromY), (toX, toY)) = (GetXY(from), GetXY(to));
        return CheckHintBlockMoveDir(fromX, fromY, toX, toY);
    }
}
