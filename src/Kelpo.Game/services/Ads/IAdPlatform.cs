using Kelpo.Game.Core;

namespace Kelpo.Game.Services.Ads;

/// <summary>
/// The advertising and consent services behind <see cref="AdmobManager"/>. Every callback arrives on the main
/// thread on a later frame than the call that asked for it. An error is a text; null means none.
/// </summary>
public interface IAdPlatform
{
    /// <summary>Refreshes the consent information with default parameters.</summary>
    void UpdateConsentInfo(Action<string?> done);

    /// <summary>Loads and shows the consent form when one is required; <paramref name="done"/> gets the form's error.</summary>
    void LoadAndShowConsentFormIfRequired(Action<string?> done);

    /// <summary>The consent given so far lets ads be requested.</summary>
    bool CanRequestAds { get; }

    /// <summary>The player must be able to reopen the consent choice from the options.</summary>
    bool PrivacyOptionsRequired { get; }

    /// <summary>Reopens the consent choice.</summary>
    void ShowPrivacyOptionsForm(Action<string?> done);

    /// <summary>Starts the advertising service; <paramref name="done"/> runs once it is up.</summary>
    void Initialize(Action done);

    /// <summary>A banner across the top of the screen at its full width; it shows nothing until loaded and shown.</summary>
    IBannerView CreateBanner(string unitId);

    /// <summary>Requests an interstitial: <paramref name="done"/> gets the ad, or null and the error.</summary>
    void LoadInterstitial(string unitId, Action<IFullScreenAd?, string?> done);

    /// <summary>Requests a rewarded ad: <paramref name="done"/> gets the ad, or null and the error.</summary>
    void LoadRewarded(string unitId, Action<IFullScreenAd?, string?> done);

    /// <summary>Requests a native ad: <paramref name="loaded"/> or <paramref name="failed"/> runs once.</summary>
    void LoadNative(string unitId, Action<INativeAd> loaded, Action<string> failed);
}
