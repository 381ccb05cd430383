/*
 * Follows the popup around its lessons: which stages open it, what a close stops and hands over,
 * and what survives a retry, a change of stage or a new popup. Each test makes its own
 * TutorialFixture, whose constructor already starts the stage, so a tutorial stage begins with the
 * popup on show. A close leads on to the goal intro, seen through the field's bShowMission and
 * counted by its opening sound. Loops on GameTime follow TimeScale while Step counts frames, so
 * the two are not interchangeable where a test changes the scale.
 */
using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.UI;
using Kelpo.Game.UI.Effects;
using Kelpo.Game.UI.Tutorial;

namespace Kelpo.Game.Tests.UI.Tutorial;

/// <summary>When the tutorial opens, how it closes, and what the popup keeps between shows.</summary>
[Collection(GameManagerCollection.Name)]
public class TutorialLifecycleTests
{
    /// <summary>
    /// These stages are the same ones that have a row in LessonTests.Lessons, so a new lesson needs
    /// an entry in both places.
    /// </summary>
    [Fact]
    public void Exactly_the_tutorial_stages_open_with_a_lesson()
    {
        using var f = new TutorialFixture(9);
        int[] tutorial = [1, 2, 3, 4, 5, 6, 7, 8, 18, 21, 31, 41, 51, 66, 86, 111, 146, 191, 251, 301, 351, 401, 451];
        // The query is lazy: stage numbers are set and asked about only while Assert.Equal below
        // enumerates it, and miStageNo is left at 499 afterwards.
        var opening = Enumerable.Range(0, 500).Where(stage =>
        {
            f.Gm.miStageNo = stage;
            return f.Gm.CheckTutorial();
        });
        Assert.Equal(tutorial, opening);

        // Stage 9 went straight to the goal intro.
        Assert.False(f.Popup.Node.ActiveSelf);
        Assert.False(f.Gm.isTutorialProgress);
        Assert.True(f.Field.bShowMission);
        Assert.Equal(1, f.GoalIntros);
    }

    public static TheoryData<string> CloseRoutes => new() { "check button", "back key" };

    /// <summary>
    /// The route "back key" presses the back key; any other text taps the check button.
    /// </summary>
    [Theory]
    [MemberData(nameof(CloseRoutes))]
    public void A_close_in_the_middle_of_a_step_stops_the_lesson_and_hands_over_to_the_goal_intro(string route)
    {
        using var f = new TutorialFixture(7);
        Assert.False(f.Field.bShowMission);
        Assert.Equal(0, f.GoalIntros);
        var start = f.StepUntilReplay(1);
        // Between the two waves of clears that the 1.55 s step schedules; the large sweeps fly.
        while (f.World.Time.GameTime - start < 1.62) f.Step();
        // Both routes step a press frame and a release frame, so the moment chosen above must
        // leave no request due within those two frames, or the count compared at the end would
        // differ.
        var requests = f.Effects.Requests.Count;
        // Slowed on purpose, so that the scale of 1 checked below can only come from the close.
        f.World.Time.TimeScale = 0.5f;

        if (route == "back key") f.PressBack();
        else f.Tap(f.CheckButton);

        Assert.False(f.Popup.Node.ActiveSelf);
        Assert.False(f.Gm.isTutorialProgress);
        Assert.Equal(1f, f.World.Time.TimeScale);
        // With the popup gone from the focus stack, the field is the one entry left.
        Assert.Equal([f.Field.Node], [.. f.Gm.mUIFocusStack]);
        Assert.Equal(1, f.GoalIntros);
        Assert.True(f.Field.bShowMission);
        // The pooled effects went off while the kept ones still showed; then the kept ones went off too.
        Assert.True(f.Effects.OffAllEffectShowing.Single() > 0);
        Assert.All(f.Effects.Made, e => Assert.False(e.Node.ActiveSelf));
        Assert.Empty(f.Popup.m_listHideEffect);
        Assert.All(f.Popup.mListPangBlock, l => Assert.False(l.obj.ActiveSelf));
        Assert.All(f.Popup.mListColorBombBeam, b => Assert.False(b.Node.ActiveSelf));

        // Taken just after the close. If the sweep's tween were still alive, the position would
        // differ after the 600 frames below, which at 60 a second outlast the 4.45 s lesson and
        // would also bring further requests and a second replay.
        var sweep = f.Popup.mListPangBlock2[0].obj.LocalPosition;
        f.Step(600);
        Assert.Equal(requests, f.Effects.Requests.Count);
        Assert.Equal(sweep, f.Popup.mListPangBlock2[0].obj.LocalPosition);
        Assert.Equal(1, f.Popup.ReplayCount);
        Assert.Equal(1, f.GoalIntros);
        Assert.False(f.Field.bShowMission);
        Assert.True(UIContainer.mbEnableBackKey);
    }

