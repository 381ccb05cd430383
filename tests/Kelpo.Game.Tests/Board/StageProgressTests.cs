using Kelpo.Game.Core;
using Kelpo.Game.UI;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Board;
using GameState = Kelpo.Game.Core.GameManager.GameState;

namespace Kelpo.Game.Tests.Board;

/// <summary>
/// A stage's progress with the game's own hooks, whose stand-ins hand over at once: from map to map and to the
/// result, with the missions judged on the map in play.
/// </summary>
[Collection(GameManagerCollection.Name)]
public class StageProgressTests
{
    // With a move at the top left (three reds a swap lines up), so that the board is not shuffled.
    private static MapFixture CompassAt(int x, int y) =>
        MapFixture.NoRuns((0, 0, "1"), (1, 0, "1"), (2, 1, "1"), (x, y, ((int)BlockType.Compass).ToString())) with { Missions = ["Compass 0 1"] };

    // The compass on the map in play dies and the board comes to rest as a turn ends, missions to be tested again.
    private static void FindCompass(BoardHarness board, int x, int y)
    {
        var gm = board.Game;
        board.Kill(x, y);
        board.StepUntil(() => gm.GetRemainCompassCount(false) == 0 && gm.mgamestate == GameState.InputWait);
        gm.mbCheckMission = false;
    }

    [Fact]
    public void A_two_map_stage_moves_to_its_second_map_when_the_first_is_done_and_clears_when_the_second_is()
    {
        using var board = BoardHarness.Build(new StageFixture(CompassAt(4, 8), CompassAt(2, 8)));
        var gm = board.Game;
        var center = board.Field.mCenterObj = board.World.CreateNode("Center");
        gm.mgamestate = GameState.InputWait;
        board.Step(3);
        Assert.Equal((GameState.InputWait, 0, false), (gm.mgamestate, gm.miCurFieldMapsIndex, gm.mbStageComplete));

        FindCompass(board, 4, 8);
        board.StepUntil(() => gm.miCurFieldMapsIndex == 1 && gm.mgamestate == GameState.InputWait);
        Assert.False(gm.mbStageComplete);
        // The second map stands at the second start point, one map width right of the first.
        Assert.Equal(new System.Numerics.Vector3(-Constant.MAP_WIDTH, 0f, 0f), center.LocalPosition);

        board.Step(3);
        Assert.Equal(GameState.InputWait, gm.mgamestate);
        FindCompass(board, 2, 8);
        // The clear logo's 2.5 s, then the finale turns every move left into a line block and fires them all.
        board.StepUntil(() => gm.mgamestate == GameState.ResultClear, 1800);
        Assert.True(gm.mbStageComplete);
        Assert.Equal(1, gm.miCurFieldMapsIndex);
    }

    [Fact]
    public void A_next_map_built_with_an_empty_cell_is_filled_before_its_first_input_without_spending_a_move()
    {
        var second = MapFixture.NoRuns((2, 8, ((int)BlockType.Compass).ToString()), (5, 5, ((int)BlockType.Empty).ToString())) with { Missions = ["Compass 0 1"] };
        using var board = BoardHarness.Build(new StageFixture(CompassAt(4, 8), second));
        var gm = board.Game;
        gm.mgamestate = GameState.InputWait;
        board.Step();
        FindCompass(board, 4, 8);
        var moves = gm.miMoveCount;

        board.StepUntil(() => gm.miCurFieldMapsIndex == 1);
        Assert.True(gm.mbSettleBeforeInput);
        board.StepUntil(() => !gm.mbSettleBeforeInput && gm.mgamestate == GameState.InputWait, 300);

        Assert.NotNull(board.Block(5, 5));
        Assert.Equal(moves, gm.miMoveCount);
    }

    [Fact]
    public void A_block_mission_is_judged_on_the_blocks_of_the_map_in_play_not_on_those_of_the_maps_after_it()
    {
        using var board = BoardHarness.Build(new StageFixture(CompassAt(4, 8), CompassAt(2, 8)));
        var gm = board.Game;

        board.Kill(4, 8);
        board.Step(60);

        Assert.Equal(0, gm.GetRemainCompassCount(true));
        Assert.Equal(Ret_Mission.Clear, gm.CheckMission(0));
    }

    [Fact]
    public void The_two_map_starter_stage_warns_of_few_moves_at_once_moves_on_after_a_run_and_clears_after_one_more()
    {
        using var board = BoardHarness.Starter(9);
        var gm = board.Game;
        gm.mgamestate = GameState.InputWait;
        board.StepUntil(() => gm.mIsPewMoveCountCheck);
        Assert.Equal((5, "Stage_RemainMoveCount5"), (gm.miMoveCount, board.Sounds.Names.Last()));
        board.StepUntil(() => gm.mgamestate == GameState.InputWait, 120);

        // The one swap at the bottom middle lines up three reds on row 6.
        Assert.True(board.Drag(4, 6, Direction.Down));
        board.StepUntil(() => gm.miCurFieldMapsIndex == 1);
        board.StepUntil(() => gm.mgamestate == GameState.InputWait);
        Assert.False(gm.mbStageComplete);

        // The second map's goal is the first's, met already: the clear comes as its first turn ends.
        Assert.True(board.Drag(6, 2, Direction.Down));
        board.StepUntil(() => gm.mbStageComplete);
        Assert.Equal((3, FieldUI.eCharacterState.Fever), (gm.miMoveCount, board.Field.mCharState));
        board.StepUntil(() => gm.mgamestate == GameState.ResultClear);
        Assert.Equal(9, gm.iClearLevel);
    }

    [Fact]
    public void A_stage_run_out_of_moves_fails_with_the_moves_at_0_and_takes_no_swap_after()
    {
        using var board = BoardHarness.Starter(1);
        var gm = board.Game;
        gm.mgamestate = GameState.InputWait;
        gm.miMoveCount = 1;
        var swap = RunSwaps.Find(gm)[0];

        Assert.True(board.Drag(swap.X, swap.Y, swap.Dir));
        board.StepUntil(() => gm.mgamestate is GameState.ResultFail or GameState.ResultClear);

        Assert.Equal((GameState.ResultFail, 0), (gm.mgamestate, gm.miMoveCount));
        Assert.Equal(0, gm.iClearLevel);
    }
}
