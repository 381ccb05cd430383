/*
 * Plays turns frame by frame through the game's state machine, from a drag in InputWait until the
 * state comes back to it. InPlay builds the board and puts a RecordingTurnHooks in the game, which
 * lists the calls a turn makes in order. Through its Match, Combination and Conveyer delegates a
 * test decides what those checks do, so a cascade needs no real run of colours. The tests then
 * compare states, call order, sounds, block positions and the move count. The last test leaves the
 * recorder out and plays a real match.
 */
using Kelpo.Game.Board;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Board;
using Kelpo.Game.UI;
using GameState = Kelpo.Game.Core.GameManager.GameState;

namespace Kelpo.Game.Tests.Board;

/// <summary>The per-frame state machine of a turn: the swap and its swap back, cascades, and the move a turn spends.</summary>
[Collection(GameManagerCollection.Name)]
public class TurnLoopTests
{
    private static MapFixture NoRuns() => MapFixture.NoRuns();

    /// <summary>
    /// The state is set to InputWait by hand, which skips the stage start and lets a test drag at
    /// once. Several maps make a stage of several fields, of which the first is in play unless a
    /// test changes the index.
    /// </summary>
    private static (BoardHarness Board, RecordingTurnHooks Hooks) InPlay(params MapFixture[] maps)
    {
        var board = BoardHarness.Build(new StageFixture(maps));
        var hooks = new RecordingTurnHooks(board.Game);
        board.Game.TurnHooks = hooks;
        board.Game.mgamestate = GameState.InputWait;
        return (board, hooks);
    }

    // A match check that kills a run of three in column 6 on its first call and again on its second (the
    // cascade), and finds nothing after.
    private static Action KillsTwice(BoardHarness board)
    {
        // The counter lives in the returned delegate and never restarts, so a test that plays a
        // second matching turn has to ask for a new one.
        var calls = 0;
        return () =>
        {
            // Killing nothing on the third call is what ends the cascade; without this limit each
            // settle would start another.
            if (++calls > 2) return;
            for (var y = 5; y < 8; y++) board.Kill(6, y);
        };
    }

    /// <summary>
    /// The drag must be accepted: after a refused one the state would still be InputWait, and the
    /// wait would pass without a turn having been played.
    /// </summary>
    private static void PlayTurn(BoardHarness board, int x = 3, int y = 3)
    {
        Assert.True(board.Drag(x, y, Direction.Right));
        board.StepUntil(() => board.Game.mgamestate == GameState.InputWait);
    }

    [Fact]
    public void Every_frame_runs_the_feedback_the_HUD_and_the_ad_hand_off_before_the_state_and_InputWait_checks_missions_warning_and_twinkle_once()
    {
        var (board, hooks) = InPlay(NoRuns());
        using var _ = board;

        board.Step();

        // The exact list for one frame: the first four calls come in every state, the last three
        // belong to InputWait. A repeated or reordered call fails as well.
        Assert.Equal(["CheckShake", "UpdateScore", "CheckMissionBlockQueue", "RewardedAdHandOff", "CheckMissionState", "FewMovePopupCheck", "ProgressTwinkleBlock"], hooks.Calls);
    }

