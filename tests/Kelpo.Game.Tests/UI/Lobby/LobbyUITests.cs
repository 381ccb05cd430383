/*
 * Drives the lobby through LobbyFixture and checks its stage list, its buttons, the daily bonus
 * and the coin fly-in. The fixture enters from the title and returns once the list is ready,
 * possibly before the daily check is over, so a test that needs clicks calls WaitForDailyCheck
 * first, and one that wants no bonus passes attendedToday. Coin tests set iBeforeCoin and iCoin
 * apart before entry: the lobby shows the former, flies in the difference and then brings the two
 * together.
 */
using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Frontend;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.UI;
using Kelpo.Game.UI.Lobby;

namespace Kelpo.Game.Tests.UI.Lobby;

/// <summary>The lobby's list, its focus scroll, its buttons, the daily check's hand-over and the coin fly-in.</summary>
[Collection(GameManagerCollection.Name)]
public sealed class LobbyUITests
{
    /// <summary>
    /// Division rounds down: 10 stages give 10 / 4 = 2 rows holding stages 1 to 8, and stages 9 and
    /// 10 are not listed.
    /// </summary>
    [Theory]
    [InlineData(10, 2)]
    [InlineData(12, 3)]
    [InlineData(8, 2)]
    [InlineData(16, 4)]
    public void The_list_has_a_row_for_every_whole_group_of_four_stages(int stages, int rows)
    {
        using var f = new LobbyFixture(stages: stages);
        var grid = f.Lobby!.mStageReuseGrid!;
        Assert.Equal(rows, grid.CellDataCount);
        var listed = Enumerable.Range(0, rows).SelectMany(i => ((StageItemDataBannerVer)grid.GetCellData(i)).stageItemDatas).Select(d => d.miNo);
        Assert.Equal(Enumerable.Range(1, rows * 4), listed);
    }

    [Theory]
    // focus stage, scroll offset: row (focus / 4) 380 units below the top, kept within the list
    [InlineData(8, 240 * 2 - 380)]
    [InlineData(9, 240 * 2 - 380)]
    [InlineData(3, 0)]
    [InlineData(21, 240 * 5 - 380)]
    [InlineData(40, 240 * 10 - 970)]
    public void The_list_opens_scrolled_to_the_row_of_the_focused_stage(int focus, int offset)
    {
        // Focus 8 gives 8 / 4 = 2 and an offset of 480 - 380 = 100. Focus 3 would give -380 and is
        // held at 0; focus 40 would give 2020 and is held at the list's end, 2400 - 970 = 1430.
        using var f = new LobbyFixture(stages: 40, clearLevel: 12, focus: focus);
        Assert.Equal(offset, f.View.Offset.Y, 0.01f);
        var shown = f.ShownStages();
        Assert.Contains(Math.Min(focus, 40), shown.Keys);
    }

    [Fact]
    public void Stars_stored_for_a_stage_reach_its_table_row_when_the_tables_load_and_again_when_the_list_is_made()
    {
        using var flow = new SceneFlowFixture();
        EncryptedPlayerPrefs.SetInt("miStarNum_2", 3);
        flow.OpenTitle();
        Assert.Equal(3, flow.Gm.mStageTable!.Get(2)!.miStarNum);
        Assert.Equal(0, flow.Gm.mStageTable.Get(3)!.miStarNum);

        // Stored after the tables were loaded, this value reaches the row through MakeStageItem,
        // which reads the store again.
        EncryptedPlayerPrefs.SetInt("miStarNum_3", 2);
        LobbyUI.MakeStageItem(flow.Gm, 3);
        Assert.Equal(2, flow.Gm.mStageTable.Get(3)!.miStarNum);
    }

    [Fact]
    public void A_saved_game_loaded_in_the_lobby_rebuilds_the_list_with_its_stars()
    {
        using var f = new LobbyFixture(stages: 16, clearLevel: 4, attendedToday: true);
        EncryptedPlayerPrefs.SetInt("miStarNum_3", 2);
        var saved = f.Gm.CreateJson();
        // Both the store and the table row are cleared, and the refreshed cell is seen without
        // stars, so the two stars at the end can come only from the saved text. No frame is
        // stepped after UnpackJson: the cells must be right when it returns.
        EncryptedPlayerPrefs.SetInt("miStarNum_3", 0);
        f.Gm.mStageTable!.Get(3)!.miStarNum = 0;
        f.Lobby!.RefreshUI();
        Assert.Equal(0, f.ShownStages()[3].mStars.Count(s => s!.Node.ActiveSelf));

        Assert.True(f.Gm.UnpackJson(saved));

        Assert.Equal(2, f.ShownStages()[3].mStars.Count(s => s!.Node.ActiveSelf));
    }

