namespace Kelpo.Game.Services;

/// <summary>
/// The platform's game service: sign-in, achievements and the leaderboard. Answers arrive on the main thread on a
/// later frame; reports are fire-and-forget.
/// </summary>
public interface IGameService
{
    /// <summary>Makes the service the game's social provider.</summary>
    void Activate();

    /// <summary>Signs the local player in; <paramref name="done"/> gets whether it worked, after the signed-in state has changed.</summary>
    void Authenticate(Action<bool> done);

    bool IsAuthenticated { get; }

    /// <summary>The signed-in player's id; empty while signed out.</summary>
    string PlayerId { get; }

    /// <summary>The signed-in player's name; empty while signed out.</summary>
    string PlayerName { get; }

    /// <summary>Reports progress (0 to 100) toward an achievement; ignored while signed out.</summary>
    void ReportProgress(string achievementId, double percent);

    /// <summary>Reports a score to a leaderboard; ignored while signed out.</summary>
    void ReportScore(long score, string leaderboardId);

    /// <summary>When each unlocked achievement was unlocked, by id.</summary>
    IReadOnlyDictionary<string, DateTime> UnlockedAchievements { get; }

    /// <summary>The player's best score on a leaderboard, or null when none was reported.</summary>
    long? BestScore(string leaderboardId);
}
