namespace Kelpo.Game.Services.Ads;

/// <summary>
/// A loaded interstitial or rewarded ad. Once shown it raises Opened, ImpressionRecorded, Paid and Closed in that
/// order (a rewarded one pays its reward before it closes, and only when watched to its end), or Failed instead.
/// </summary>
public interface IFullScreenAd
{
    bool CanShowAd();

    /// <summary>Shows the ad over everything; <paramref name="earnedReward"/> runs when a rewarded ad has been watched to its end.</summary>
    void Show(Action? earnedReward = null);

    void Destroy();

    /// <summary>What the service answered the request with, for traces.</summary>
    string ResponseInfo { get; }

    /// <summary>The name of the ad source that filled the request.</summary>
    string AdSourceName { get; }

    /// <summary>An impression was paid: its value in millionths and its currency code.</summary>
    event Action<long, string>? Paid;

    event Action? ImpressionRecorded;

    event Action? Clicked;

    event Action? Opened;

    event Action? Closed;

    /// <summary>The ad could not be shown.</summary>
    event Action<string>? Failed;
}
