using Kelpo.Game.Services;

namespace Kelpo.Game.Core;

// The platform services, and the analytics and attribution events sent through them.
public sealed partial class GameManager
{
    private GameServices? mServices;

    /// <summary>The platform services: those the context brings, else ones that sign nobody in and send nothing.</summary>
    public GameServices Services
    {
        get => mServices ??= Context.Services ?? GameServices.Offline(World);
        set => mServices = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>An analytics event without parameters.</summary>
    public void LogEvent(string eventName) => Services.Analytics.LogEvent(eventName);

    /// <summary>An analytics event with one text parameter.</summary>
    public void LogEvent(string eventName, string parameterName, string value) => Services.Analytics.LogEvent(eventName, parameterName, value);

    /// <summary>Sends the attribution milestone of a clear of <paramref name="stage"/>, when that stage has one.</summary>
    public void TrackStageClearMilestone(int stage)
    {
        if (Context.Settings.StageClearTokens.TryGetValue(stage, out var token)) Services.Attribution.TrackEvent(token);
    }
}
