/*
 * Drives the sign-in and reporting paths of GameManager against a fake game service and fake saved
 * games, then reads back what the fakes recorded. Sign-in outcomes are queued on the fake player
 * before the request, and Settle steps the frames in which the answer arrives. Assertions made
 * before Settle therefore see the waiting state, and those after it the result. The expected ids
 * come from the default GameSettings, so their order there decides the expected reports.
 */
using Kelpo.Game.Board;
using Kelpo.Game.Core;
using Kelpo.Game.Services;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.UI.Popups;

namespace Kelpo.Game.Tests.Services;

[Collection(GameManagerCollection.Name)]
public sealed class SignInTests
{
    private static readonly string[] Ids = new GameSettings().AchievementIds;

    /// <summary>
    /// The rows sit on both sides of several thresholds: 9 reports one id and 10 two, 24 two and 25
    /// three, 799 eleven and 800 twelve. Levels -1 and 0 report none, and 1000 adds nothing to the
    /// twelve.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(9, 1)]
    [InlineData(10, 2)]
    [InlineData(24, 2)]
    [InlineData(25, 3)]
    [InlineData(60, 4)]
    [InlineData(799, 11)]
    [InlineData(800, 12)]
    [InlineData(1000, 12)]
    public void Every_achievement_whose_threshold_the_level_reaches_is_reported_in_order(int level, int reported)
    {
        using var f = new ServicesFixture();

        f.Gm.UnlockAchievement(level);

        Assert.Equal(Ids.Take(reported).Select(id => $"Progress {id} 100"), f.Player.Reports);
    }

    // The clear raises the highest cleared stage first; the hooks then report what it holds, a replay included.
    [Theory]
    [InlineData(12, 60, 60)]
    [InlineData(60, 5, 60)]
    public void A_clear_reports_the_highest_cleared_stage_to_the_achievements_and_the_leaderboard(int before, int cleared, int reported)
    {
        using var f = new ServicesFixture();
        // Max stands in for the clear itself: replaying stage 5 after reaching 60 leaves 60, so
        // the hooks report 60 and not the stage just played.
        f.Gm.iClearLevel = Math.Max(before, cleared);
        var hooks = new GameStageProgressHooks();

        hooks.ReportRanking();
        hooks.UnlockAchievement();

        // Order matters here: the score comes first because ReportRanking is called first, then
        // the four ids that level 60 reaches.
        Assert.Equal(["Score " + reported + " clear_level", .. Ids.Take(4).Select(id => $"Progress {id} 100")], f.Player.Reports);
    }

    [Fact]
    public void A_failed_silent_sign_in_switches_the_automatic_sign_in_off_until_one_on_demand_succeeds()
    {
        using var f = new ServicesFixture();
        f.Gm.InitLogIn();
        Assert.Equal("True", EncryptedPlayerPrefs.GetString(GameManager.AutoLogInKey));
        // Activate alone in the call list shows that InitLogIn prepares the service without asking
        // for a sign-in.
        Assert.Equal(["Activate"], f.Player.Calls);

        // One failure is queued for the silent attempt. The later attempt on demand finds the
        // queue empty and succeeds.
        f.Player.Outcomes.Enqueue(false);
        f.Gm.GoogleNoTryLogIn();
        f.Settle();
        Assert.False(f.Gm.isAutoLogin);
        Assert.Equal("False", EncryptedPlayerPrefs.GetString(GameManager.AutoLogInKey));
        Assert.DoesNotContain(f.Sent, e => e.StartsWith("token"));

        f.Gm.TryGoogleLogIn(GameManager.eLogInType.Achieve);
        f.Settle();
        Assert.True(f.Gm.isAutoLogin);
        Assert.Equal("True", EncryptedPlayerPrefs.GetString(GameManager.AutoLogInKey));
        Assert.Equal(["token m5zgk8"], f.Sent);

        // The field is set to true behind the property that has just been set to false. InitLogIn
        // must not keep the field's value, so the property reads false again afterwards.
        f.Gm.isAutoLogin = false;
        f.Gm.m_isAutoLogIn = true;
        f.Gm.InitLogIn();
        Assert.False(f.Gm.isAutoLogin);
    }

