using System.Collections;
using System.Globalization;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Routines;
using Kelpo.Game.Core;
using Kelpo.Game.Services.Ads;

namespace Kelpo.Game.UI;

/// <summary>
/// The player's coins and the free coins for a rewarded video; the shop plays its own music while open. Opened
/// by <see cref="GameManager.ShowCoinShopPopup"/>; opened for moves, its close brings the no-moves popup back.
/// </summary>
public sealed class CoinShopPopupUI : UIContainer
{
    public const string TemplatePath = UITemplates.Folder + "CoinShopPopup";

    /// <summary>How long after the close the no-moves popup opens again, in game time.</summary>
    public const float NoMovesReopenDelay = 0.2f;

    /// <summary>The shop was opened from the no-moves popup, which opens again when the shop closes.</summary>
    public bool mbOpenForMovecount;

    /// <summary>The opener's item index; every opener passes -1.</summary>
    public int miBuyItemIndex;

    private static AdmobManager Ads => AdmobManager.Instance;

    public void Show(bool isOpenForMovecount, int iBuyItemIndex)
    {
        SoundManager.Instance?.PlayBGM(MusicTracks.Shop, loop: true);
        SoundManager.Instance?.PlayerEffectOneShot(SoundManager.eSoundType.OpenPopup, 1f);
        ShowInit(150, bTransform: true);
        SetChildBtn(Node.Find("Button"));
        UpdateText();
        mbOpenForMovecount = isOpenForMovecount;
        miBuyItemIndex = iBuyItemIndex;
        SetText("Title/Label", LM.GetMsg("shop"));
        SetText("Button/BtnAd/ADBack/label", LM.GetMsg("hot"));
        Co_adCooldownCheck();
    }

    /// <summary>Shows the coins; in the lobby also settles the lobby's coin label so that it does not count up again.</summary>
    public void UpdateText()
    {
        var gm = GameManager.Instance;
        SetText("Money/Label", gm.iCoin.ToString(CultureInfo.InvariantCulture));
        if (gm.mSceneType != SceneType.Lobby) return;
        gm.iBeforeCoin = gm.iCoin;
        gm.mLobbyHooks?.UpdateText();
    }

    /// <summary>Once a reward has been paid outside the result popup this run, no free coins are offered.</summary>
    public void Co_adCooldownCheck()
    {
        if (Ads.IsShowRewardInCashShop) Node.Find("Button/BtnAd")?.SetActive(false);
    }

    /// <summary>The free-coins button: with an ad ready, asks before showing it; without, says it is loading and loads one on OK.</summary>
    public void ClickAdButton()
    {
        var gm = GameManager.Instance;
        if (Ads.IsLoadedRewardAD()) gm.ShowMsgPopup(MsgPopupType.OKCancel, LM.GetMsg("AdMsg"), OKAd, null, bCloseFade: false);
        else gm.ShowMsgPopup(MsgPopupType.OK, LM.GetMsg("ad_loading_notice"), Ads.LoadRewardAD, null, bCloseFade: false);
    }

    /// <summary>Shows the free-coins ad; the hand-off pays 100 coins and then runs <see cref="CB_RefreshADUI"/>.</summary>
    public void OKAd()
    {
        if (!Ads.IsLoadedRewardAD())
        {
            ClosePopUI();
            Ads.LoadRewardAD();
            return;
        }
        Ads.isGoldRewardAD = true;
        var scene = GameManager.Instance.mSceneType;
        if (scene is SceneType.Lobby or SceneType.Game) Ads.ShowRewardAD(CB_RefreshADUI);
    }

    /// <summary>After the paid ad: the new coins, the free-coins button gone.</summary>
    public void CB_RefreshADUI()
    {
        UpdateText();
        Co_adCooldownCheck();
        ClosePopUI();
    }

    public void ClickCloseButton()
    {
        SoundManager.Instance?.PlayerEffectOneShot(SoundManager.eSoundType.BtnCancel, 1f);
        Close(CB_Close);
    }

    /// <summary>Back to the scene's music and off the stack; opened for moves, the no-moves popup follows on the game manager.</summary>
    public void CB_Close()
    {
        var gm = GameManager.Instance;
        if (gm.mSceneType == SceneType.Lobby) SoundManager.Instance?.PlayBGM(MusicTracks.Lobby, loop: true);
        else SoundManager.Instance?.PlayRandomBGM();
        gm.HidePopup(bFadeOff: true);
        if (mbOpenForMovecount) gm.StartRoutine(ReopenNoMoves());
    }

    private static IEnumerator ReopenNoMoves()
    {
        yield return new WaitForSeconds(NoMovesReopenDelay);
        GameManager.Instance.ShowNoMovesPopup();
    }

    protected override void OnClick(Node obj)
    {
        switch (obj.Name)
        {
            case "BtnAd":
                ClickAdButton();
                break;
            case "BtnClose":
                ClickCloseButton();
                break;
        }
        base.OnClick(obj);
    }

    protected override void OnBackKey()
    {
        ClickCloseButton();
        base.OnBackKey();
    }
}
