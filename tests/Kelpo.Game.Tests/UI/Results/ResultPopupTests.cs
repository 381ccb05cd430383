/*
 * Opens the result popup for cleared and failed stages and checks what it pays, records, shows and
 * leads to. Each test sets the game manager's state first, because ShowResult applies the outcome
 * as it opens the popup: coins, star box and star record are already settled when it returns. The
 * star animation and the closing need time to pass on the fixture's screen. Answers are read from
 * the fixture's Roads, which lists the callbacks the popup called.
 */
using Kelpo.Engine.UI;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.UI.Popups;
using Kelpo.Game.UI;
using GameState = Kelpo.Game.Core.GameManager.GameState;

namespace Kelpo.Game.Tests.UI.Results;

[Collection(GameManagerCollection.Name)]
public sealed class ResultPopupTests : IDisposable
{
    private readonly ResultFlowFixture _end = new();

    public void Dispose() => _end.Dispose();

    private GameManager Gm => _end.Gm;

    /// <summary>
    /// The star record is stored per stage, and the fixture plays stage 1.
    /// </summary>
    private static string RecordKey => ResultPopupUI.StarRecordKey + "1";

    // Record held (in the stage list and the preferences, or only in the preferences), stars earned -> record after.
    [Theory]
    [InlineData(3, true, 2000, 3)]
    [InlineData(3, true, 3000, 3)]
    [InlineData(0, true, 750, 1)]
    [InlineData(1, true, 3000, 3)]
    [InlineData(3, false, 2000, 3)]
    public void A_clear_raises_the_star_record_only_past_the_one_held(int record, bool listed, int score, int after)
    {
        // A record of 0 leaves the key unset, which covers a stage never cleared before.
        if (record > 0) EncryptedPlayerPrefs.SetInt(RecordKey, record);
        // With listed false the list says 0 while the preferences hold 3. A clear worth two stars
        // must then not lower the stored 3, and the list is brought up to it.
        Gm.mCurStageData!.miStarNum = listed ? record : 0;

        _end.ShowResult(GameState.ResultClear, score);

        Assert.Equal((after, after), (EncryptedPlayerPrefs.GetInt(RecordKey, 0), Gm.mCurStageData.miStarNum));
    }

    [Fact]
    public void Every_clear_pays_10_coins_and_its_stars_to_the_star_box_replays_included()
    {
        (Gm.iCoin, Gm.StarBoxCount) = (40, 299);
        // The record is already at its maximum, so this clear is a replay that improves nothing
        // and is still paid.
        EncryptedPlayerPrefs.SetInt(RecordKey, 3);

        var popup = _end.ShowResult(GameState.ResultClear, 3000);

        // 40 coins and 10 make 50; 299 stars and the 3 earned make 300.
        Assert.Equal((50, 300, 3), (Gm.iCoin, Gm.StarBoxCount, popup.EarnedStars));
        Assert.Equal("300/10", popup.StarBoxCountLabel!.Text);
    }

    [Fact]
    public void The_stars_pop_in_0_3_s_apart_after_0_2_s_and_only_the_earned_ones_are_yellow()
    {
        var popup = _end.ShowResult(GameState.ResultClear, 2000);
        var shown = new List<(int Star, float At)>();
        var elapsed = 0f;
        // The frames must reach past 0.8 s, when the last star appears.
        for (var frame = 0; frame < 70; frame++)
        {
            _end.Ui.Wait(ScreenFixture.Frame);
            elapsed += ScreenFixture.Frame;
            // Only the first frame in which a star is active is noted, so each star has one time.
            for (var i = 0; i < 3; i++)
                if (popup.oImg_Star[i]!.Node.ActiveSelf && !shown.Exists(s => s.Star == i)) shown.Add((i, elapsed));
        }

        Assert.Equal([0, 1, 2], shown.Select(s => s.Star));
        // Times are rounded to the nearest 0.05 s, because a star can only appear on a frame:
        // 0.217 s gives 4.34, then 4, then 0.2.
        Assert.Equal([0.2f, 0.5f, 0.8f], shown.Select(s => MathF.Round(s.At * 20f) / 20f));
        // A score of 2000 earns two stars; the third still pops in, but grey.
        Assert.Equal(["StarYellow", "StarYellow", "StarGrey"], popup.oImg_Star.Select(s => s!.SpriteName));
        Assert.True(popup.Node.Find("Center/BtnNext")!.ActiveSelf);
        Assert.Equal(ResultPopupUI.ClearRetryX, popup.Node.Find("Center/BtnRetry")!.LocalPosition.X);
    }