    [Fact]
    public void A_swap_that_matches_nothing_moves_both_blocks_there_and_back_with_its_three_sounds_and_spends_no_move()
    {
        var (board, hooks) = InPlay(NoRuns());
        using var _ = board;
        var gm = board.Game;
        var (dragged, partner) = (board.Block(3, 3)!, board.Block(4, 3)!);
        var moves = gm.miMoveCount;
        // Holds each state once per change, starting with the one before the drag.
        var states = new List<GameState> { gm.mgamestate };
        var infected = false;

        Assert.True(board.Drag(3, 3, Direction.Right));
        for (var frame = 0; frame < 60; frame++)
        {
            if (states[^1] != gm.mgamestate) states.Add(gm.mgamestate);
            // Sampled inside the loop because the flag matters during the swap back; reading it
            // after the turn would not show when it was up.
            infected |= gm.mgamestate == GameState.DragBackWait && gm.mbInfectionCheck;
            board.Step();
        }

        // The loop looks before it steps, so a change made by its last step is picked up here.
        if (states[^1] != gm.mgamestate) states.Add(gm.mgamestate);
        Assert.Equal([GameState.InputWait, GameState.DragWait, GameState.DragBackWait, GameState.InputWait], states);
        Assert.Equal([SoundManager.eSoundType.Move_Block, SoundManager.eSoundType.Move_Block, SoundManager.eSoundType.Replace_Block], board.Sounds.Played.Select(p => p.Kind));
        Assert.True(infected);
        // The move count is untouched, nothing is logged, and -1 in both indexes means that no
        // swapped pair is remembered.
        Assert.Equal((moves, 0, -1, -1), (gm.miMoveCount, gm.logMoveCount, gm.miMovedIdx1, gm.miMovedIdx2));
        Assert.Equal((board.Cell(3, 3).Node.LocalPosition, board.Cell(4, 3).Node.LocalPosition), (dragged.Node.LocalPosition, partner.Node.LocalPosition));
        Assert.Same(dragged, board.Block(3, 3));
        Assert.All(gm.mBlockDataList, b => Assert.Equal(BlockData.BlockState.Wait, b.mState));
        Assert.Equal(0, hooks.Count("GimmickCheck"));
        // Only the swap is checked for a match; the swap back is not checked again.
        Assert.Equal(1, hooks.Count("CheckMatch"));
    }

    [Fact]
    public void A_turn_with_a_run_and_a_cascade_spends_exactly_one_move_after_the_last_settle_and_runs_the_gimmicks_once()
    {
        var (board, hooks) = InPlay(NoRuns());
        using var _ = board;
        var gm = board.Game;
        hooks.Match = KillsTwice(board);
        var moves = gm.miMoveCount;

        Assert.True(board.Drag(3, 3, Direction.Right));
        // -1 stands for not spent yet; afterwards it holds the frame in which the move count
        // changed.
        var spentAt = -1;
        // The cap of 400 frames keeps a turn that never ends from hanging the test.
        for (var frame = 0; frame < 400 && gm.mgamestate != GameState.InputWait; frame++)
        {
            board.Step();
            if (spentAt < 0 && gm.miMoveCount != moves) spentAt = frame;
            // In the very frame that spends the move the state must already be InputWait, so no
            // frame shows a lower count while the board is still moving.
            if (spentAt >= 0) Assert.Equal(GameState.InputWait, gm.mgamestate);
        }

        Assert.Equal((moves - 1, 1), (gm.miMoveCount, gm.logMoveCount));
        // Three match checks: two that kill and a third that finds nothing and lets the turn end.
        // The gimmicks and the text follow once, not once per cascade.
        Assert.Equal((3, 1, 1), (hooks.Count("CheckMatch"), hooks.Count("GimmickCheck"), hooks.Count("UpdateText")));
        Assert.Equal(["CheckMatch", "CheckMatch", "CheckMatch", "UpdateText", "GimmickCheck"],
            hooks.Calls.Where(c => c is "CheckMatch" or "UpdateText" or "GimmickCheck"));
        Assert.Empty(board.Sounds.Played.Where(p => p.Kind == SoundManager.eSoundType.Replace_Block));
        // All 81 cells hold a block again, so both kills in column 6 were refilled.
        Assert.All(Enumerable.Range(0, 81), i => Assert.NotNull(gm.GetBlockData(i)));
        Assert.All(gm.mBlockDataList, b => Assert.Equal(BlockData.BlockState.Wait, b.mState));
    }

