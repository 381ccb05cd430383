using Kelpo.Game.UI;
using Kelpo.Game.UI.Effects;
using Kelpo.Game.Core;
using Kelpo.Game.Services;
using System.Globalization;

namespace Kelpo.Game.Frontend;

/// <summary>
/// The scene flow's calls as the desktop game has them: the usage-event sink, push messages and the game service's
/// sign-in and screens through the central object.
/// </summary>
public sealed class GameSceneFlowHooks : ISceneFlowHooks
{
    /// <summary>Hands the event to the usage-event sink with the install date, today's date and the options.</summary>
    public void SetLog(string name, string option1 = "", string option2 = "", string option3 = "") =>
        FacebookManager.Instance?.SetLog(name, new Dictionary<string, string>
        {
            ["install_date"] = FacebookManager.firstinstall,
            ["log_date"] = GameManager.Instance.World.Clock.Now.ToString("yyyyMMdd", CultureInfo.InvariantCulture),
            ["option1"] = option1,
            ["option2"] = option2,
            ["option3"] = option3,
        });

    public void StartPushCheck() => GameManager.Instance.StartPushCheck();

    public void InitLogIn() => GameManager.Instance.InitLogIn();

    public bool m_isAutoLogIn => GameManager.Instance.isAutoLogin;

    public void GoogleNoTryLogIn() => GameManager.Instance.GoogleNoTryLogIn();

    public bool GoogleLogInCheck() => GameManager.Instance.GoogleLogInCheck();

    public void TryGoogleLogIn(GameManager.eLogInType type) => GameManager.Instance.TryGoogleLogIn(type);

    public void ShowLeaderboardUI() => GameManager.Instance.ShowLeaderboardUI();

    public void ShowAchievementsUI() => GameManager.Instance.ShowAchievementsUI();

    /// <summary>Starts making the effect pools, hands the board its feedback and the sound manager its board shake.</summary>
    public void InitEffects()
    {
        var gm = GameManager.Instance;
        EffectManager.Instance.Init();
        gm.BoardFeedback ??= new GameBoardFeedback();
        if (SoundManager.Instance is { } sound) sound.BoardShake ??= gm.ShakeCamera;
    }
}
