using Kelpo.Game.Board;

namespace Kelpo.Game.Core;

// The swapped pair of specials fires its combination: which block fires, and the colours and kinds the two
// hand over first.
public sealed partial class GameManager
{
    /// <summary>
    /// Fires the combination <see cref="mSPang"/> of the swapped pair: the dragged block D, now on
    /// <see cref="miMovedIdx1"/>, and its partner P, now on <see cref="miMovedIdx2"/>. Both count for the block
    /// missions with the kinds they had; then kinds and colours change hands and one of them fires. A partner
    /// whose kind is cleared stays a plain block next to D, inside the combination's reach.
    /// </summary>
    public void SetSBlockPangData()
    {
        var pang = mSPang;
        mSPang = SPangType.None;
        if (GetBlockData(miMovedIdx1) is not { } dragged || GetBlockData(miMovedIdx2) is not { } partner) return;
        dragged.CheckMission();
        partner.CheckMission();

        var (bomb, other) = dragged.mSType == SBlockType.ColorBomb ? (dragged, partner) : (partner, dragged);
        switch (pang)
        {
            case SPangType.LineX2:
                partner.mSType = SBlockType.None;
                dragged.LineLinePang();
                break;
            case SPangType.LineBomb:
                if (dragged.mSType == SBlockType.Bomb) dragged.mSType = partner.mSType;
                partner.mSType = SBlockType.None;
                dragged.mImgBase.SpriteName = "";
                dragged.mImgFrameSprite.Node.SetActive(false);
                dragged.LineBombPang();
                break;
            case SPangType.BombX2:
                dragged.mSType = SBlockType.None;
                partner.mSType = SBlockType.None;
                dragged.BombBombPang();
                break;
            case SPangType.LineColorBomb:
                bomb.mType = other.mType;
                other.mSType = SBlockType.None;
                bomb.ColorBombPang(SBlockType.HLine);
                break;
            case SPangType.BombColorBomb:
                bomb.mType = other.mType;
                bomb.ColorBombPang(SBlockType.Bomb);
                break;
            case SPangType.ColorBomb:
                bomb.mType = other.mType;
                bomb.ColorBombPang(SBlockType.None);
                break;
            case SPangType.ColorBombX2:
                dragged.mSType = SBlockType.None;
                partner.mSType = SBlockType.None;
                dragged.ColorBombColorBombPang();
                break;
        }
    }
}
