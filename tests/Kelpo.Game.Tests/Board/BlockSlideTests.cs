using System.Globalization;
using Kelpo.Game.Board;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Board;

namespace Kelpo.Game.Tests.Board;

/// <summary>Cells that their own chain cannot fill take blocks that slide diagonally into them.</summary>
[Collection(GameManagerCollection.Name)]
public class BlockSlideTests
{
    public record Flow(string Name, char Arrow, int Fx, int Fy)
    {
        public override string ToString() => Name;
    }

    public static TheoryData<Flow> Flows => new()
    {
        new("down", 'v', 0, 1),
        new("up", '^', 0, -1),
        new("right", '>', 1, 0),
        new("left", '<', -1, 0),
    };

    // The block B at (4, 4), its next cell taken. Both cells diagonally past it, on the first and the second
    // side of the flow, are empty and shut by a slate right upstream of them. The cells two to either side of B
    // hold iced blocks, so that B is the only block that can reach either.
    [Theory]
    [MemberData(nameof(Flows))]
    public void A_block_whose_next_cell_is_taken_slides_to_the_first_side_of_its_flow_and_its_chain_makes_one_new_block(Flow flow)
    {
        var (px, py) = (flow.Fy, -flow.Fx);
        var first = (4 + flow.Fx + px, 4 + flow.Fy + py);
        var second = (4 + flow.Fx - px, 4 + flow.Fy - py);
        using var board = BoardHarness.Build(new StageFixture(new MapFixture
        {
            Block = MapFixture.Grid("0", (first.Item1, first.Item2, "50"), (second.Item1, second.Item2, "50")),
            FTile = MapFixture.Grid("0", (4 + px, 4 + py, "14"), (4 - px, 4 - py, "14"), (4 + 2 * px, 4 + 2 * py, "20"), (4 - 2 * px, 4 - 2 * py, "20")),
            Dir = Links(flow),
        }));
        var gm = board.Game;
        var b = board.Block(4, 4)!;
        var count = gm.mBlockDataList.Count;
        board.Wake();

        board.Step();

        Assert.Equal((BlockData.BlockState.Move, GameManager.GetIdx(first.Item1, first.Item2)), (b.mState, b.miCellIdx));
        var created = Assert.Single(gm.mBlockDataList.Skip(count));
        Assert.Equal((-1, board.Cell(4, 4).miStartIdx), (created.miCellIdx, created.miNextIdxInNew));

        board.Settle();
        Assert.NotNull(board.Block(first.Item1, first.Item2));
        Assert.NotNull(board.Block(second.Item1, second.Item2));
    }

    [Fact]
    public void A_block_whose_next_cell_is_free_falls_and_never_slides()
    {
        using var board = BoardHarness.Build(new StageFixture(new MapFixture
        {
            Block = MapFixture.Grid("0", (4, 5, "50"), (5, 5, "50")),
            FTile = MapFixture.Grid("0", (5, 4, "14")),
        }));
        var b = board.Block(4, 4)!;
        board.Wake();

        board.Step();

        Assert.Equal(GameManager.GetIdx(4, 5), b.miCellIdx);
    }

    [Fact]
    public void A_cell_shut_under_a_slate_stays_empty_when_no_block_beside_it_can_slide_in_and_the_board_still_comes_to_rest()
    {
        // Both diagonal neighbours upstream of (4, 4) are iced; its own chain is shut by the slate at (4, 3).
        using var board = BoardHarness.Build(new StageFixture(new MapFixture
        {
            Block = MapFixture.Grid("0", (4, 4, "50")),
            FTile = MapFixture.Grid("0", (4, 3, "14"), (3, 3, "20"), (5, 3, "20")),
        }));
        var gm = board.Game;
        board.Wake();

        board.Settle();

        Assert.Null(board.Block(4, 4));
        Assert.True(gm.CheckBlockStateWait(false));
    }

    [Fact]
    public void A_block_at_the_end_of_its_chain_beside_a_shut_cell_does_not_keep_the_board_from_coming_to_rest()
    {
        // (3, 0) ends its chain above a hole; its flow points nowhere near (4, 1), which the ice above shuts.
        using var board = BoardHarness.Build(new StageFixture(new MapFixture
        {
            Block = MapFixture.Grid("0", (4, 1, "50")),
            BTile = MapFixture.Grid("1", (3, 1, "0")),
            FTile = MapFixture.Grid("0", (4, 0, "20"), (5, 0, "24")),
            Dir = MapFixture.Grid("v", (3, 0, "-"), (3, 1, "-"), (0, 8, "-"), (1, 8, "-"), (2, 8, "-"), (3, 8, "-"), (4, 8, "-"), (5, 8, "-"), (6, 8, "-"), (7, 8, "-"), (8, 8, "-")),
        }));
        var gm = board.Game;
        board.Wake();

        board.Step(5);

        Assert.False(gm.CheckBlockSideWait());
        Assert.Null(board.Block(4, 1));
    }

    private static string Links(Flow flow) => string.Join('\n', Enumerable.Range(0, 9).Select(y => string.Join(' ', Enumerable.Range(0, 9).Select(x =>
        GameManager.IsValidCellIndex(x + flow.Fx, y + flow.Fy) ? flow.Arrow.ToString(CultureInfo.InvariantCulture) : "-"))));
}
