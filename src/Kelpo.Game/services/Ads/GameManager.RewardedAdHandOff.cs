using Kelpo.Game.Services.Ads;

namespace Kelpo.Game.Core;

// The payment of an earned rewarded ad, handed over from the ad manager to the scene that asked for it.
public sealed partial class GameManager
{
    /// <summary>
    /// Pays an earned rewarded ad, every frame before the game state's work: coins for a free-coins or result-popup
    /// placement in the game or lobby scene, then the placement's callback, then the placement flags are cleared.
    /// </summary>
    public void RewardedAdHandOff()
    {
        if (AdmobManager.Registered is not { isRewarded: true } ads) return;
        if (ads.isGoldRewardAD || ads.IsShowRewardInStage) PayRewardCoins(ads);
        ads.PlayRewardCallBack();
        ads.IsShowRewardInStage = false;
        ads.isGoldRewardAD = false;
        ads.isRewarded = false;
    }

    private void PayRewardCoins(AdmobManager ads)
    {
        var coins = AdmobManager.RewardCoin.ToString(System.Globalization.CultureInfo.InvariantCulture);
        switch (mSceneType)
        {
            case SceneType.Game:
                iCoin += AdmobManager.RewardCoin;
                SceneFlowHooks.SetLog("c_ad_reward", "scene_game_coinShop", "coin", coins);
                break;
            case SceneType.Lobby:
                iCoin += AdmobManager.RewardCoin;
                mLobbyHooks?.ShowGoldPopup();
                mLobbyHooks?.RefreshADUI();
                SceneFlowHooks.SetLog("c_ad_reward", "scene_lobby_coinShop", "coin", coins);
                break;
        }
    }
}