    /// <summary>
    /// Achieve and LeaderBoard carry on to a screen, Save and Load to opening the saved game.
    /// Option has nothing to open, so even its success expects an empty string.
    /// </summary>
    [Theory]
    [InlineData(GameManager.eLogInType.Achieve, true, "AchievementsScreen")]
    [InlineData(GameManager.eLogInType.Achieve, false, "")]
    [InlineData(GameManager.eLogInType.LeaderBoard, true, "LeaderboardScreen")]
    [InlineData(GameManager.eLogInType.LeaderBoard, false, "")]
    [InlineData(GameManager.eLogInType.Save, true, "Open local-1a2b3c4d_DATA")]
    [InlineData(GameManager.eLogInType.Save, false, "")]
    [InlineData(GameManager.eLogInType.Load, true, "Open local-1a2b3c4d_DATA")]
    [InlineData(GameManager.eLogInType.Load, false, "")]
    [InlineData(GameManager.eLogInType.Option, true, "")]
    public void A_sign_in_on_demand_carries_on_with_its_type_only_when_it_succeeds(GameManager.eLogInType type, bool succeeds, string then)
    {
        using var f = new ServicesFixture();
        f.Player.Outcomes.Enqueue(succeeds);

        f.Gm.TryGoogleLogIn(type);
        f.Settle();

        var screen = f.Gm.PeekUIFocus()?.GetComponent<ServiceScreenUI>();
        // Without a service screen in focus, the first saved-game call is the evidence. With no
        // such call the join gives an empty string, which matches the rows where nothing follows.
        var done = screen != null ? screen.Node.Name : string.Join(",", f.Saves.Calls.Take(1));
        Assert.Equal(then, done);
        Assert.Equal(succeeds, f.Gm.isAutoLogin);
        Assert.False(f.Gm.isLoading);
    }

    [Fact]
    public void A_null_sign_in_asks_nothing()
    {
        using var f = new ServicesFixture();

        f.Gm.TryGoogleLogIn(GameManager.eLogInType.Null);
        f.Settle();

        Assert.DoesNotContain("Authenticate", f.Player.Calls);
    }

    [Fact]
    public void Options_sign_in_refreshes_the_open_popup_when_the_answer_comes()
    {
        using var f = new ServicesFixture();
        f.Gm.ShowOptionPopup();
        var popup = f.Ui.Top<Kelpo.Game.UI.OptionPopupUI>();

        popup.Click("BtnLogInOut");
        // The label has not changed yet because the answer arrives in a later frame.
        Assert.Equal("google_connect-En", popup.Text("BtnLogInOut/google/Label"));
        f.Settle();

        Assert.Equal("google_connected-En", popup.Text("BtnLogInOut/google/Label"));
    }

    [Fact]
    public void The_achievements_screen_lists_every_achievement_and_which_are_unlocked_and_closes_on_the_back_key()
    {
        using var f = new ServicesFixture();
        // Unlocking just the first id makes row 1 the odd one out: its value must differ from row
        // 2, while rows 2 and 12 are both locked and must agree.
        f.Player.Unlocked[Ids[0]] = new DateTime(2025, 1, 2);

        f.Gm.SceneFlowHooks.ShowAchievementsUI();
        f.Ui.Step();
        var screen = f.Ui.Top<ServiceScreenUI>();

        Assert.Equal("AchievementsScreen", screen.Node.Name);
        Assert.NotEqual(screen.Text("List/Row_1/Value"), screen.Text("List/Row_2/Value"));
        Assert.Equal(screen.Text("List/Row_2/Value"), screen.Text("List/Row_12/Value"));
        f.Ui.PressBack();
        Assert.NotSame(screen.Node, f.Gm.PeekUIFocus());
    }
}
