namespace Kelpo.Game.Core;

public sealed partial class GameSettings
{
    /// <summary>Where the desktop services keep their files; empty for a "services" folder beside the preferences.</summary>
    public string ServicesFolder { get; init; } = "";

    /// <summary>Where saved games are kept (one folder per player inside); empty for "savedgames" in the services folder. It may be a synced folder.</summary>
    public string SavedGamesFolder { get; init; } = "";

    /// <summary>The folder whose message files the push service delivers; empty for "push-inbox" in the services folder.</summary>
    public string PushInboxFolder { get; init; } = "";

    /// <summary>How often the push service looks into its inbox, in milliseconds.</summary>
    public int PushInboxPollMilliseconds { get; init; } = 500;

    /// <summary>Whether the push service's dependency check reports everything available.</summary>
    public bool PushDependenciesAvailable { get; init; } = true;

    /// <summary>The local file analytics events are appended to; empty to record nothing.</summary>
    public string AnalyticsLogFile { get; init; } = "";

    /// <summary>The local file attribution events are appended to; empty to record nothing.</summary>
    public string AttributionLogFile { get; init; } = "";

    /// <summary>How the local game service answers a sign-in: "Succeed" or "Fail".</summary>
    public string GameServiceSignIn { get; init; } = "Succeed";

    /// <summary>The ids of the twelve level achievements, lowest threshold first.</summary>
    public string[] AchievementIds { get; init; } =
    [
        "level_01", "level_10", "level_25", "level_50", "level_100", "level_200",
        "level_300", "level_400", "level_500", "level_600", "level_700", "level_800",
    ];

    /// <summary>The id of the leaderboard of the highest cleared stage.</summary>
    public string LeaderboardId { get; init; } = "clear_level";

    /// <summary>The attribution token of a successful sign-in.</summary>
    public string SignInToken { get; init; } = "m5zgk8";

    /// <summary>The attribution tokens sent when the result popup opens for a clear of these stages.</summary>
    public Dictionary<int, string> StageClearTokens { get; init; } = new()
    {
        [1] = "t7bnq4", [2] = "g4ydk7", [3] = "n8qcu4", [4] = "d9vsu2", [5] = "u5fej9",
        [10] = "z8cwl1", [20] = "a6hmr3", [30] = "q2xtn5", [50] = "b1rzx6", [100] = "w3jfx8",
    };

    private static void ValidateServices(GameSettings settings)
    {
        if (settings.AchievementIds is not { Length: 12 } ids || ids.Any(string.IsNullOrWhiteSpace))
            throw new InvalidDataException($"Settings: {nameof(AchievementIds)} must hold 12 ids.");
        if (settings.GameServiceSignIn is not ("Succeed" or "Fail"))
            throw new InvalidDataException($"Settings: {nameof(GameServiceSignIn)} must be \"Succeed\" or \"Fail\".");
        if (settings.PushInboxPollMilliseconds is < 10 or > 60_000)
            throw new InvalidDataException($"Settings: {nameof(PushInboxPollMilliseconds)} must be 10 to 60000.");
    }
}
