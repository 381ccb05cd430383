using Kelpo.Engine.Nodes;
using Kelpo.Game.Board;
using Kelpo.Game.Core;
using Kelpo.Game.Services.Ads;

namespace Kelpo.Game.UI;

// The ad booster, which turns a block into a special after a rewarded ad, and the extra-moves ad.
public partial class FieldUI
{
    public const int ADPushMoves = 3;
    /// <summary>Part scale of the effect on the block the ad booster changes.</summary>
    public const float ADBlockEffectScale = 0.05f;
    /// <summary>Draws of the ad booster's kind run from 0 to this, exclusive, a quarter per kind.</summary>
    public const int ADKindDraws = 10000;

    private static readonly (SBlockType Kind, string Icon)[] ADKinds =
    [
        (SBlockType.HLine, "BasicHorizontal"),
        (SBlockType.VLine, "BasicVertical"),
        (SBlockType.Bomb, "BasicFrame"),
        (SBlockType.ColorBomb, "Icon_ColorBomb"),
    ];

    /// <summary>
    /// At stage start: shows the ad and booster buttons as the map in play allows (1: no ad booster, 2: no
    /// boosters at all) and, with the ad booster shown, draws the kind it grants and shows its icon.
    /// </summary>
    private void SetSpecialBlockForAD()
    {
        var disabled = GameManager.Instance.mCurMapData?.miSkillDisableCheck ?? 0;
        var showAd = disabled is not (1 or 2);
        SetBoosterButtonsActive(showAd, disabled != 2);
        if (!showAd) return;
        var (kind, icon) = ADKinds[World.Random.Range(0, ADKindDraws) / (ADKindDraws / ADKinds.Length)];
        m_AD_SBlockType = kind;
        if (m_AD_Btn_Icon != null) m_AD_Btn_Icon.SpriteName = icon;
    }

    /// <summary>The ad booster's button: shows a loaded rewarded ad, else asks for one.</summary>
    public void OnClickADBtn()
    {
        var ads = AdmobManager.sInstance;
        if (!ads.IsLoadedRewardAD())
        {
            ads.LoadRewardAD();
            return;
        }
        ads.isGoldRewardAD = false;
        ads.ShowRewardAD(CB_AD);
    }

    public void CB_AD() => ChangeBlockToSpecialBomb();

    /// <summary>
    /// Gives a block of the map in play the granted special kind, drawn among the colour blocks that do not have
    /// it; the ad button goes for the rest of the stage. Nothing when no block qualifies.
    /// </summary>
    public void ChangeBlockToSpecialBomb()
    {
        var gm = GameManager.Instance;
        var candidates = gm.mBlockDataList.FindAll(b => IsADCandidate(gm, b, m_AD_SBlockType));
        if (candidates.Count == 0) return;
        var block = World.Random.Pick(candidates);
        if (m_AD_SBlockType == SBlockType.ColorBomb) block.mType = BlockType.Bomb01;
        block.mSType = m_AD_SBlockType;
        block.UpdateData();
        gm.BoardSound.Play(SoundManager.eSoundType.Box_Open, 1f);
        InputHooks.AddPangEffect(SBlockType.ColorBomb, block.Node.WorldPosition, ADBlockEffectScale);
        m_AD_Btn?.SetActive(false);
    }

    /// <summary>The extra-moves button: shows a loaded rewarded ad, else says one is on its way and asks for it.</summary>
    public void OnClickADPushBtn(Node obj)
    {
        var ads = AdmobManager.sInstance;
        if (ads.IsLoadedRewardAD())
        {
            ads.isGoldRewardAD = false;
            ads.ShowRewardAD(CB_ADPush);
            return;
        }
        GameManager.Instance.ShowMsgPopup(MsgPopupType.OK, LM.GetMsg("ad_loading_notice"), null, null, bCloseFade: true);
        ads.LoadRewardAD();
    }

    /// <summary>The extra-moves reward: three more moves, once.</summary>
    public void CB_ADPush()
    {
        ADPushBtn?.SetActive(false);
        GameManager.Instance.miMoveCount += ADPushMoves;
        UpdateText();
    }

    // Colour blocks at rest on the map in play: a colour bomb (type 37) is no candidate, so the reward never
    // spends the player's colour bomb, and blocks of maps not yet in play are out of sight.
    private static bool IsADCandidate(GameManager gm, BlockData block, SBlockType granted) =>
        block.mType is >= BlockType.RedBlock and <= BlockType.PurpleBlock_E
        && block.mSType != granted
        && gm.IsOnMapInPlay(block)
        && block.mState is BlockData.BlockState.Wait or BlockData.BlockState.CheckMove;

    private void SetBoosterButtonsActive(bool ad, bool boosters)
    {
        m_AD_Btn?.SetActive(ad);
        mSkillBtnObj1?.SetActive(boosters);
        mSkillBtnObj2?.SetActive(boosters);
        mSkillBtnObj3?.SetActive(boosters);
    }
}
