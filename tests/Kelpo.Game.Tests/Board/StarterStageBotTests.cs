using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Board;
using GameState = Kelpo.Game.Core.GameManager.GameState;

namespace Kelpo.Game.Tests.Board;

/// <summary>The starter stages, played by the greedy bot through the real turn loop with the game's own hooks, each come to an end.</summary>
[Collection(GameManagerCollection.Name)]
public class StarterStageBotTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(8)]
    [InlineData(9)]
    public void The_greedy_bot_plays_a_starter_stage_to_a_clear_or_a_fail(int stage)
    {
        using var board = BoardHarness.Starter(stage);

        var outcome = GreedyBot.Play(board);

        Assert.True(outcome.State is GameState.ResultClear or GameState.ResultFail, outcome.ToString());
        Assert.True(outcome.State == GameState.ResultFail == (outcome.MovesLeft == 0), outcome.ToString());
    }

    [Fact]
    public void The_greedy_bot_clears_the_first_stage_before_its_moves_run_out()
    {
        using var board = BoardHarness.Starter(1);

        var outcome = GreedyBot.Play(board);

        Assert.Equal(GameState.ResultClear, outcome.State);
        Assert.True(outcome.Score >= board.Game.mCurMapData!.miM_Count[0] && outcome.MovesLeft > 0, outcome.ToString());
        Assert.Equal(1, board.Game.iClearLevel);
        // The finale has cashed in every move left and fired every special before the result.
        Assert.Equal(0, board.Game.miMoveCount);
        Assert.False(board.Game.IsExistSBlock(), board.BlockGrid(0));
        Assert.True(outcome.Score >= board.Game.mCurMapData!.miM_Count[0] + GameManager.FinaleMoveScore * outcome.MovesLeft, outcome.ToString());
    }

    [Fact]
    public void The_greedy_bot_breaks_the_ice_and_prisons_of_the_ice_and_prison_stage()
    {
        // The bot plays for score, so it runs out of moves first; the tiles still break under its matches.
        using var board = BoardHarness.Starter(4, seed: 4);
        var gm = board.Game;
        var (ice, prisons) = (gm.GetRemainIceCnt(), gm.GetRemainPrison());

        var outcome = GreedyBot.Play(board);

        Assert.Equal((9, 4), (ice, prisons));
        Assert.Equal(0, gm.GetRemainIceCnt());
        Assert.True(gm.GetRemainPrison() < prisons, outcome.ToString());
    }
}
