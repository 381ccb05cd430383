/*
 * Represents one loaded full-screen ad that can be shown a single time. Show either posts Failed
 * or opens a HouseAdScreen, whose callbacks are translated into this object's events. Handlers
 * must be attached before the screen reports back, since events are not replayed.
 */
using Kelpo.Game.Core;

namespace Kelpo.Game.Services.Ads.Desktop;

/// <summary>A house interstitial or rewarded ad: shown, it opens a <see cref="HouseAdScreen"/> and raises the ad's events in their order.</summary>
internal sealed class DesktopFullScreenAd(DesktopAdPlatform platform, bool rewarded) : IFullScreenAd
{
    public const string SourceName = "Local placeholder";

    private bool _used;

    public bool CanShowAd() => !_used;

    public void Show(Action? earnedReward = null)
    {
        if (_used) return;
        // Set before the outcome is known, so a failed show uses the ad up too.
        _used = true;
        var settings = platform.Settings;
        if (settings.FailShow)
        {
            // Posted rather than raised here, so Show returns before the handler runs.
            platform.Later(() => Failed?.Invoke("The ad could not be shown."));
            return;
        }
        HouseAdScreen.Open(platform.World, settings, rewarded, opened: () =>
        {
            Opened?.Invoke();
            ImpressionRecorded?.Invoke();
            Paid?.Invoke(settings.ValueMicros, settings.Currency);
        }, earned: () => earnedReward?.Invoke(), closed: () => Closed?.Invoke(), clicked: () => Clicked?.Invoke());
    }

    /// <summary>
    /// Only blocks a later Show; a screen that is already open stays up and still raises its
    /// events.
    /// </summary>
    public void Destroy() => _used = true;

    public string ResponseInfo => rewarded ? "house rewarded promotion" : "house interstitial promotion";

    public string AdSourceName => SourceName;

    public event Action<long, string>? Paid;

    public event Action? ImpressionRecorded;

    public event Action? Clicked;

    public event Action? Opened;

    public event Action? Closed;

    public event Action<string>? Failed;
}