    [Fact]
    public void A_fail_shows_the_goals_with_retry_in_the_middle_and_pays_nothing()
    {
        (Gm.iCoin, Gm.StarBoxCount) = (40, 5);

        // The score would be worth three stars on a clear, so only the failed state can be what
        // withholds the pay.
        var popup = _end.ShowResult(GameState.ResultFail, 3000);
        _end.Ui.Wait(1f);

        Assert.Equal((40, 5), (Gm.iCoin, Gm.StarBoxCount));
        Assert.True(popup.Node.Find("Deco_Lose")!.ActiveSelf);
        Assert.False(popup.Node.Find("Deco_Win")!.ActiveSelf);
        Assert.False(popup.Node.Find("Center/BtnNext")!.ActiveSelf);
        Assert.Equal(0f, popup.Node.Find("Center/BtnRetry")!.LocalPosition.X);
        Assert.All(popup.oImg_Star, s => Assert.False(s!.Node.ActiveSelf));
        var icons = popup.Node.Find("Deco_Lose/GoalClear/Grid")!.Children.Select(c => c.GetComponent<Sprite>()!.SpriteName);
        // The expected icons come from the map's own missions in their order, with the empty None
        // entries left out.
        Assert.Equal(Gm.mCurMapData!.m_ListMissionType.Where(t => t != MissionType.None).Select(GameManager.GetMissionIconByMissionType), icons);
        // Two empty lists would compare equal, so this makes sure there were goals to show.
        Assert.NotEmpty(icons);
    }

    // Stage, last stage, review seen -> what the next button does and the stage number after it.
    [Theory]
    [InlineData(2, 2, 0, "lobby", 2, false)]
    [InlineData(10, 20, 0, "", 10, true)]
    [InlineData(10, 20, 1, "next 11", 11, false)]
    [InlineData(7, 20, 0, "next 8", 8, false)]
    public void The_next_button_closes_on_the_last_stage_and_asks_for_a_review_once_after_stage_10(
        int stage, int last, int reviewSeen, string road, int stageAfter, bool review)
    {
        if (reviewSeen == 1) EncryptedPlayerPrefs.SetInt(StoreSuggestionPopup.SeenKey, 1);
        Gm.miMaxStageNo = last;
        // Only the number changes; mCurStageData remains that of stage 1, and the lobby focus is
        // compared with its index below.
        Gm.miStageNo = stage;
        var popup = _end.ShowResult(GameState.ResultClear, 3000);

        popup.Click("Center/BtnNext");
        // The second click must add no second road and must not advance the stage again.
        popup.Click("Center/BtnNext");

        // The callback writes the stage number it finds, so "next 11" also proves the number was
        // raised before the call. When the review is asked for, no road is taken and the stage
        // stays at 10.
        Assert.Equal(road.Length == 0 ? [] : new[] { road }, _end.Roads);
        Assert.Equal(stageAfter, Gm.miStageNo);
        Assert.Equal(review, Gm.PeekUIFocus()?.GetComponent<StoreSuggestionPopup>() != null);
        if (review) Assert.Equal(1, EncryptedPlayerPrefs.GetInt(StoreSuggestionPopup.SeenKey, 0));
        if (road == "lobby") Assert.Equal(Gm.mCurStageData!.miIndex, Gm.iFocusStateIndex);
    }

    [Theory]
    [InlineData("Center/BtnRetry", "retry")]
    [InlineData("Center/BtnClose", "lobby")]
    [InlineData("back key", "lobby")]
    public void Retry_close_and_the_back_key_each_take_their_road_once_and_close_the_popup(string answer, string road)
    {
        var popup = _end.ShowResult(GameState.ResultFail);

        // The answer is given twice in a row, and the second one, reaching a popup that is already
        // closing, must be ignored.
        for (var i = 0; i < 2; i++)
        {
            if (answer == "back key") _end.Ui.PressBack();
            else popup.Click(answer);
        }
        // Closing takes time; only afterwards is the node destroyed and the focus back on the
        // screen.
        _end.Ui.Wait(0.5f);
        _end.Ui.Step();

        Assert.Equal([road], _end.Roads);
        Assert.Equal(1, Gm.miStageNo);
        Assert.True(popup.Node.IsDestroyed);
        Assert.Same(_end.Ui.Screen.Node, Gm.PeekUIFocus());
    }
}
