using Kelpo.Game.Frontend;

namespace Kelpo.Game.Tests.Frontend;

/// <summary>
/// The scene flow's outside calls, recorded by name in the order made (a usage event with its options). No one
/// is signed in unless <see cref="AutoLogIn"/> or <see cref="SignedIn"/>.
/// </summary>
internal sealed class RecordingSceneFlowHooks : ISceneFlowHooks
{
    public List<string> Calls { get; } = new();

    public bool AutoLogIn { get; set; }

    public bool SignedIn { get; set; }

    public int Count(string call) => Calls.Count(c => c == call);

    public void SetLog(string name, string option1 = "", string option2 = "", string option3 = "") =>
        Calls.Add($"SetLog {name} {option1} {option2} {option3}".TrimEnd());

    public void StartPushCheck() => Calls.Add(nameof(StartPushCheck));

    public void InitLogIn() => Calls.Add(nameof(InitLogIn));

    public bool m_isAutoLogIn => AutoLogIn;

    public void GoogleNoTryLogIn() => Calls.Add(nameof(GoogleNoTryLogIn));

    public bool GoogleLogInCheck() => SignedIn;

    public void TryGoogleLogIn(Kelpo.Game.Core.GameManager.eLogInType type) => Calls.Add($"{nameof(TryGoogleLogIn)} {type}");

    public void ShowLeaderboardUI() => Calls.Add(nameof(ShowLeaderboardUI));

    public void ShowAchievementsUI() => Calls.Add(nameof(ShowAchievementsUI));

    public void InitEffects() => Calls.Add(nameof(InitEffects));
}
