using Kelpo.Game.Core;

namespace Kelpo.Game.Services.Ads;

// The one banner, across the top of the screen: made hidden at initialisation and shown only during play.
public sealed partial class AdmobManager
{
    private IBannerView? Bottom_Banner;

    /// <summary>The banner has been made; set once.</summary>
    public bool isBannerLoading { get; private set; }

    /// <summary>Shows the banner when it exists and ads are on.</summary>
    public void ShowBannerAD()
    {
        if (Bottom_Banner != null && !noAds) Bottom_Banner.Show();
    }

    /// <summary>Hides the banner once it has been made.</summary>
    public void HideBannerAD()
    {
        if (isBannerLoading) Bottom_Banner?.Hide();
    }

    /// <summary>Destroys the banner view and forgets it.</summary>
    public void DestroyAd()
    {
        if (Bottom_Banner == null) return;
        Debug.Log("Destroying banner view.");
        Bottom_Banner.Destroy();
        Bottom_Banner = null;
    }

    private void LoadBanner()
    {
        DestroyAd();
        Bottom_Banner = mPlatform.CreateBanner(android_banner_id);
        Bottom_Banner.Load();
        Bottom_Banner.Hide();
        isBannerLoading = true;
    }
}
