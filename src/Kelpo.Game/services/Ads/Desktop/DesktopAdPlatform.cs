/*
 * Serves the game's ad requests locally, with outcomes chosen by the settings instead of a
 * network. Consent calls go through one shared DesktopConsent, which ConsentForm writes and
 * CanRequestAds reads. Full-screen and native requests pass through Fill, which waits on a
 * real-time timer and then hands over a new ad or an error. Banners are created at once and apply
 * their own fill setting when loaded. The unit ids play no part in the result.
 */
using Kelpo.Engine;
using Kelpo.Game.Core;

namespace Kelpo.Game.Services.Ads.Desktop;

/// <summary>
/// Ads without an ad network: the game's own house promotions, drawn above the whole UI. Requests fill (or fail,
/// as the settings say) after a short delay; every answer comes on the main thread on a later frame.
/// </summary>
public sealed class DesktopAdPlatform(World world, AdSettings settings) : IAdPlatform
{
    private readonly DesktopConsent _consent = new(world, settings.Consent);

    public AdSettings Settings { get; } = settings;

    public World World { get; } = world;

    public void UpdateConsentInfo(Action<string?> done) =>
        Later(() => done(Settings.Consent == ConsentMode.UpdateError ? "The consent service could not be reached." : null));

    public void LoadAndShowConsentFormIfRequired(Action<string?> done)
    {
        // A stored answer of either kind counts as asked, so a player who denied is not asked
        // again here. With consent required and nothing stored, the form opens and done waits for
        // the tap.
        if (_consent.Asked || Settings.Consent != ConsentMode.Required) Later(() => done(null));
        else ConsentForm.Open(World, _consent, () => done(null));
    }

    public bool CanRequestAds => _consent.CanRequestAds;

    public bool PrivacyOptionsRequired => Settings.Consent == ConsentMode.Required;

    /// <summary>
    /// Opens even when an answer is stored, because its purpose is to let the player replace it.
    /// </summary>
    public void ShowPrivacyOptionsForm(Action<string?> done) => ConsentForm.Open(World, _consent, () => done(null));

    public void Initialize(Action done) => Later(done);

    public IBannerView CreateBanner(string unitId) => new DesktopBanner(World, Settings);

    public void LoadInterstitial(string unitId, Action<IFullScreenAd?, string?> done) =>
        Fill(Settings.InterstitialFill, () => done(new DesktopFullScreenAd(this, rewarded: false), null), error => done(null, error));

    public void LoadRewarded(string unitId, Action<IFullScreenAd?, string?> done) =>
        Fill(Settings.RewardedFill, () => done(new DesktopFullScreenAd(this, rewarded: true), null), error => done(null, error));

    public void LoadNative(string unitId, Action<INativeAd> loaded, Action<string> failed) =>
        Fill(Settings.NativeFill, () => loaded(new DesktopNativeAd(World)), failed);

    /// <summary>Runs <paramref name="work"/> on the next frame.</summary>
    public void Later(Action work) => World.Dispatcher.Post(work);

    /// <summary>
    /// A negative delay is raised to 0. The fill is taken when the request is made, not when the
    /// timer ends, and exactly one of the two callbacks runs.
    /// </summary>
    private void Fill(AdFill fill, Action filled, Action<string> failed) =>
        World.EngineTimers.DelayedCallRealtime(Math.Max(Settings.LoadDelaySeconds, 0f), () =>
        {
            switch (fill)
            {
                case AdFill.Fill:
                    filled();
                    break;
                case AdFill.NoFill:
                    failed("No fill.");
                    break;
                default:
                    failed("The ad request failed.");
                    break;
            }
        });
}
