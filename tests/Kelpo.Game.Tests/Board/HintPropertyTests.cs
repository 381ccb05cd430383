using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Board;

namespace Kelpo.Game.Tests.Board;

/// <summary>A sample of the hint property; the bench's "hints" mode runs 10,000 boards.</summary>
[Collection(GameManagerCollection.Name)]
public class HintPropertyTests
{
    [Fact]
    public void On_random_settled_boards_a_hint_is_found_exactly_when_some_swap_does_something()
    {
        var result = HintProperty.Run(boards: 600, seed: 1);

        // The sample holds boards of both kinds.
        Assert.InRange(result.WithoutMove, 30, 570);
    }
}
