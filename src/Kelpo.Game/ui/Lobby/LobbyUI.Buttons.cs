/*
 * Turns clicks in the lobby into popups, platform screens, the browser or a rewarded ad, chosen by
 * the clicked node's name as LobbyLayout sets it. Most actions are logged first through the
 * scene-flow hooks, together with the current stage number.
 */
using Kelpo.Engine.Nodes;
using Kelpo.Game.Core;
using Kelpo.Game.Services.Ads;

namespace Kelpo.Game.UI.Lobby;

public sealed partial class LobbyUI
{
    /// <summary>The lobby's buttons, by name; all ignored until the daily check has finished.</summary>
    protected override void OnClick(Node obj)
    {
        var gm = GameManager.Instance;
        if (!gm.bFinishCheckAttend) return;
        var hooks = gm.SceneFlowHooks;
        switch (obj.Name)
        {
            case "BtnOption":
                Log("c_option");
                gm.ShowOptionPopup();
                break;
            case "BtnPlus":
                Log("c_coinshop");
                // Silences the waves while the shop is open: disabling the object stops the loop
                // in LobbyAmbience.OnDisable.
                Ambient_Sound?.SetActive(false);
                gm.ShowCoinShopPopup(isOpenForMovecount: false, -1);
                break;
            case "Btn_Box":
                // Returns before the log, so a click on a chest that cannot be opened yet leaves
                // no event.
                if (!gm.IsStarBoxCountPossible()) return;
                Log("c_StarBox");
                gm.ShowStarBoxPopup();
                break;
            case "BtnRanking":
                // Without a login the click starts one instead, passing on which screen was asked
                // for; achievements work the same way.
                if (hooks.GoogleLogInCheck()) hooks.ShowLeaderboardUI();
                else hooks.TryGoogleLogIn(GameManager.eLogInType.LeaderBoard);
                break;
            case "BtnAchieve":
                if (hooks.GoogleLogInCheck()) hooks.ShowAchievementsUI();
                else hooks.TryGoogleLogIn(GameManager.eLogInType.Achieve);
                break;
            case "MoreGame_Btn":
                Log("c_moregame");
                // The click is logged even when the setting yields no address; then nothing opens.
                if (GameSettings.WebAddress(GameManager.Context.Settings.MoreGamesAddress) is { } address) GameManager.Context.Browser.Open(address);
                break;
            case "BtnAd":
                OKAd();
                break;
        }
    }

    /// <summary>Free coins for a rewarded ad; with none loaded, a notice whose OK asks for one.</summary>
    private static void OKAd()
    {
        var ads = AdmobManager.Instance;
        if (ads.IsLoadedRewardAD())
        {
            // Set before the ad is shown, marking the reward as coins.
            ads.isGoldRewardAD = true;
            ads.ShowRewardAD(null);
            return;
        }
        GameManager.Instance.ShowMsgPopup(MsgPopupType.OK, LM.GetMsg("ad_loading_notice"), ads.LoadRewardAD, null, bCloseFade: true);
    }

    private static void Log(string name) =>
        GameManager.Instance.SceneFlowHooks.SetLog(name, "scene_lobby", Decimal(GameManager.Instance.miStageNo));
}