    /// <summary>
    /// Passed by name so that each flag shows in the test's label; the body turns the name back
    /// into the field.
    /// </summary>
    public static TheoryData<string> FreeTurns => new() { nameof(GameManager.mbSkillActivated), nameof(GameManager.bShuffleCheck) };

    [Theory]
    [MemberData(nameof(FreeTurns))]
    public void A_booster_or_shuffle_turn_spends_no_move_resets_the_combo_lights_and_runs_no_gimmicks(string flag)
    {
        var (board, hooks) = InPlay(NoRuns());
        using var _ = board;
        var gm = board.Game;
        hooks.Match = KillsTwice(board);
        var moves = gm.miMoveCount;
        if (flag == nameof(GameManager.mbSkillActivated)) gm.mbSkillActivated = true;
        else gm.bShuffleCheck = true;

        PlayTurn(board);

        // Both flags must be down at the end, otherwise the next ordinary turn would be free too.
        Assert.Equal((moves, 0, false, false), (gm.miMoveCount, gm.logMoveCount, gm.mbSkillActivated, gm.bShuffleCheck));
        Assert.Equal((1, 0, 0), (hooks.Count("ResetComboLight"), hooks.Count("GimmickCheck"), hooks.Count("UpdateText")));
    }

    [Fact]
    public void With_no_moves_left_a_turn_leaves_the_count_at_0()
    {
        var (board, hooks) = InPlay(NoRuns());
        using var _ = board;
        var gm = board.Game;
        hooks.Match = KillsTwice(board);
        gm.miMoveCount = 0;

        PlayTurn(board);

        // The count stops at 0 instead of going to -1, yet the turn is logged and runs the
        // gimmicks like any spent move.
        Assert.Equal((0, 1, 1), (gm.miMoveCount, gm.logMoveCount, hooks.Count("GimmickCheck")));
    }

    [Fact]
    public void On_a_conveyor_stage_the_conveyor_step_runs_once_a_turn_after_the_first_settle_and_the_move_is_spent_after_the_next()
    {
        var (board, hooks) = InPlay(NoRuns() with { BTile = MapFixture.Grid("1", (8, 0, "74")) });
        using var _ = board;
        var gm = board.Game;
        // The single back tile 74 is enough to make this a conveyor stage; without it the conveyor
        // step would not be part of the turn.
        Assert.True(board.Field.IsConveyerStage);
        hooks.Match = KillsTwice(board);
        var matchesWhileConveying = 0;
        // Acts as a conveyor that needs half a second: the turn has to wait until
        // bProgressConveyer goes down. The number of match checks is noted at that moment.
        hooks.Conveyer = () => board.World.Tweens.DelayedCall(0.5f, () =>
        {
            matchesWhileConveying = hooks.Count("CheckMatch");
            gm.bProgressConveyer = false;
        });
        var moves = gm.miMoveCount;

        PlayTurn(board);

        // The conveyor step leaves the blocks at rest, so the board is woken and settled once more before the move.
        Assert.Equal(["CheckMatch", "CheckMatch", "CheckMatch", "ConveyerCheck", "CheckMatch", "CheckMatch", "UpdateText", "GimmickCheck"],
            hooks.Calls.Where(c => c is "CheckMatch" or "ConveyerCheck" or "UpdateText" or "GimmickCheck"));
        // Still the three checks from before the conveyor step, so none ran while it was moving.
        Assert.Equal(3, matchesWhileConveying);
        Assert.Equal((moves - 1, false, false), (gm.miMoveCount, gm.bEndConveyerCheck, gm.bProgressConveyer));

        // The first delegate has used up its two kills. Without a new one this swap would match
        // nothing, go back and spend no move.
        hooks.Match = KillsTwice(board);
        PlayTurn(board, 5, 1);
        // Totals over both turns: one conveyor step and one move for each.
        Assert.Equal((2, moves - 2), (hooks.Count("ConveyerCheck"), gm.miMoveCount));
    }

