using Kelpo.Game.Board;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Board;

namespace Kelpo.Game.Tests.Board;

/// <summary>A match, the fall it leaves, and the check after the fall.</summary>
[Collection(GameManagerCollection.Name)]
public class MatchCascadeTests
{
    // Purples above and below a red row at (3..5, 4); when the reds go, the purples close up into a column of four.
    private const string Rows = """
        .........
        .........
        ...P.....
        ...P.....
        ...RRR...
        ...P.....
        ...P.....
        """;

    [Fact]
    public void Blocks_that_fall_into_a_column_of_four_form_a_horizontal_line_block_at_its_top()
    {
        using var board = BoardHarness.Build(new StageFixture(MatchBoard.Map(Rows)));
        var gm = board.Game;
        var hooks = MatchHooksFake.InstallIn(gm);
        gm.miMovedIdx1 = -1;
        gm.miMovedIdx2 = -1;

        gm.CheckMatch();
        gm.SetAllBlockState(BlockData.BlockState.CheckMove, 0f);
        for (var frame = 0; gm.CheckBlockSideWait(); frame++)
        {
            Assert.True(frame < 600, "The board did not settle.");
            board.Step();
        }
        gm.CheckMatch();

        Assert.Equal(2046, gm.maMatch[3, 3]);
        var line = board.Block(3, 3)!;
        Assert.Equal((BlockType.PurpleBlock, SBlockType.HLine), (line.mType, line.mWaitSBlockType));
        Assert.Equal([line, line, line], new[] { 4, 5, 6 }.Select(y => gm.GetTargetTransform(3, y)!).Select(c => gm.GetBlockData(c.miIdx)));
    }
}
