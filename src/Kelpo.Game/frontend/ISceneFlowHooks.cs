namespace Kelpo.Game.Frontend;

/// <summary>
/// What the logo, the title and the scene loads call in parts of the game built elsewhere: the usage-event sink,
/// push messages, the game service's sign-in and the effect pools.
/// </summary>
public interface ISceneFlowHooks
{
    /// <summary>A usage event with up to three options.</summary>
    void SetLog(string name, string option1 = "", string option2 = "", string option3 = "");

    /// <summary>Starts the push service's dependency check; its continuation sets up push messages.</summary>
    void StartPushCheck();

    /// <summary>Activates the game service.</summary>
    void InitLogIn();

    /// <summary>True when the player chose to sign in automatically.</summary>
    bool m_isAutoLogIn { get; }

    /// <summary>Signs in without asking the player.</summary>
    void GoogleNoTryLogIn();

    /// <summary>True while the player is signed in to the game service.</summary>
    bool GoogleLogInCheck();

    /// <summary>Signs the player in, then carries on with what <paramref name="type"/> names.</summary>
    void TryGoogleLogIn(Core.GameManager.eLogInType type);

    /// <summary>Shows the game service's leaderboard screen.</summary>
    void ShowLeaderboardUI();

    /// <summary>Shows the game service's achievements screen.</summary>
    void ShowAchievementsUI();

    /// <summary>Builds the effect pools; the title calls it once a run.</summary>
    void InitEffects();
}
