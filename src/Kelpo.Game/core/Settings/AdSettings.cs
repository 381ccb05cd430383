using System.Text.Json.Serialization;

namespace Kelpo.Game.Core;

/// <summary>The ad unit ids and what the desktop ad stand-in does: its consent question, fills, timings and paid values.</summary>
public sealed class AdSettings
{
    public string BannerUnitId { get; init; } = "kelpo-house-banner";

    public string InterstitialUnitId { get; init; } = "kelpo-house-interstitial";

    public string RewardedUnitId { get; init; } = "kelpo-house-rewarded";

    public string NativeUnitId { get; init; } = "kelpo-house-native";

    /// <summary>Whether the consent question is asked before ads may be requested.</summary>
    public ConsentMode Consent { get; init; } = ConsentMode.NotRequired;

    /// <summary>Seconds from a request until the ad (or its failure) arrives.</summary>
    public float LoadDelaySeconds { get; init; } = 1f;

    public AdFill InterstitialFill { get; init; } = AdFill.Fill;

    public AdFill RewardedFill { get; init; } = AdFill.Fill;

    public AdFill NativeFill { get; init; } = AdFill.Fill;

    public AdFill BannerFill { get; init; } = AdFill.Fill;

    /// <summary>Seconds before an interstitial's close button takes a press.</summary>
    public float InterstitialCloseDelaySeconds { get; init; } = 2f;

    /// <summary>Seconds a rewarded ad must be watched before it pays.</summary>
    public float RewardSeconds { get; init; } = 5f;

    /// <summary>When set, every show fails instead of opening.</summary>
    public bool FailShow { get; init; }

    /// <summary>Height of the banner strip in UI units.</summary>
    public float BannerHeight { get; init; } = 64f;

    /// <summary>The paid value of one impression, in millionths of <see cref="Currency"/>.</summary>
    public long ValueMicros { get; init; }

    public string Currency { get; init; } = "USD";
}

/// <summary>What an ad request gets.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<AdFill>))]
public enum AdFill
{
    Fill,
    NoFill,
    Error,
}

/// <summary>The consent step: nothing to ask, a question the player answers once, or a failing consent service.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<ConsentMode>))]
public enum ConsentMode
{
    NotRequired,
    Required,
    UpdateError,
}
