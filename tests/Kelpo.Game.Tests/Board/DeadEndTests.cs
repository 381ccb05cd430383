using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Board;
using Kelpo.Game.UI;
using GameState = Kelpo.Game.Core.GameManager.GameState;

namespace Kelpo.Game.Tests.Board;

/// <summary>
/// Boards with no move, played with the game's own stage progress: a shuffle that gives the board a move, the
/// two tests that call a board hopeless, and a board that shuffle after shuffle leaves without a move.
/// </summary>
[Collection(GameManagerCollection.Name)]
public class DeadEndTests
{
    // Every colour twice among pots, which make one large group of free cells.
    private const string TwoOfEachColour = """
        111111111
        111111111
        111111111
        111111111
        RR1PP1111
        111111111
        """;

    // Five groups of four free cells, each a square of two colours, many of each, parted by holes.
    private static MapFixture FiveSquares(bool fifthCell = false)
    {
        var holes = new List<(int, int, string)>();
        for (var y = 0; y < 9; y++)
            for (var x = 0; x < 9; x++)
                if (x % 3 == 2 || y % 3 == 2 || (x < 6 && y > 5) || (y > 2 && y < 6 && x > 2)) holes.Add((x, y, "0"));
        if (fifthCell) holes.Remove((8, 6, "0"));
        return MatchBoard.Map("""
            RPRRPR1PR
            PRPPRP1RP
            111111111
            RP1111111
            PR1111111
            111111111
            111111RR1
            """, pad: 'R') with { BTile = MapFixture.Grid("1", holes.ToArray()) };
    }

    // Three reds among pots: the shuffle only ever deals the reds their own cells again.
    private const string ThreeRedsAmongPots = """
        111111111
        111111111
        111111111
        111111111
        R111R111R
        """;

    // A score out of reach keeps the stage in play.
    private static BoardHarness InPlay(MapFixture map)
    {
        var board = BoardHarness.Build(new StageFixture(map with { Missions = ["Score 0 2000000000"] }));
        board.Game.mgamestate = GameState.InputWait;
        return board;
    }

    [Theory]
    [InlineData("every colour twice", true, false)]
    [InlineData("three reds among pots", false, false)]
    [InlineData("five groups of four", false, true)]
    [InlineData("a group of five", false, false)]
    public void A_board_is_hopeless_when_no_colour_has_three_free_blocks_or_no_group_of_free_cells_has_five(string name, bool colours, bool cells)
    {
        var map = name switch
        {
            "every colour twice" => MatchBoard.Map(TwoOfEachColour, pad: '1'),
            "three reds among pots" => MatchBoard.Map(ThreeRedsAmongPots, pad: '1'),
            "five groups of four" => FiveSquares(),
            _ => FiveSquares(fifthCell: true),
        };
        using var board = BoardHarness.Build(new StageFixture(map));

        Assert.False(board.Game.SearchHintBlock());
        Assert.Equal((colours, cells), (board.Game.DeadEndColorCheck(), board.Game.DeadEndCellCheck()));
    }

    [Theory]
    [InlineData("every colour twice", 0)]
    [InlineData("five groups of four", 0)]
    [InlineData("three reds among pots", GameManager.MaxShufflesWithoutMove)]
    public void A_hopeless_board_ends_the_stage_at_once_and_one_that_shuffles_never_give_a_move_after_a_few_shuffles(string name, int shuffles)
    {
        var map = name switch
        {
            "every colour twice" => MatchBoard.Map(TwoOfEachColour, pad: '1'),
            "five groups of four" => FiveSquares(),
            _ => MatchBoard.Map(ThreeRedsAmongPots, pad: '1'),
        };
        using var board = InPlay(map);
        var gm = board.Game;
        var moves = gm.miMoveCount;

        board.StepUntil(() => gm.mgamestate == GameState.ResultFail, 60 * 10);

        Assert.Equal(shuffles, board.Sounds.Played.Count(p => p.Kind == SoundManager.eSoundType.Stage_Shuffle));
        Assert.Equal(moves, gm.miMoveCount);
        board.Step(60);
        Assert.Equal(GameState.ResultFail, gm.mgamestate);
    }

    [Fact]
    public void A_full_board_with_no_move_is_shuffled_without_spending_a_move_and_then_has_a_hint()
    {
        using var board = InPlay(MapFixture.NoRuns());
        var gm = board.Game;
        var moves = gm.miMoveCount;
        Assert.False(gm.SearchHintBlock());

        board.Step();
        Assert.Equal((GameState.ShuffleWait, true), (gm.mgamestate, gm.bShuffleCheck));
        board.StepUntil(() => gm.mgamestate == GameState.InputWait && gm.mbShowHintCheck, 60 * 5);

        Assert.Equal(1, board.Sounds.Played.Count(p => p.Kind == SoundManager.eSoundType.Stage_Shuffle));
        Assert.Equal((moves, false, 0), (gm.miMoveCount, gm.bShuffleCheck, gm.miShufflesWithoutMove));
        Assert.NotEmpty(gm.HintBlockList);
    }
}
