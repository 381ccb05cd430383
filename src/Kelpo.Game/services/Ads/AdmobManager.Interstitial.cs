using Kelpo.Game.Core;

namespace Kelpo.Game.Services.Ads;

// The interstitial: loaded at initialisation and again after every show; a failed load ends it for the run.
public sealed partial class AdmobManager
{
    private IFullScreenAd? Interstitial_AD;

    /// <summary>The callback to run when the interstitial closes.</summary>
    public InterstitialCloseCallBack? CB_Close_Interstitial;

    /// <summary>An interstitial is on screen.</summary>
    public bool IsShowAD { get; private set; }

    /// <summary>
    /// Keeps <paramref name="cb"/>, then shows the held interstitial when ads are on and it can show; otherwise runs
    /// <paramref name="cb"/> at once and forgets it.
    /// </summary>
    public void ShowInterstitialAD(InterstitialCloseCallBack? cb)
    {
        CB_Close_Interstitial = cb;
        if (Interstitial_AD != null && !noAds && Interstitial_AD.CanShowAd())
        {
            IsShowAD = true;
            GameManager.Instance.SceneFlowHooks.SetLog("Interstitial_Impression");
            Interstitial_AD.Show();
            return;
        }
        RunInterstitialClose();
    }

    private void LoadInterstitialAD()
    {
        Interstitial_AD?.Destroy();
        Interstitial_AD = null;
        mPlatform.LoadInterstitial(android_interstitial_id, (ad, error) =>
        {
            if (ad == null)
            {
                Debug.Log("interstitial ad failed to load an ad with error : " + error);
                return;
            }
            Debug.Log("Interstitial ad loaded with response : " + ad.ResponseInfo);
            Interstitial_AD = ad;
            ad.Paid += (micros, currency) => ReportRevenue(ad, micros, currency);
            ad.ImpressionRecorded += () => Debug.Log("Interstitial ad recorded an impression.");
            ad.Clicked += () => Debug.Log("Interstitial ad was clicked.");
            ad.Opened += () => Debug.Log("Interstitial ad full screen content opened.");
            ad.Closed += () =>
            {
                Debug.Log("Interstitial ad full screen content closed.");
                CloseInterstitial();
            };
            // A show that fails closes as a show would: whoever waits for the close is not left waiting.
            ad.Failed += e =>
            {
                Debug.Log("Interstitial ad failed to open full screen content with error : " + e);
                CloseInterstitial();
            };
            ad.Closed += () =>
            {
                Debug.Log("Interstitial Ad full screen content closed.");
                LoadInterstitialAD();
            };
            ad.Failed += _ => LoadInterstitialAD();
        });
    }

    private void CloseInterstitial()
    {
        RunInterstitialClose();
        IsShowAD = false;
    }

    private void RunInterstitialClose()
    {
        var cb = CB_Close_Interstitial;
        CB_Close_Interstitial = null;
        cb?.Invoke();
    }
}
