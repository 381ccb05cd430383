/*
 * Drives the stage-progress step with a recorder in place of the game's hooks, so each test can
 * compare the exact order of the calls made. InPlay builds the board and puts it in InputWait; a
 * test then sets scores, moves or flags and steps frames. The flag mbCheckMission marks that the
 * missions were tested since the last settle, so a test that changes a counter after the first
 * step must clear it to be noticed. CheckMissionState moves the stage on, whereas
 * CheckMissionCount only updates the display and the colours of new blocks.
 */
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Board;
using GameState = Kelpo.Game.Core.GameManager.GameState;

namespace Kelpo.Game.Tests.Board;

/// <summary>
/// The stage-progress step of InputWait, with the calls it makes recorded: the fail, the map move, the clear
/// with its finale and result, the once-per-settle test, and the hint, shuffle or dead end after it.
/// </summary>
[Collection(GameManagerCollection.Name)]
public class MissionStateTests
{
    /// <summary>
    /// The state is forced to InputWait so that the first step already reaches the mission test.
    /// The caller owns the board and must dispose of it, as taking the tuple apart does not; hence
    /// the using on a discard-like name in each test.
    /// </summary>
    private static (BoardHarness Board, RecordingStageProgressHooks Hooks) InPlay(params MapFixture[] maps)
    {
        var board = BoardHarness.Build(new StageFixture(maps));
        var hooks = new RecordingStageProgressHooks();
        board.Game.ProgressHooks = hooks;
        board.Game.mgamestate = GameState.InputWait;
        return (board, hooks);
    }

    /// <summary>
    /// Called without arguments it gives a stage with no slots, which counts as having every
    /// mission met and so clears or moves on at the first test.
    /// </summary>
    private static MapFixture Missions(params string[] missions) => MapFixture.NoRuns() with { Missions = missions };

    /// <summary>
    /// Puts a compass on the board at (4, 8), written as the number of its enum value. While it
    /// stays there, a slot asking for one compass is unmet.
    /// </summary>
    private static MapFixture WithCompass(params string[] missions) =>
        MapFixture.NoRuns((4, 8, ((int)BlockType.Compass).ToString())) with { Missions = missions };

    [Fact]
    public void With_no_move_left_the_first_unmet_slot_fails_the_stage_once_and_the_slots_after_it_are_not_tested()
    {
        // The score slot is met by exactly 100, so the compass slot is the first to fail. Three
        // frames are stepped to show that the popup is not asked for again.
        var (board, hooks) = InPlay(WithCompass("Score 0 100", "Compass 0 1", "Artifact 0 1"));
        using var _ = board;
        var gm = board.Game;
        (gm.miTargetScore, gm.miMoveCount) = (100, 0);

        board.Step(3);

        Assert.Equal(GameState.ResultFail, gm.mgamestate);
        Assert.Equal(["ShowNoMovesPopup"], hooks.Calls);
        // Testing the artifact slot would have wanted an artifact, none being on the board.
        Assert.False(gm.bCreateArtifactA);
    }

    [Fact]
    public void The_last_move_meeting_every_slot_clears_though_no_move_is_left()
    {
        // Having no moves fails the stage only through an unmet slot, and here the one slot is
        // met.
        var (board, hooks) = InPlay(Missions("Score 0 100"));
        using var _ = board;
        var gm = board.Game;
        (gm.miTargetScore, gm.miMoveCount) = (100, 0);

        board.Step();

        Assert.True(gm.mbStageComplete);
        Assert.Equal(["ShowStageClear"], hooks.Calls);
    }

    [Fact]
    public void A_score_slot_is_judged_on_the_earned_score_so_the_last_move_that_earns_it_clears_before_the_count_up_catches_up()
    {
        var (board, hooks) = InPlay(Missions("Score 0 3000"));
        using var _ = board;
        // The earned 3010 passes the 3000 asked for, while the shown 2990 does not. Judging by the
        // shown score would fail the stage here, since no move is left to wait with.
        var gm = board.Game;
        (gm.miTargetScore, gm.miStageScore, gm.miMoveCount) = (3010, 2990, 0);

        Assert.Equal(Ret_Mission.Clear, gm.CheckMission(0));
        board.Step();

        Assert.True(gm.mbStageComplete);
        Assert.Equal(0, hooks.Count("ShowNoMovesPopup"));
    }

    [Fact]
    public void All_met_on_a_map_before_the_last_moves_the_board_on_and_searches_a_hint_in_the_same_step()
    {
        var (board, hooks) = InPlay(Missions(), Missions());
        using var _ = board;
        var gm = board.Game;

        // Called directly instead of through a frame, so that both recorded calls are sure to come
        // from one pass.
        gm.CheckMissionState();

        Assert.Equal(GameState.MapMove, gm.mgamestate);
        Assert.Equal(["MapMove", "SearchHintBlock"], hooks.Calls);
        Assert.False(gm.mbStageComplete);
    }

