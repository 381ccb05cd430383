using System.Numerics;
using Kelpo.Game.Core;
using Kelpo.Game.UI;

namespace Kelpo.Game.Board;

// One hit on a cell's front tile: the step each kind takes, its sound and mission report, and the refill of a
// cell whose tile was removed.
public sealed partial class CellData
{
    /// <summary>Scale of the pang effects a hit plays on the cell.</summary>
    public const float TilePangScale = 0.1f;

    /// <summary>
    /// One hit on the front tile. <paramref name="isSBlock"/>: the hit comes from a special or a combination;
    /// <paramref name="skillCheck"/>: the booster that hits (None for any other hit); <paramref name="colorCheck"/>:
    /// the matched colour, for crayons. Ignored once the cell's death wait has started counting.
    /// </summary>
    public void FrontDeath(bool isSBlock, SkillType skillCheck, BlockType colorCheck)
    {
        if (mfDeathElapseTime_Count > 0f) return;
        mbCreateBlock = false;
        ShowEffect();
        if (!FrontStep(isSBlock, skillCheck, colorCheck)) return;
        if (mbCreateBlock) Refill();
        UpdateData();
    }

    /// <summary>The pang effects of the front and the back tile's kinds at the cell.</summary>
    public void ShowEffect()
    {
        var feedback = GameManager.Instance.BoardFeedback;
        if (feedback == null) return;
        feedback.AddPangEffect(mFType, Node.WorldPosition, TilePangScale);
        feedback.AddPangEffect(mBType, Node.WorldPosition, TilePangScale);
    }

    /// <summary>A cleared cell waits out its death wait; an entry cell gets a new block at once, any other is fed from above.</summary>
    public void Refill()
    {
        bDeathWait = true;
        var gm = GameManager.Instance;
        if (miPrevIdx < 0) gm.mFieldUI?.CreateNewBlockData(miIdx);
        else isEmptyCell = true;
    }

    // The step of the front tile; false when the hit ends at once, without the refresh.
    private bool FrontStep(bool isSBlock, SkillType skillCheck, BlockType colorCheck)
    {
        var gm = GameManager.Instance;
        switch (mFType)
        {
            case TileType.FSlateLv1:
                Sound(SoundManager.eSoundType.Pang_FSlate);
                Report(MissionType.fSlate);
                RemoveFront();
                break;
            case TileType.FSlateLv2:
                Sound(SoundManager.eSoundType.Pang_FSlate);
                mFType = TileType.FSlateLv1;
                break;
            case TileType.FSlateLv3 or TileType.FSlateLv4:
                mFType--;
                break;
            case TileType.PrisonLv1:
                Sound(SoundManager.eSoundType.Pang_Prison);
                Report(MissionType.Prison);
                PrisonObj.SetActive(false);
                bDeathWait = true;
                mFType = TileType.None;
                break;
            case TileType.PrisonLv2:
                Sound(SoundManager.eSoundType.Pang_Prison);
                mFType = TileType.PrisonLv1;
                PrisonFront.SpriteName = "Prison_Lv1";
                break;
            case TileType.BlindLv1:
                BreakIce(gm);
                break;
            case TileType.BlindLv2:
                Sound(SoundManager.eSoundType.Pang_Ice);
                mFType = TileType.BlindLv1;
                break;
            case TileType.BlindLv3 or TileType.BlindLv4:
                mFType--;
                break;
            case TileType.Multi01:
                Effect(EffectType.multi_disappear);
                Report(MissionType.Multi01, TileType.Multi01);
                StopPulse(gm);
                mFType = TileType.None;
                break;
            case TileType.Web when isSBlock && skillCheck == SkillType.None:
                Effect(EffectType.tile_deflect);
                return false;
            case TileType.Web:
                Effect(EffectType.multi_disappear2);
                Report(MissionType.Web, TileType.Web);
                StopPulse(gm);
                RemoveFront();
                break;
            case >= TileType.FSlate_Red and <= TileType.FSlate_Purple:
                Sound(SoundManager.eSoundType.Pang_FSlate);
                Report(MissionType.fSlate, mFType);
                RemoveFront();
                break;
            case >= TileType.FSlate_Red_Lv2 and <= TileType.FSlate_Purple_Lv2:
                Sound(SoundManager.eSoundType.Pang_FSlate);
                mFType = mFType - TileType.FSlate_Red_Lv2 + TileType.FSlate_Red;
                break;
            case TileType.Bag:
                OpenBag(gm);
                break;
            case TileType.Torch_Off:
                mFType = TileType.Torch_On;
                Sound(SoundManager.eSoundType.Pang_Torch);
                Report(MissionType.Torch);
                Effect(EffectType.Pang_Torch);
                break;
            case TileType.Cave_Close when skillCheck != SkillType.None:
                Report(MissionType.Cave);
                Sound(SoundManager.eSoundType.Pang_Cave);
                gm.BoardFeedback?.AddPangEffect(TileType.Cave_Close, Node.WorldPosition, TilePangScale);
                m_imgCaveObj.SetActive(false);
                RemoveFront();
                break;
            case TileType.Cave_Open:
                Report(MissionType.Cave);
                Sound(SoundManager.eSoundType.Pang_Cave);
                m_imgCaveObj.SetActive(false);
                RemoveFront();
                break;
            case >= TileType.GoldBar_UL and <= TileType.GoldBar_DR or TileType.GoldBar_UL_9:
                CheckGoldBarHp(mIBigCellParentIndex);
                break;
            case TileType.IronBox_Lv1 or TileType.IronBox_Lv2 when !isSBlock:
                Effect(EffectType.tile_deflect);
                return false;
            case TileType.IronBox_Lv1:
                Report(MissionType.IronBox);
                Sound(SoundManager.eSoundType.Pang_IronBox);
                mIronBox_Lv1.SetActive(false);
                RemoveFront();
                break;
            case TileType.IronBox_Lv2:
                mFType = TileType.IronBox_Lv1;
                Sound(SoundManager.eSoundType.Pang_IronBox);
                mIronBox_Lv2.SetActive(false);
                break;
            case >= TileType.Crayon_UL_5 and <= TileType.Crayon_UL_P:
                CheckCrayonHP(mIBigCellParentIndex, colorCheck, isSBlock);
                break;
            case >= TileType.MapExtend_Up and <= TileType.MapExtend_Right when isSBlock:
                return false;
            case >= TileType.MapExtend_Up and <= TileType.MapExtend_Right:
                Sound(SoundManager.eSoundType.Pang_MapExtend);
                mImgBack.SpriteName = DefaultBackSprite;
                RemoveFront();
                gm.mFieldUI?.SettingCellOutLine();
                break;
            case TileType.BubbleShooter:
                return ShootBubble(gm);
            case TileType.ComboLightParent or TileType.ComboLightChild:
                CheckComboLightHP(mIBigCellParentIndex, skillCheck);
                break;
        }
        return true;
    }