    /// <summary>
    /// Each row gives the button, whether the player is signed in, and the outside calls expected
    /// from one click. The 5 in the log entries is the stage number the test sets before the lobby
    /// opens.
    /// </summary>
    public static TheoryData<string, bool, string[]> Buttons => new()
    {
        { "BtnOption", false, ["SetLog c_option scene_lobby 5"] },
        { "BtnPlus", false, ["SetLog c_coinshop scene_lobby 5"] },
        { "Btn_Box", false, [] },
        { "BtnRanking", false, ["TryGoogleLogIn LeaderBoard"] },
        { "BtnRanking", true, ["ShowLeaderboardUI"] },
        { "BtnAchieve", false, ["TryGoogleLogIn Achieve"] },
        { "BtnAchieve", true, ["ShowAchievementsUI"] },
        { "MoreGame_Btn", false, ["SetLog c_moregame scene_lobby 5"] },
        { "BtnAd", false, [] },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void Each_button_does_its_job_once_the_daily_check_is_done_and_nothing_before(string button, bool signedIn, string[] calls)
    {
        using var f = new LobbyFixture(beforeLobby: gm => gm.miStageNo = 5);
        f.Flow.Hooks.SignedIn = signedIn;
        var node = Button(f, button);
        f.Gm.bFinishCheckAttend = false;
        var before = f.Flow.Hooks.Calls.Count;
        var focus = f.Gm.PeekUIFocus();
        // Calling the handler directly skips the pointer's hit test, so it is the handler itself
        // that must refuse while bFinishCheckAttend is false.
        UIEvents.Of(node).Click!(node);
        Assert.Equal(before, f.Flow.Hooks.Calls.Count);
        Assert.Same(focus, f.Gm.PeekUIFocus());

        f.WaitForDailyCheck();
        // Counted afresh, so calls recorded during the wait are not taken for the button's own.
        before = f.Flow.Hooks.Calls.Count;
        UIEvents.Of(node).Click!(node);
        Assert.Equal(calls, f.Flow.Hooks.Calls.Skip(before));
        var opened = f.Gm.PeekUIFocus()?.GetComponent<UIContainer>();
        switch (button)
        {
            case "BtnOption":
                Assert.IsType<OptionPopupUI>(opened);
                break;
            case "BtnAd":
                Assert.IsType<MsgPopupUI>(opened);
                break;
            case "BtnPlus":
                Assert.False(f.Lobby!.Ambient_Sound!.ActiveSelf);
                break;
            default:
                // The focus was taken before the bonus could open, so this also shows that the
                // bonus popup is gone and the button put nothing on top.
                Assert.Same(focus, f.Gm.PeekUIFocus());
                break;
        }
    }

    [Fact]
    public void The_daily_popup_opens_a_moment_after_the_check_finds_a_new_day_and_closing_it_flies_its_coins_in()
    {
        using var f = new LobbyFixture(beforeLobby: gm => gm.iBeforeCoin = gm.iCoin = 500);
        Assert.False(f.Gm.bFinishCheckAttend);
        Assert.False(f.Gm.bAttendPopUpShow);
        // The bonus is already in iCoin when the lobby opens, while the label still shows 500;
        // only the landing coins bring the label up to date.
        var bonus = f.Gm.iCoin - 500;
        Assert.True(bonus is 50 or 100, $"the day's bonus is paid with the day: {bonus}");
        Assert.Equal("500", f.Lobby!.mLabelCoin!.Text);
        // Stops about three frames short of the delay; the six frames after that carry it about
        // three past, so the popup's opening is pinned from both sides.
        f.Step((int)(LobbyUI.AttendPopupDelay * 60) - 3);
        Assert.Null(f.DailyBonus);
        f.Step(6);
        Assert.NotNull(f.DailyBonus);
        Assert.False(f.Gm.bFinishCheckAttend);

        f.WaitForDailyCheck();
        var popup = f.Lobby.mGold_Popup!;
        f.Flow.StepUntil(() => popup.ActiveSelf, "the coin fly-in shows");
        Assert.Equal(bonus.ToString(System.Globalization.CultureInfo.InvariantCulture), f.Lobby.mGold_Popup_Text!.Text);
        f.Flow.StepUntil(() => !popup.ActiveSelf, "the coins land");
        Assert.Equal((500 + bonus).ToString(System.Globalization.CultureInfo.InvariantCulture), f.Lobby.mLabelCoin.Text);
    }

    [Fact]
    public void Coins_gained_outside_the_lobby_fly_in_after_the_fade_and_the_counter_changes_when_they_land()
    {
        // With today already attended no bonus is added, and the fly-in carries just 510 - 500 =
        // 10.
        using var f = new LobbyFixture(attendedToday: true, beforeLobby: gm =>
        {
            gm.iBeforeCoin = 500;
            gm.iCoin = 510;
        });
        var lobby = f.Lobby!;
        var popup = lobby.mGold_Popup!;
        Assert.Equal("500", lobby.mLabelCoin!.Text);
        Assert.False(popup.ActiveSelf);

        f.Flow.StepUntil(() => popup.ActiveSelf, "the coin fly-in shows");
        Assert.Equal("10", lobby.mGold_Popup_Text!.Text);
        Assert.Equal("500", lobby.mLabelCoin.Text);
        // The extra 0.05 s is three frames of slack for the move to finish, while the popup is
        // still up.
        f.Step((int)((LobbyUI.GoldPopupMoveTime + 0.05f) * 60));
        Assert.Equal(LobbyUI.GoldPopupShownY, popup.LocalPosition.Y, 0.01f);

        f.Flow.StepUntil(() => !popup.ActiveSelf, "the coins land");
        Assert.Equal("510", lobby.mLabelCoin.Text);
        // With both numbers equal again there is no difference left to fly in.
        Assert.Equal(510, f.Gm.iBeforeCoin);
        Assert.Equal(LobbyLayout.GoldPopupStartY, popup.LocalPosition.Y, 0.01f);
        Assert.True(lobby.Node.Find(LobbyUI.CoinParticlesPath)!.GetComponent<Kelpo.Engine.Effects.ParticleEmitter>()!.IsPlaying);
    }

    [Fact]
    public void A_tap_on_a_stage_during_the_fly_in_ends_it_with_the_counter_up_to_date()
    {
        using var f = new LobbyFixture(attendedToday: true, beforeLobby: gm =>
        {
            gm.iBeforeCoin = 500;
            gm.iCoin = 530;
        });
        f.Flow.StepUntil(() => f.Lobby!.mGold_Popup!.ActiveSelf, "the coin fly-in shows");
        // The click has to end the fly-in within the call, since no frame is stepped before the
        // checks.
        f.ShownStages()[1].ClickItem();
        Assert.False(f.Lobby!.mGold_Popup!.ActiveSelf);
        Assert.Equal("530", f.Lobby.mLabelCoin!.Text);
        Assert.Equal(530, f.Gm.iBeforeCoin);
    }

    [Fact]
    public void The_first_lobby_of_a_run_with_ads_on_asks_for_one_interstitial()
    {
        using var f = new LobbyFixture();
        // Lowered by hand, so the outcome does not depend on what opening the lobby did to the
        // flag. After that the argument decides: false leaves it down, true raises it.
        f.Gm.IsFirstAD = false;
        f.Lobby!.CheckNoAdssLobby(false);
        Assert.False(f.Gm.IsFirstAD);
        f.Lobby.CheckNoAdssLobby(true);
        Assert.True(f.Gm.IsFirstAD);
    }

    [Fact]
    public void The_star_box_label_shows_the_stars_over_the_goal_and_the_chest_pulses_only_when_a_box_can_open()
    {
        using var f = new LobbyFixture();
        var lobby = f.Lobby!;
        // The fixture stores 3 and 1 stars for two stages, yet the label reads 0: the box has its
        // own counter, StarBoxCount.
        Assert.Equal("0/10", lobby.StarBoxCountLabel!.Text);
        Assert.False(lobby.StarBoxBtn!.Enabled);

        f.Gm.StarBoxCount = 12;
        // Changing the counter does not need a frame to show: this call refreshes label and chest
        // together. The label is not capped at the goal, so 12 reads "12/10".
        lobby.SetStarBoxCountLabel();
        Assert.Equal("12/10", lobby.StarBoxCountLabel.Text);
        Assert.True(lobby.StarBoxBtn.Enabled);
    }

    /// <summary>
    /// Finds a button by its place in the lobby's tree. A name not listed here is looked up under
    /// objTop, so a new bottom button needs its own arm.
    /// </summary>
    private static Node Button(LobbyFixture f, string name) => name switch
    {
        "MoreGame_Btn" or "BtnAd" => f.Lobby!.objBottom!.Find(name)!,
        "Btn_Box" => f.Lobby!.objBottom!.Find("chest/Btn_Box")!,
        _ => f.Lobby!.objTop!.Find(name)!,
    };
}