    [Fact]
    public void A_clear_waits_for_the_logo_then_runs_the_finale_fires_the_specials_left_and_ends_in_the_result()
    {
        var (board, hooks) = InPlay(Missions());
        using var _ = board;
        var gm = board.Game;
        // Stage 3 lies above the cleared level 2, so the result at the end must raise the level to
        // 3.
        gm.miStageNo = 3;
        gm.iClearLevel = 2;
        var flower = board.Field.FeverFlower = board.World.CreateNode("fever_flower");

        board.Step();
        Assert.True(gm.mbStageComplete);
        Assert.Equal(["ShowStageClear"], hooks.Calls);

        // The recorder does not set mbShowStageClear, so the stage stays waiting, however many
        // frames pass, until the test sets it below.
        board.Step(30);
        Assert.Equal(["ShowStageClear"], hooks.Calls);

        gm.mbShowStageClear = true;
        board.Step();
        Assert.Equal(GameState.Finale, gm.mgamestate);
        Assert.Equal(1, hooks.Count("StartFinale"));

        // The finale has started and not yet ended; then it has, with a special left on the board.
        (gm.mbFinaleDone2, gm.mgamestate) = (true, GameState.InputWait);
        // While mbFinaleDone is false, these frames must neither start the finale a second time
        // nor reach the result.
        board.Step(5);
        Assert.Equal(1, hooks.Count("StartFinale"));
        (gm.mbFinaleDone, hooks.SpecialsLeft) = (true, true);
        // With the finale over, a special still on the board is fired before any result, and the
        // state goes to BlockWait to let the board settle.
        board.Step();
        Assert.Equal(GameState.BlockWait, gm.mgamestate);
        Assert.Equal(1, hooks.Count("SBlockDeath"));

        hooks.SpecialsLeft = false;
        // The settling may pass through BlockWait and Matching, so the test waits for both to end
        // before it gives the result a few frames.
        board.StepUntil(() => gm.mgamestate != GameState.BlockWait && gm.mgamestate != GameState.Matching);
        board.Step(3);
        Assert.Equal(GameState.ResultClear, gm.mgamestate);
        Assert.Equal(["ShowStageClear", "StartFinale", "SBlockDeath", "ReportRanking", "UnlockAchievement", "ShowResultPopup"], hooks.Calls);
        Assert.Equal(3, gm.iClearLevel);
        Assert.False(flower.ActiveSelf);
    }

    [Fact]
    public void A_clear_of_a_stage_below_the_cleared_level_keeps_the_level()
    {
        var (board, _) = InPlay(Missions());
        using var __ = board;
        // All the flags of the clear sequence are set beforehand, so a single step goes straight
        // to the result. The level must stay at 7 and not drop to 3.
        var gm = board.Game;
        (gm.miStageNo, gm.iClearLevel, gm.mbFinaleDone, gm.mbFinaleDone2) = (3, 7, true, true);
        (gm.mbStageComplete, gm.mbShowStageClear) = (true, true);

        board.Step();

        Assert.Equal(GameState.ResultClear, gm.mgamestate);
        Assert.Equal(7, gm.iClearLevel);
    }

    [Fact]
    public void The_missions_are_tested_once_per_settle()
    {
        var (board, hooks) = InPlay(Missions("Score 0 100"));
        using var _ = board;
        var gm = board.Game;

        board.Step();
        // The first step has already set the mark, so running out of moves now goes unnoticed for
        // five frames.
        gm.miMoveCount = 0;
        board.Step(5);
        Assert.Equal(GameState.InputWait, gm.mgamestate);

        // The end of a turn clears the mark.
        gm.mbCheckMission = false;
        board.Step();
        Assert.Equal(GameState.ResultFail, gm.mgamestate);
        Assert.Equal(1, hooks.Count("ShowNoMovesPopup"));
    }

    [Fact]
    public void Nothing_is_tested_while_the_goal_intro_shows()
    {
        var (board, hooks) = InPlay(Missions());
        using var _ = board;
        board.Field.bShowMission = true;

        board.Step(5);

        Assert.Empty(hooks.Calls);
        // The mark must stay unset, otherwise the missions would count as tested and be skipped
        // once the intro ends.
        Assert.False(board.Game.mbCheckMission);
    }

