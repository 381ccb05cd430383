using System.Collections;
using Kelpo.Engine.Routines;
using Kelpo.Game.Board;

namespace Kelpo.Game.Core;

// The bomb blast: twelve cells around a bomb are hit at once. It runs on the central object with the colour
// and cell captured when the bomb fires, so a firing block that is recycled meanwhile does not cut it short.
public sealed partial class GameManager
{
    // The twelve cells a bomb hits, in the order they are hit; its own cell is not among them.
    private static readonly (int Dx, int Dy)[] BombReach =
    [
        (-1, 0), (1, 0), (-1, 1), (-1, -1), (0, -1), (0, 1), (1, 1), (1, -1), (2, 0), (-2, 0), (0, 2), (0, -2),
    ];

    /// <summary>
    /// Starts the blast of a bomb of colour <paramref name="type"/> on cell <paramref name="index"/>: the cells
    /// around it are hit after <paramref name="delay"/> seconds and the board is released one frame later.
    /// </summary>
    public RoutineHandle RunBomb(BlockType type, int index, float delay) => StartBoardWork(Co_Bomb(type, index, delay));

    private IEnumerator Co_Bomb(BlockType type, int index, float delay)
    {
        yield return new WaitForSeconds(delay);
        FindBombPangDeathBlock(type, index % Constant.CELL_X, index / Constant.CELL_X);
        yield return null;
        BombFinish();
    }

    private void BombFinish() => iSpecialPang--;

    /// <summary>The bomb hits around (<paramref name="_miX"/>, <paramref name="_miY"/>), in their order.</summary>
    public void FindBombPangDeathBlock(BlockType _type, int _miX, int _miY)
    {
        foreach (var (dx, dy) in BombReach) CheckDeathBlock(_type, _miX + dx, _miY + dy);
    }

    /// <summary>
    /// A bomb hit on (<paramref name="_miX"/>, <paramref name="_miY"/>): a front tile takes the hit alone, in the
    /// bomb's colour <paramref name="_type"/>; otherwise the block dies, but for a colour bomb, a colour-bomb
    /// target, a Bomb01 block, an artifact or a block flying into a new special.
    /// </summary>
    public void CheckDeathBlock(BlockType _type, int _miX, int _miY)
    {
        if (!IsValidCellIndex(_miX, _miY)) return;
        var index = GetIdx(_miX, _miY);
        if (GetCellData(index) is { } cell && IsExistFrontTile(cell.mFType))
        {
            TileDamage?.FrontDeath(cell, true, SkillType.None, _type);
            return;
        }
        if (GetBlockData(index) is not { } block || IsSparedByBomb(block)) return;
        block.Death(true, false, false);
    }

    private static bool IsSparedByBomb(BlockData block) =>
        block.bColorBombTarget
        || block.mSType == SBlockType.ColorBomb
        || block.mType is BlockType.Bomb01 or BlockType.Artifact or BlockType.Artifact_B
        || block.isTombBlock;
}
