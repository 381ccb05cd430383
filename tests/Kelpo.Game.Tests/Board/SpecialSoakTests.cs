using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Board;

namespace Kelpo.Game.Tests.Board;

/// <summary>
/// A sample of the special-pair soak (the bench plays 2,000 swaps): random swaps through the real turn loop on
/// irregular boards thick with line blocks, bombs and colour bombs, more than half of them pairing two specials
/// or a colour bomb with a block; each turn is back in InputWait within 20 s with both counters at 0, nothing
/// left merging, dying or waiting, and every projectile back in its pool.
/// </summary>
[Collection(GameManagerCollection.Name)]
public class SpecialSoakTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Random_swaps_pairing_specials_each_end_their_turn_with_the_board_whole(int seed)
    {
        var result = TurnSoak.Run(turns: 300, seed, TurnSoak.Options.SpecialPairs);

        Assert.Equal(300, result.Turns);
        Assert.True(result.TurnsThatPairedSpecials * 2 >= result.Turns, $"Only {result.TurnsThatPairedSpecials} of {result.Turns} swaps paired specials.");
    }
}
