namespace Kelpo.Game.Services.Ads;

/// <summary>
/// The screens' one contact with ads. This form has no ad platform behind it: no ad ever loads, an interstitial's
/// close callback runs at once and a rewarded placement finds no ad ready.
/// </summary>
public sealed class AdmobManager
{
    public delegate void InterstitialCloseCallBack();

    public delegate void RewardCloseCallBack();

    public static AdmobManager sInstance { get; } = new();

    public static AdmobManager Instance => sInstance;

    /// <summary>An interstitial is on screen.</summary>
    public bool IsShowAD { get; private set; }

    /// <summary>The placement pays 100 coins through the hand-off.</summary>
    public bool isGoldRewardAD;

    /// <summary>The placement is the result popup's (pays 100 coins through the hand-off).</summary>
    public bool IsShowRewardInStage;

    /// <summary>A reward has been paid to a placement other than the result popup's this run.</summary>
    public bool IsShowRewardInCashShop;

    public bool IsLoadedRewardAD() => false;

    public void LoadRewardAD() { }

    public void ShowRewardAD(RewardCloseCallBack? cb) { }

    public void ShowInterstitialAD(InterstitialCloseCallBack? cb) => cb?.Invoke();

    /// <summary>Refreshes the no-ads flag and passes it on; with no ads the lobby is told ads are inactive.</summary>
    public void CheckNoAds() { }

    public void SettingNativeADColliderActive(bool active) { }
}
