using System.Numerics;
using Kelpo.Engine.Nodes;
using Kelpo.Game.Board;
using Kelpo.Game.UI;

namespace Kelpo.Game.Core;

/// <summary>
/// What a bomb's blast needs of its block, taken when the bomb fires: the block may be recycled before the
/// blast, and is then known by its life number.
/// </summary>
public readonly record struct BombShot(
    BlockData Block, int Life, BlockType Type, SBlockType Kind, int Index, Node? Parent, Vector3 LocalPosition, bool IsJewelTile)
{
    public static BombShot Of(BlockData block, bool isJewelTile) => new(block, block.LifeNumber, block.mType, block.mSType,
        block.miCellIdx, block.Node.Parent, block.Node.LocalPosition, isJewelTile);
}

// The bomb blast: twelve cells around a bomb are hit at once. It runs on the central object, so a firing block
// that is recycled meanwhile does not cut it short.
public sealed partial class GameManager
{
    // The twelve cells a bomb hits, in the order they are hit; its own cell is not among them.
    private static readonly (int Dx, int Dy)[] BombReach =
    [
        (-1, 0), (1, 0), (-1, 1), (-1, -1), (0, -1), (0, 1), (1, 1), (1, -1), (2, 0), (-2, 0), (0, 2), (0, -2),
    ];

    // The 25 cells two bombs hit, in the order they are hit, their own cell first: the 5 x 5 square without its
    // corners, and the four cells three away in line.
    private static readonly (int Dx, int Dy)[] BombBombReach =
    [
        (0, 0), (-1, 0), (1, 0), (-1, 1), (-1, -1), (0, -1), (0, 1), (1, 1), (1, -1),
        (2, 0), (2, -1), (2, 1), (-2, 0), (-2, -1), (-2, 1),
        (0, 2), (-1, 2), (1, 2), (0, -2), (-1, -2), (1, -2),
        (0, 3), (0, -3), (3, 0), (-3, 0),
    ];

    /// <summary>
    /// Starts the blast of <paramref name="shot"/> after <paramref name="delay"/> seconds: the bomb sprite shows
    /// in the block's place, the cells around it are hit, and the board is released one frame later.
    /// </summary>
    public void RunBomb(BombShot shot, float delay) => StartBoardWork(BombBlastRoutine.Take(mBombBlasts, this, shot, delay, doubled: false));

    /// <summary>
    /// Starts the blast of two bombs swapped together after <paramref name="delay"/> seconds: the double-bomb
    /// sprite shows in D's place, the charge aura gives way to the character's aura, the 25 cells around D
    /// are hit, and the board is released one frame later.
    /// </summary>
    public void RunBombBomb(BombShot shot, float delay) => StartBoardWork(BombBlastRoutine.Take(mBombBlasts, this, shot, delay, doubled: true));

    // The blast itself, once its delay is over; the board is released a frame later.
    internal void BombBlastHits(BombShot shot, bool doubled)
    {
        var (x, y) = GetXY(shot.Index);
        var cell = GetCellData(shot.Index);
        if (cell != null) JewelStep(cell, shot.IsJewelTile);
        // Only the dead bomb loses its picture: not a block handed out again, nor one that stayed to take a new kind.
        if (!doubled && shot.Block.LifeNumber == shot.Life && shot.Block.mState == BlockData.BlockState.Death) shot.Block.mImgBase.SpriteName = "";

        var sprite = doubled ? GetPangBomb2DataRingBuffer() : GetPangBombDataRingBuffer();
        if (sprite != null)
        {
            sprite.Node.SetParent(shot.Parent ?? mPoolPangBlockList);
            sprite.Node.LocalPosition = shot.LocalPosition;
            sprite.Node.LocalScale = Vector3.One;
        }
        if (doubled)
        {
            BoardSound.Play(SoundManager.eSoundType.Matching_BombX2, 1f);
            BoardCharacter?.ShowChargeAura(show: false);
            BoardCharacter?.AuraActivateOn();
            FindBombBombPangDeathBlcok(shot.Type, x, y, shot.IsJewelTile);
            if (cell != null) BoardFeedback?.AddPangBombX2Effect(cell.Node.WorldPosition);
        }
        else
        {
            BoardSound.Play(SoundManager.eSoundType.Use_Bomb, 1f);
            FindBombPangDeathBlock(shot.Type, x, y, shot.IsJewelTile);
            if (cell != null) BoardFeedback?.AddPangBombEffect(cell.Node.WorldPosition);
        }
        sprite?.RunBomb(shot.Type, shot.Kind, x, y, shot.IsJewelTile, 0f, bCheckSPang: false);
    }

    /// <summary>The 25 hits of two bombs around (<paramref name="_miX"/>, <paramref name="_miY"/>), in their order, its own cell first.</summary>
    public void FindBombBombPangDeathBlcok(BlockType _type, int _miX, int _miY, bool isJewelTile)
    {
        foreach (var (dx, dy) in BombBombReach) CheckDeathBlock(_type, _miX + dx, _miY + dy, isJewelTile);
    }

    /// <summary>The bomb hits around (<paramref name="_miX"/>, <paramref name="_miY"/>), in their order.</summary>
    public void FindBombPangDeathBlock(BlockType _type, int _miX, int _miY, bool isJewelTile)
    {
        foreach (var (dx, dy) in BombReach) CheckDeathBlock(_type, _miX + dx, _miY + dy, isJewelTile);
    }

    /// <summary>
    /// A bomb hit on (<paramref name="_miX"/>, <paramref name="_miY"/>): under a jewel blast the cell may turn
    /// into a jewel tile; a front tile takes the hit alone, in the bomb's colour <paramref name="_type"/>;
    /// otherwise the block dies, but for a colour bomb, a colour-bomb target, a Bomb01 block, an artifact or a
    /// block flying into a new special.
    /// </summary>
    public void CheckDeathBlock(BlockType _type, int _miX, int _miY, bool isJewelTile)
    {
        if (!IsValidCellIndex(_miX, _miY)) return;
        var index = GetIdx(_miX, _miY);
        var cell = GetCellData(index);
        if (cell != null) JewelStep(cell, isJewelTile, SoundManager.eSoundType.Pang_JewelTile);
        if (cell != null && IsExistFrontTile(cell.mFType))
        {
            TileDamage?.FrontDeath(cell, isSBlock: true, SkillType.None, _type);
            return;
        }
        if (GetBlockData(index) is not { } block || IsSparedByBomb(block)) return;
        block.Death(bEffect: true, bSplash: false, skillBomb_: false);
    }

    private static bool IsSparedByBomb(BlockData block) =>
        block.bColorBombTarget
        || block.mSType == SBlockType.ColorBomb
        || block.mType is BlockType.Bomb01 or BlockType.Artifact or BlockType.Artifact_B
        || block.isTombBlock;
}