    [Fact]
    public void A_special_pair_fires_its_combination_instead_of_the_match_check()
    {
        var (board, hooks) = InPlay(new MapFixture { Block = MapFixture.Grid("0", (3, 3, "4"), (4, 3, "8")) });
        using var _ = board;
        var gm = board.Game;
        // The match check is made to do nothing, so only the combination can start something on
        // this board.
        hooks.Match = () => { };
        hooks.Combination = () => board.Kill(4, 3);

        Assert.True(board.Drag(3, 3, Direction.Right));
        // Stops at the first state after the swap, not at the end of the turn, as the checks are
        // about what the swap led to.
        board.StepUntil(() => gm.mgamestate != GameState.DragWait);

        Assert.Equal((GameState.BlockWait, SPangType.LineBomb, -1, -1), (gm.mgamestate, gm.mSPang, gm.miMovedIdx1, gm.miMovedIdx2));
        Assert.Equal((1, 0), (hooks.Count("SetSBlockPangData"), hooks.Count("CheckMatch")));
    }

    [Fact]
    public void A_special_pair_whose_combination_starts_nothing_goes_back_with_its_three_sounds_and_spends_no_move()
    {
        var (board, hooks) = InPlay(NoRuns());
        using var _ = board;
        var gm = board.Game;
        // Plain blocks are given special types by hand to make a special pair. No Combination is
        // set, so firing it kills nothing and the swap has to go back.
        var (dragged, partner) = (board.Block(3, 3)!, board.Block(4, 3)!);
        (dragged.mSType, partner.mSType) = (SBlockType.VLine, SBlockType.HLine);
        var moves = gm.miMoveCount;

        Assert.True(board.Drag(3, 3, Direction.Right));
        board.StepUntil(() => gm.mgamestate == GameState.InputWait);

        // The combination is tried once, and its failure does not fall through to a match check.
        Assert.Equal((1, 0), (hooks.Count("SetSBlockPangData"), hooks.Count("CheckMatch")));
        Assert.Equal(moves, gm.miMoveCount);
        Assert.Equal(["Move_Block", "Move_Block", "Replace_Block"], board.Sounds.Names);
        Assert.Equal((dragged, partner), (board.Block(3, 3), board.Block(4, 3)));
    }

    [Fact]
    public void A_swap_back_that_cannot_start_ends_the_turn_at_once_without_a_move()
    {
        var (board, hooks) = InPlay(NoRuns());
        using var _ = board;
        var gm = board.Game;
        var moves = gm.miMoveCount;
        Assert.True(board.Drag(3, 3, Direction.Right));
        // The web is laid once the drag has been accepted, so the swap is already under way and
        // only the way back is blocked.
        board.Cell(3, 3).mFType = TileType.Web;

        board.StepUntil(() => gm.mgamestate != GameState.DragWait);
        // The first state after DragWait is InputWait, so the turn never enters DragBackWait and
        // no Replace_Block sound is due.
        Assert.Equal(GameState.InputWait, gm.mgamestate);

        Assert.Equal((0, moves), (gm.miDragMove, gm.miMoveCount));
        Assert.DoesNotContain(SoundManager.eSoundType.Replace_Block, board.Sounds.Played.Select(p => p.Kind));
        Assert.All(gm.mBlockDataList, b => Assert.Equal(BlockData.BlockState.Wait, b.mState));
        Assert.Equal(1, hooks.Count("HintClear"));
    }