    [Fact]
    public void Closing_again_after_the_close_changes_nothing()
    {
        using var f = new TutorialFixture(1);
        f.Step(30);
        // Three closes in a row, by two entry points; a repeat that got through would start the
        // goal intro again or disturb the focus stack.
        f.Popup.ClosePopup(f.CheckButton);
        f.Popup.ClosePopup(f.CheckButton);
        f.Popup.CB_Close();
        Assert.Equal(1, f.GoalIntros);
        Assert.Equal([f.Field.Node], [.. f.Gm.mUIFocusStack]);
    }

    [Fact]
    public void A_retry_shows_the_same_popup_again_from_its_start_picture()
    {
        using var f = new TutorialFixture(2);
        // Read before the first replay. The 100 frames played below, about 1.7 s of a 3.85 s
        // lesson, change the board, so the later match shows a real reset.
        var picture = f.State();
        var blocks = f.Popup.mListBlock;
        f.StepUntilReplay(1);
        f.Step(100);
        f.Tap(f.CheckButton);
        Assert.True(f.Field.bShowMission);

        // A plain Restart will do because stage 2 is itself a starter stage; a stage above 12
        // needs the fixture's Retry, which plays board 12 under the later number.
        f.Screen.Restart();
        Assert.Same(f.Popup.Node, f.Gm.mTutorialPopUp);
        // The block array is the same object, so the retry reuses the bound board rather than
        // building another.
        Assert.Same(blocks, f.Popup.mListBlock);
        Assert.True(f.Popup.Node.ActiveSelf);
        Assert.True(f.Gm.isTutorialProgress);
        Assert.Equal(picture, f.State());
        Assert.Equal(f.Popup.Node, f.Gm.PeekUIFocus());
    }

    [Fact]
    public void A_new_game_scene_makes_a_new_popup()
    {
        using var f = new TutorialFixture(1);
        var first = f.Gm.mTutorialPopUp!;
        // Destroying the node leaves the manager with a dead popup, which Init_Tutorial has to
        // replace with a living one that stays hidden until a stage start shows it.
        first.Destroy();
        f.Step();
        f.Gm.Init_Tutorial();
        Assert.NotSame(first, f.Gm.mTutorialPopUp);
        Assert.True(f.Gm.mTutorialPopUp.IsAlive());
        Assert.False(f.Gm.mTutorialPopUp!.ActiveSelf);
    }

    [Fact]
    public void Effects_of_a_replay_play_on_into_the_next_and_none_start_while_the_popup_is_hidden()
    {
        using var f = new TutorialFixture(1);
        f.StepUntilReplay(1);
        while (f.Effects.Made.Count == 0) f.Step();
        // Copied because Made keeps growing. The recorded effects have a hide time of 10 s, well
        // beyond the 2.85 s lesson, so they do not run out before the second replay.
        var first = f.Effects.Made.ToList();
        f.StepUntilReplay(2);
        Assert.All(first, e => Assert.True(e.Node.ActiveSelf));
        // The new replay no longer holds the earlier effects in its list, though they still show.
        Assert.DoesNotContain(f.Popup.m_listHideEffect, e => first.Contains(e!));

        f.Tap(f.CheckButton);
        var made = f.Effects.Requests.Count;
        // One call for each overload; with the popup hidden, none may reach the recorder or add to
        // the list.
        f.Popup.TutorialAddEffect(BlockType.RedBlock, default, 0.1f);
        f.Popup.TutorialAddEffect(TileType.BSlateLv1, default, 0.1f);
        f.Popup.TutorialAddEffect(EffectType.GoldBox_particle, default, 0.1f);
        Assert.Equal(made, f.Effects.Requests.Count);
        Assert.Empty(f.Popup.m_listHideEffect);
    }

    [Fact]
    public void Swaps_run_on_real_time_and_the_steps_on_game_time()
    {
        using var f = new TutorialFixture(1);
        var start = f.StepUntilReplay(1);
        while (f.World.Time.GameTime - start < 0.5) f.Step();
        f.Step();
        // Game time stands still from here, while the 40 frames give the swap about 0.67 s of real
        // time. Block 12 reaches cell 17, yet no effect is requested, since the steps wait on game
        // time.
        f.World.Time.TimeScale = 0f;
        f.Step(40);
        var swapped = f.Popup.mListBlock[12].obj.LocalPosition;
        Assert.Equal(f.Popup.mListCell[17].obj.LocalPosition, swapped);
        Assert.Empty(f.Effects.Requests);

        f.World.Time.TimeScale = 1f;
        f.Step(30);
        // Half a second of game time after resuming, the six requests of stage 1 have been made:
        // three red blocks and three slates.
        Assert.Equal(6, f.Effects.Requests.Count);
    }

