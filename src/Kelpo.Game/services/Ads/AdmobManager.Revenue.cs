namespace Kelpo.Game.Services.Ads;

// The paid value of an interstitial or rewarded impression, handed to attribution.
public sealed partial class AdmobManager
{
    public const string RevenueSource = "admob_sdk";

    private void ReportRevenue(IFullScreenAd ad, long valueMicros, string currencyCode) =>
        RevenueReport.TrackAdRevenue(new AdRevenue(RevenueSource, (float)valueMicros / 1000000f, currencyCode, ad.AdSourceName));
}