    [Fact]
    public void A_hint_found_is_shown_once_after_more_than_a_third_of_a_second_and_searched_for_again_only_after_a_hint_clear()
    {
        var (board, hooks) = InPlay(Missions("Score 0 100"));
        using var _ = board;
        var gm = board.Game;

        // 17 frames wait 0.283 s; the 18th reaches 0.3 s, which single-precision sums pass.
        board.Step(17);
        Assert.Equal(["SearchHintBlock"], hooks.Calls);
        // The wait that counts is 0.3 s: 17 + 2 = 19 frames last about 0.317 s, and the hint is on
        // by then.
        board.Step(2);
        Assert.Equal(["SearchHintBlock", "EnableHintBlocks"], hooks.Calls);
        board.Step(60);
        Assert.Equal(2, hooks.Calls.Count);

        // A zero timer is what allows a new search, so this reset plays the part of a hint clear.
        // Without it the 60 frames above brought no further call.
        gm.mfElapseTime_ShowHint = 0f;
        board.Step();
        Assert.Equal(2, hooks.Count("SearchHintBlock"));
    }

    [Theory]
    [InlineData(false, "ShowShuffle True", GameState.InputWait)]
    [InlineData(true, "ShowDeadEndPopup", GameState.ResultFail)]
    public void A_board_without_a_move_is_shuffled_unless_it_is_a_dead_end(bool deadEnd, string call, GameState state)
    {
        var (board, hooks) = InPlay(Missions("Score 0 100"));
        using var _ = board;
        (hooks.HintFound, hooks.DeadEnd) = (false, deadEnd);

        board.Step();

        Assert.Equal(["SearchHintBlock", call], hooks.Calls);
        Assert.Equal(state, board.Game.mgamestate);
    }

    [Fact]
    public void Once_the_stage_is_complete_no_hint_is_searched_but_one_already_waiting_is_still_shown()
    {
        var (board, hooks) = InPlay(Missions("Score 0 100"));
        using var _ = board;
        var gm = board.Game;
        board.Step(5);
        Assert.Equal(["SearchHintBlock"], hooks.Calls);

        gm.miTargetScore = 100;
        gm.mbCheckMission = false;
        // The hint found earlier has waited 5 frames, and 20 more take it past 0.3 s after the
        // clear has been announced. A second SearchHintBlock would show that the completed stage
        // still searches.
        board.Step(20);

        Assert.Equal(["SearchHintBlock", "ShowStageClear", "EnableHintBlocks"], hooks.Calls);
    }

    [Fact]
    public void The_few_moves_warning_is_not_checked_once_the_mission_check_has_ended_the_stage()
    {
        var (board, hooks) = InPlay(WithCompass("Compass 0 1"));
        using var _ = board;
        var gm = board.Game;

        board.Step();
        // One check is made while the stage is in play; the count must still be 1 after the fail,
        // which shows that the step ends before reaching the warning.
        Assert.Equal(1, hooks.FewMoveChecks);
        gm.miMoveCount = 0;
        gm.mbCheckMission = false;
        board.Step(3);

        Assert.Equal(GameState.ResultFail, gm.mgamestate);
        Assert.Equal(1, hooks.FewMoveChecks);
    }

    [Fact]
    public void The_hud_check_marks_met_slots_and_stops_at_a_fail_without_changing_the_state()
    {
        var (board, hooks) = InPlay(WithCompass("Score 0 100", "Compass 0 1", "Score 0 50"));
        using var _ = board;
        var gm = board.Game;
        gm.miTargetScore = 100;

        // With moves left, the unmet compass slot is passed over and slot 2 is still marked, since
        // 100 covers its 50.
        Assert.False(gm.CheckMissionCount());
        Assert.Equal(["SettingMissionClear 0", "SettingMissionClear 2"], hooks.Calls);

        hooks.Calls.Clear();
        gm.miMoveCount = 0;
        // With no moves, the same unmet slot ends the loop, so slot 2 is no longer marked although
        // its score is met.
        Assert.False(gm.CheckMissionCount());
        Assert.Equal(["SettingMissionClear 0"], hooks.Calls);
        Assert.False(gm.mbAllBlockCreateCheck);
        Assert.Equal(GameState.InputWait, gm.mgamestate);
    }

    [Fact]
    public void The_hud_check_with_every_slot_met_lets_new_blocks_take_every_colour()
    {
        var (board, _) = InPlay(Missions("Score 0 100"));
        using var __ = board;
        board.Game.miTargetScore = 100;

        // Meeting every slot returns true and opens up the colours, but leaves the clear itself to
        // the mission test of InputWait.
        Assert.True(board.Game.CheckMissionCount());
        Assert.True(board.Game.mbAllBlockCreateCheck);
        Assert.Equal(GameState.InputWait, board.Game.mgamestate);
    }
}