    [Fact]
    public void The_beams_draw_over_the_popup_while_the_lesson_shows()
    {
        using var f = new TutorialFixture(4);
        var start = f.StepUntilReplay(1);
        while (f.World.Time.GameTime - start < 3.0) f.Step();
        // At 3.0 s every beam of the cascade has been fired, the last being due at about 2.92 s.
        var beam = f.Popup.mListColorBombBeam[0];
        Assert.Equal(ColorBombBeam.TutorialSortingOrder, beam.mLineRenderer!.SortingOrder);

        f.Tap(f.CheckButton);
        // The line is laid again after the close, and only then is the ordinary sorting order
        // expected.
        beam.SettingLineRenderer(default, default);
        Assert.Equal(ColorBombBeam.SortingOrder, beam.mLineRenderer.SortingOrder);
    }

    [Fact]
    public void A_close_during_the_reload_fade_leaves_the_screen_uncovered_and_the_back_key_working()
    {
        using var f = new TutorialFixture(1);
        f.Tap(f.CheckButton);
        Assert.True(f.Screen.Gm.mFieldUI != null);
        for (var i = 0; i < 400 && f.Field.bShowMission; i++) f.Step();

        // The first lesson was closed and its intro given time to end, so the popup that appears
        // during this reload is a new show, caught while the fade still covers the screen.
        f.Gm.StartRoutine(f.Gm.Co_ReLoadGame());
        for (var i = 0; i < 200 && !f.Popup.Node.ActiveSelf; i++) f.Step();
        Assert.True(f.Gm.IsFadeShowing);
        f.Tap(f.CheckButton);
        Assert.False(f.Popup.Node.ActiveSelf);

        f.Step(40);
        Assert.False(f.Gm.IsFadeShowing);
        for (var i = 0; i < 400 && f.Field.bShowMission; i++) f.Step();
        Assert.False(f.Field.bShowMission);
        // The intro's own short fade-out ends, and with it the back key comes back.
        f.Step(15);
        Assert.False(f.Gm.IsFadeShowing);
        Assert.True(UIContainer.mbEnableBackKey);
    }

    [Fact]
    public void Nothing_of_one_lesson_shows_in_the_next_and_a_stage_without_a_lesson_shows_the_bare_board()
    {
        using var f = new TutorialFixture(8);
        f.StepUntilReplay(1);
        f.Step(60);
        // Switches lessons on the live popup in mid-replay, with no close between, so leftovers of
        // stage 8 such as its goal marker would show.
        f.Popup.SettingTutorialByStageIndex(18);
        var next = f.State();
        Assert.All(f.Popup.mListCell, c => Assert.False(c.goalMarker.ActiveSelf));
        Assert.All(f.Popup.mListCell, c => Assert.Equal(TutorialPopupUI.CellSpriteName, c.sprite!.SpriteName));
        // Block 7, enlarged as the artifact in stage 8, is back at its own place and at scale 1.
        Assert.Contains("block7 True (0,75) x1", next);

        f.Popup.SettingTutorialByStageIndex(9);
        // Counted after the set-up, so a difference could come only from the progress call, which
        // must schedule nothing for a stage without a lesson.
        var tweens = f.World.Tweens.Count;
        f.Popup.ProgressTutorialByStageIndex(9);
        Assert.Equal(tweens, f.World.Tweens.Count);
        Assert.False(TutorialPopupUI.HasLesson(9));
    }

    [Fact]
    public void A_template_short_of_an_entry_is_named_when_the_popup_binds_it()
    {
        using var f = new TutorialFixture(9);
        var copy = f.World.Templates.Instantiate(TutorialPopupUI.TemplatePath)!;
        // Removing the last block leaves the list one short; the binding has to fail with the
        // list's name in the message instead of running on with a gap.
        copy.Find(TutorialPopupUI.DefaultPanelPath + "/List_Block")!.Children[^1].Destroy();
        f.Step();
        var error = Assert.Throws<InvalidOperationException>(() => copy.GetComponent<TutorialPopupUI>()!.CellBlockInit());
        Assert.Contains("List_Block", error.Message);

        // A frame set the board has not made leaves the block as it is.
        f.Popup.CellBlockInit();
        // The length is one past the last index and -1 one before the first. Nothing is asserted,
        // so the test passes as long as neither call throws.
        f.Popup.SetSpriteData(f.Gm.mSpriteBlockArray.Length, 0);
        f.Popup.SetSpriteData(-1, 0);
    }
}
