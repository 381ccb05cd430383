/*
 * Plays two starter stages to the end with random swaps and checks the board each time the bot
 * asks for a move. GreedyBot runs the turns and calls back with the possible swaps; the callback
 * inspects the board, notes problems and picks one swap. The conditions on the whole game are
 * checked after the run.
 */
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Board;
using GameState = Kelpo.Game.Core.GameManager.GameState;

namespace Kelpo.Game.Tests.Board;

/// <summary>The belt and spreading starter stages, played with random swaps through the game's own turn loop.</summary>
[Collection(GameManagerCollection.Name)]
public class GimmickStageTests
{
    private const int BeltStage = 11;
    private const int SpreadingStage = 12;

    [Theory]
    [InlineData(BeltStage, 1)]
    [InlineData(BeltStage, 2)]
    [InlineData(SpreadingStage, 1)]
    [InlineData(SpreadingStage, 2)]
    public void A_gimmick_stage_plays_to_its_end_with_every_turn_back_at_input_and_one_block_a_cell(int stage, int seed)
    {
        using var board = BoardHarness.Starter(stage, seed);
        var gm = board.Game;
        // A fixed seed repeats the same choices, so a failing case can be replayed.
        var random = new Random(seed);
        var spread = 0;
        var crowded = new List<string>();

        var outcome = GreedyBot.Play(board, choose: swaps =>
        {
            // The peak is kept because spreading tiles may be gone again by the end.
            spread = Math.Max(spread, gm.GetRemainMulti01Count(false) + gm.GetRemainMulti02Count(false));
            var onCells = gm.mBlockDataList.Where(b => b.miNo == 0 && b.miCellIdx >= 0).GroupBy(b => b.miCellIdx).Where(g => g.Count() > 1);
            // Crowded cells are gathered, not asserted, so a failure lists them together.
            crowded.AddRange(onCells.Select(g => $"cell {g.Key}: {g.Count()} blocks"));
            Assert.False(gm.bProgressConveyer);
            return swaps[random.Next(swaps.Count)];
        });

        Assert.True(outcome.State is GameState.ResultClear or GameState.ResultFail, outcome.ToString());
        Assert.Empty(crowded);
        if (stage == BeltStage) Assert.True(board.Sounds.Names.Count(n => n == "Rail_Move") >= outcome.Turns, outcome.ToString());
        else Assert.True(spread > 4, $"the spreading tiles never spread: {outcome}");
    }
}
