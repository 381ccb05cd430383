using Kelpo.Game.Services;

namespace Kelpo.Game.Core;

// Signing in to the game service (automatic or on demand), achievements and the leaderboard.
public sealed partial class GameManager
{
    public const string AutoLogInKey = "isAutoLogin";

    /// <summary>Achievement k (from 0) unlocks once the highest cleared stage reaches its threshold.</summary>
    public static readonly int[] AchievementThresholds = [1, 10, 25, 50, 100, 200, 300, 400, 500, 600, 700, 800];

    /// <summary>Run when a sign-in attempt has succeeded or failed.</summary>
    public delegate void LogInCallBack();

    public bool m_isAutoLogIn = true;

    /// <summary>Whether the title signs in by itself; every change is stored at once.</summary>
    public bool isAutoLogin
    {
        get => m_isAutoLogIn;
        set
        {
            m_isAutoLogIn = value;
            EncryptedPlayerPrefs.SetString(AutoLogInKey, value ? "True" : "False");
        }
    }

    // The usage-event sink lives on the central object, which is kept across scenes.
    protected override void OnFirstFrame()
    {
        if (!Node.HasComponent<FacebookManager>()) Node.AddComponent<FacebookManager>();
        base.OnFirstFrame();
    }

    /// <summary>
    /// Activates the game service and reads whether the title signs in by itself (default yes), writing the choice
    /// back. Nothing asks for the choice before the title, so it is read here rather than on the first frame: a run
    /// that never shows the title (a stage on its own) keeps its draws of the random source.
    /// </summary>
    public void InitLogIn()
    {
        isAutoLogin = !string.Equals(EncryptedPlayerPrefs.GetString(AutoLogInKey, "true"), "false", StringComparison.OrdinalIgnoreCase);
        Services.GameService.Activate();
    }

    /// <summary>The title's sign-in without asking: a failure switches the automatic sign-in off.</summary>
    public void GoogleNoTryLogIn() => GoogleLogIn(null, null);

    public bool GoogleLogInCheck() => Services.GameService.IsAuthenticated;

    /// <summary>A sign-in on demand that carries on with what <paramref name="type"/> asked for.</summary>
    public void TryGoogleLogIn(eLogInType type)
    {
        switch (type)
        {
            case eLogInType.Title:
                GoogleLogIn(LoadLobby, LoadLobby);
                break;
            case eLogInType.Achieve:
                GoogleLogIn(ShowAchievementsUI, null);
                break;
            case eLogInType.LeaderBoard:
                GoogleLogIn(ShowLeaderboardUI, null);
                break;
            case eLogInType.Save:
                GoogleLogIn(TryGoogleSave, null);
                break;
            case eLogInType.Load:
                // The load is already under way: a failed sign-in ends it.
                GoogleLogIn(GoogleLoad, () => isLoading = false);
                break;
            case eLogInType.Option:
                GoogleLogIn(() => mOptionPopupUI?.LogInOutTextSetting(), null);
                break;
        }
    }

    /// <summary>Signs in; success switches the automatic sign-in on and is reported to attribution, failure switches it off.</summary>
    public void GoogleLogIn(LogInCallBack? success, LogInCallBack? failure)
    {
        Services.GameService.Authenticate(signedIn =>
        {
            isAutoLogin = signedIn;
            if (signedIn)
            {
                Services.Attribution.TrackEvent(Context.Settings.SignInToken);
                success?.Invoke();
            }
            else failure?.Invoke();
        });
    }

    /// <summary>Reports every level achievement whose threshold <paramref name="level"/> reaches, lowest first.</summary>
    public void UnlockAchievement(int level)
    {
        var ids = Context.Settings.AchievementIds;
        for (var k = 0; k < AchievementThresholds.Length && level >= AchievementThresholds[k]; k++)
            Services.GameService.ReportProgress(ids[k], 100.0);
    }

    public void ReportRanking(int score) => Services.GameService.ReportScore(score, Context.Settings.LeaderboardId);

    public void ShowAchievementsUI() => ServiceScreenUI.Open(ServiceScreenUI.AchievementsTemplatePath);

    public void ShowLeaderboardUI() => ServiceScreenUI.Open(ServiceScreenUI.LeaderboardTemplatePath);
}
