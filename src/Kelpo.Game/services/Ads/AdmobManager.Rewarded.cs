using Kelpo.Game.Core;

namespace Kelpo.Game.Services.Ads;

// The rewarded ad: loaded at initialisation, after every show and whenever a placement finds none ready. Its
// reward only raises flags; the hand-off pays them on a later frame.
public sealed partial class AdmobManager
{
    /// <summary>Coins a free-coins or result-popup reward pays.</summary>
    public const int RewardCoin = 100;

    private IFullScreenAd? Reward_AD;

    /// <summary>The callback of the placement whose rewarded ad was last shown.</summary>
    public RewardCloseCallBack? CB_Close_Reward;

    /// <summary>A rewarded ad has paid its reward; the hand-off is pending.</summary>
    public bool isRewarded;

    /// <summary>The placement pays 100 coins through the hand-off.</summary>
    public bool isGoldRewardAD;

    /// <summary>The placement is the result popup's (pays 100 coins through the hand-off).</summary>
    public bool IsShowRewardInStage;

    /// <summary>A reward has been paid to a placement other than the result popup's this run.</summary>
    public bool IsShowRewardInCashShop;

    /// <summary>A rewarded ad is held and can show.</summary>
    public bool IsLoadedRewardAD() => Reward_AD != null && Reward_AD.CanShowAd();

    /// <summary>Forgets the held rewarded ad and requests a new one; without consent to ads, nothing is requested.</summary>
    public void LoadRewardAD() => LoadRewardAD(initializing: false);

    private void LoadRewardAD(bool initializing)
    {
        if (!isInit && !initializing) return;
        Reward_AD?.Destroy();
        Reward_AD = null;
        Debug.Log("Loading the rewarded ad.");
        mPlatform.LoadRewarded(android_reward_id, (ad, error) =>
        {
            if (ad == null)
            {
                Debug.Log("Rewarded ad failed to load an ad with error : " + error);
                return;
            }
            Debug.Log("Rewarded ad loaded with response : " + ad.ResponseInfo);
            Reward_AD = ad;
            ad.Paid += (micros, currency) => ReportRevenue(ad, micros, currency);
            ad.ImpressionRecorded += () => Debug.Log("Rewarded ad recorded an impression.");
            ad.Clicked += () => Debug.Log("Rewarded ad was clicked.");
            ad.Opened += () => Debug.Log("Rewarded ad full screen content opened.");
            ad.Closed += () =>
            {
                Debug.Log("Rewarded ad full screen content closed.");
                ForgetUnpaidPlacement();
            };
            ad.Failed += e => Debug.Log("Rewarded ad failed to open full screen content with error : " + e);
            ad.Closed += () =>
            {
                Debug.Log("Rewarded Ad full screen content closed.");
                LoadRewardAD();
            };
            ad.Failed += _ => LoadRewardAD();
        });
    }

    /// <summary>
    /// Shows the held rewarded ad with <paramref name="cb"/> as the placement's callback; with none held, nothing
    /// happens and the callback stored before stays.
    /// </summary>
    public void ShowRewardAD(RewardCloseCallBack? cb)
    {
        if (Reward_AD == null) return;
        CB_Close_Reward = cb;
        if (Reward_AD.CanShowAd()) Reward_AD.Show(OnUserEarnedReward);
    }

    /// <summary>Runs the stored rewarded callback once, then forgets it.</summary>
    public void PlayRewardCallBack()
    {
        var cb = CB_Close_Reward;
        CB_Close_Reward = null;
        cb?.Invoke();
    }

    private void OnUserEarnedReward()
    {
        isRewarded = true;
        if (!IsShowRewardInStage) IsShowRewardInCashShop = true;
    }

    // An ad closed before its reward leaves no placement flag behind that a later reward would pay coins for.
    private void ForgetUnpaidPlacement()
    {
        if (isRewarded) return;
        isGoldRewardAD = false;
        IsShowRewardInStage = false;
    }
}
