using Kelpo.Game.Core;

namespace Kelpo.Game.Board;

// The line and bomb blasts a block fires. What runs after the block may have been recycled (the sweep, the
// blast, the release of the board) runs on the central object with what it needs taken now.
public sealed partial class BlockData
{
    /// <summary>Seconds from a line block firing to its first hit and its projectiles' flight.</summary>
    public const float LineSweepDelay = 0.35f;

    /// <summary>Seconds from a line block firing until the board may move again.</summary>
    public const float LineHoldTime = 1.35f;

    /// <summary>Seconds from a bomb firing to its hits.</summary>
    public const float BombBlastDelay = 0.31f;

    /// <summary>Drawing depth of a firing block's base sprite.</summary>
    public const int FiringBaseDepth = 8;

    /// <summary>
    /// The line blast of a VLine or HLine block: it holds the board for 1.35 s, sweeps its column or row from
    /// 0.35 s and sends two projectiles off both ways along the line.
    /// </summary>
    public void LinePang()
    {
        var gm = GameManager.Instance;
        gm.iSpecialPang++;
        var jewel = gm.TileDamage?.IsExistJewelTileBlockInSBlockPang(this, mSType) ?? false;
        var (x, y) = GameManager.GetXY(miCellIdx);
        var (firstWay, secondWay) = mSType == SBlockType.HLine ? (Direction.Left, Direction.Right) : (Direction.Up, Direction.Down);

        // The pulse comes before the flights are scheduled, so that it cannot cut them short.
        var first = Placed(gm.GetPangBlockDataRingBuffer());
        if (first != null)
        {
            first.Node.SetActive(true);
            gm.BoardFeedback?.FlinchBlockScaleDouble(first.Node);
            first.Run(mType, mSType, x, y, firstWay, jewel, LineSweepDelay, bCheckSPang: false);
        }
        mImgBase.Depth = FiringBaseDepth;
        Placed(gm.GetPangBlockDataRingBuffer())?.Run(mType, mSType, x, y, secondWay, jewel, LineSweepDelay, bCheckSPang: true);

        gm.ReleaseSpecialPangAfter(LineHoldTime);
        gm.LineBombProgress(mType, mSType, miCellIdx, jewel, LineSweepDelay);
    }

    /// <summary>
    /// The bomb blast: it holds the board, swells, and at 0.31 s hits the twelve cells around it; the board is
    /// released a frame after the hits.
    /// </summary>
    public void BombPang()
    {
        var gm = GameManager.Instance;
        gm.iSpecialPang++;
        var jewel = gm.TileDamage?.IsExistJewelTileBlockInSBlockPang(this, mSType) ?? false;
        gm.BoardFeedback?.FlinchBlockBombpang(this);
        gm.RunBomb(BombShot.Of(this, jewel), BombBlastDelay);
    }
}