    [Fact]
    public void With_the_second_map_in_play_a_swap_and_its_swap_back_move_only_that_maps_blocks()
    {
        var (board, hooks) = InPlay(NoRuns(), NoRuns());
        using var _ = board;
        var gm = board.Game;
        gm.miCurFieldMapsIndex = 1;
        // ToList takes the cell, position and state of the first map's blocks now. Left as a lazy
        // query it would be read after the turn and compared with itself.
        var firstMap = gm.mBlockDataList.Where(b => b.miNo == 0).Select(b => (b, b.miCellIdx, b.Node.LocalPosition, b.mState)).ToList();
        var (dragged, partner) = (board.Block(1, 3, 3)!, board.Block(1, 4, 3)!);

        // A block of the map that is not in play is refused, though it has the same column and row
        // as one that can move.
        Assert.False(gm.BlockData_Swap(board.Block(0, 3, 3)!, Direction.Right));
        PlayTurn(board);

        Assert.Equal(firstMap, gm.mBlockDataList.Where(b => b.miNo == 0).Select(b => (b, b.miCellIdx, b.Node.LocalPosition, b.mState)));
        // The swap matches nothing, so both blocks are back in the cells they started from.
        Assert.Equal((GameManager.GetIdx(3, 3), GameManager.GetIdx(4, 3)), (dragged.miCellIdx, partner.miCellIdx));
        Assert.Equal(board.Cell(1, 3, 3).Node.LocalPosition, dragged.Node.LocalPosition);
        Assert.Equal([SoundManager.eSoundType.Move_Block, SoundManager.eSoundType.Move_Block, SoundManager.eSoundType.Replace_Block], board.Sounds.Played.Select(p => p.Kind));
    }

    [Fact]
    public void A_stage_reset_clears_the_turn_and_the_stage_start_arms_the_twinkle_and_the_few_moves_warning()
    {
        var (board, _) = InPlay(NoRuns());
        using var __ = board;
        // Each field gets the opposite of what is expected later, or another value that differs
        // from it, so a field missed by the reset or the stage start makes the test fail.
        var gm = board.Game;
        (gm.miDragMove, gm.mSPang, gm.miMovedIdx1, gm.miMovedIdx2, gm.mbInfectionCheck) = (2, SPangType.BombX2, 4, 5, true);
        (gm.mbSkillActivated, gm.bShuffleCheck, gm.bProgressConveyer, gm.bEndConveyerCheck) = (true, true, true, true);
        (gm.bCreateArtifactA, gm.bCreateArtifactB, gm.bActivateTwinkle, gm.mIsPewMoveCountCheck) = (true, true, false, true);

        board.Rebuild();
        gm.StartStageProgress();

        Assert.Equal((0, SPangType.None, -1, -1, false), (gm.miDragMove, gm.mSPang, gm.miMovedIdx1, gm.miMovedIdx2, gm.mbInfectionCheck));
        Assert.Equal((false, false, false, false), (gm.mbSkillActivated, gm.bShuffleCheck, gm.bProgressConveyer, gm.bEndConveyerCheck));
        Assert.Equal((false, false, true, false), (gm.bCreateArtifactA, gm.bCreateArtifactB, gm.bActivateTwinkle, gm.mIsPewMoveCountCheck));
        Assert.Equal(GameState.MapLookAround, gm.mgamestate);
    }

    [Fact]
    public void A_matching_turn_on_a_conveyor_stage_ends_though_no_conveyor_moves_yet()
    {
        // Red at (0, 0) and (1, 0); the red at (2, 1) swapped up lines up three.
        var map = MapFixture.NoRuns((1, 0, "1"), (2, 1, "1")) with { BTile = MapFixture.Grid("1", (8, 8, "71")) };
        // Built without InPlay, so the game keeps its own turn hooks and the match is found by the
        // real check.
        using var board = BoardHarness.Build(new StageFixture(map));
        var gm = board.Game;
        gm.mgamestate = GameState.InputWait;
        Assert.True(board.Field.IsConveyerStage);

        Assert.True(board.Drag(2, 1, Direction.Up));
        // Reaching InputWait is the point of the test: a turn left waiting for a conveyor to
        // finish would never get here.
        board.StepUntil(() => gm.mgamestate == GameState.InputWait);
        Assert.Equal(map.Moves - 1, gm.miMoveCount);
        Assert.False(gm.bProgressConveyer);
    }
}
