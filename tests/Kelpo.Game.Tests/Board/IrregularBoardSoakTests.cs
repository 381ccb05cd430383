using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Board;

namespace Kelpo.Game.Tests.Board;

/// <summary>
/// A sample of the irregular-board soak (the bench plays 5,000 turns): random swaps through the real turn loop
/// on boards with holes, skipped cells, closed and one-cell chains, linked maps, ice, prisons and specials, each
/// turn back in InputWait within 15 s with the board whole.
/// </summary>
[Collection(GameManagerCollection.Name)]
public class IrregularBoardSoakTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Random_turns_on_irregular_boards_each_end_with_the_board_whole(int seed)
    {
        var result = TurnSoak.Run(turns: 1000, seed);
        Assert.Equal(1000, result.Turns);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Random_turns_on_boards_with_every_obstacle_each_end_with_the_board_whole(int seed)
    {
        var result = TurnSoak.Run(turns: 300, seed, TurnSoak.Options.Obstacle);
        Assert.Equal(300, result.Turns);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Boosters_and_finales_on_boards_with_every_obstacle_each_end_with_the_board_whole(int seed)
    {
        var result = TurnSoak.Run(turns: 100, seed, TurnSoak.Options.Boosters);
        Assert.Equal(100, result.Turns);
    }
}