    // Ice breaks: a compass under it dies, another block stays, a cell without a block is refilled.
    private void BreakIce(GameManager gm)
    {
        mFType = TileType.None;
        Sound(SoundManager.eSoundType.Pang_Ice);
        if (gm.GetMissionIndexByMissionType(MissionType.Ice) >= 0) Report(MissionType.Ice);
        bDeathWait = true;
        var block = gm.GetBlockData(miIdx);
        if (block == null) mbCreateBlock = true;
        else if (block.mType == BlockType.Compass) block.Death(bEffect: true, bSplash: false, skillBomb_: false);
    }

    // A bag opens only while the bag count is below the Bag slot's target summed over every map.
    private void OpenBag(GameManager gm)
    {
        var slot = gm.GetMissionIndexByMissionType(MissionType.Bag);
        if (slot < 0 || gm.miMissionBagCount >= gm.GetMissionCount(slot, bTotal: true)) return;
        Sound(SoundManager.eSoundType.Pang_Bag);
        Report(MissionType.Bag);
        mBag_Open.SetActive(true);
        mBag_Close.SetActive(false);
        gm.miMissionBagCount++;
    }

    private void StopPulse(GameManager gm)
    {
        gm.mbInfectionCheck = true;
        mMultiAnimation.Enabled = false;
        mImgFrontTile.Node.LocalScale = Vector3.One;
    }

    private void RemoveFront()
    {
        mFType = TileType.None;
        mbCreateBlock = true;
    }

    private static void Sound(SoundManager.eSoundType kind) => GameManager.Instance.BoardSound.Play(kind, 1f);

    private void Effect(EffectType kind) => GameManager.Instance.BoardFeedback?.AddPangEffect(kind, Node.WorldPosition, 1f, 0f);

    private void Report(MissionType mission, TileType paint = TileType.None) => Report(mission, paint, Node.WorldPosition);

    private void Report(MissionType mission, TileType paint, Vector3 from) =>
        GameManager.Instance.MissionProgress.CheckMissionBlockEffect(mission, BlockType.None, paint, from, miX);
}
