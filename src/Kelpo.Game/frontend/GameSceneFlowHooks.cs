using Kelpo.Game.UI;
using Kelpo.Game.UI.Effects;
using Kelpo.Game.Core;

namespace Kelpo.Game.Frontend;

/// <summary>
/// The scene flow's calls as the desktop game has them so far: nobody is signed in, and no usage event or push
/// message exists yet.
/// </summary>
public sealed class GameSceneFlowHooks : ISceneFlowHooks
{
    public void SetLog(string name, string option1 = "", string option2 = "", string option3 = "") { }

    public void StartPushCheck() { }

    public void InitLogIn() { }

    public bool m_isAutoLogIn => false;

    public void GoogleNoTryLogIn() { }

    public bool GoogleLogInCheck() => false;

    public void TryGoogleLogIn(GameManager.eLogInType type) { }

    public void ShowLeaderboardUI() { }

    public void ShowAchievementsUI() { }

    /// <summary>Starts making the effect pools, hands the board its feedback and the sound manager its board shake.</summary>
    public void InitEffects()
    {
        var gm = GameManager.Instance;
        EffectManager.Instance.Init();
        gm.BoardFeedback ??= new GameBoardFeedback();
        if (SoundManager.Instance is { } sound) sound.BoardShake ??= gm.ShakeCamera;
    }
}
