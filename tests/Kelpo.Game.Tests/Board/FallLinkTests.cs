/*
 * Builds nine-by-nine maps from direction texts and checks the fall links that the game derives
 * from them: previous cell, next cell and the start of the chain a cell belongs to. Build makes
 * nine straight columns falling to the bottom row, and each test changes at most one link. Indexes
 * run row by row, so (4, 1) is 1 * 9 + 4 = 13. For a previous cell, -1 means unfed and -2 closed;
 * a start of -2 means that no entry reaches the cell.
 */
using Kelpo.Engine.Services;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Board;

namespace Kelpo.Game.Tests.Board;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other.
/// </summary>
[Collection(GameManagerCollection.Name)]
public class FallLinkTests
{
    private static BoardHarness Build(params (int X, int Y, string Dir)[] links) =>
        BoardHarness.Build(new StageFixture(new MapFixture
        {
            Dir = MapFixture.Grid("v", [.. Enumerable.Range(0, 9).Select(x => (x, 8, "-")), .. links]),
        }));

    [Theory]
    // The Dir text of cell (4, 0): closed, linked, previous cell, next cell, start of its chain and of the cell below.
    [InlineData("13", false, false, -1, 13, 4, 4)]
    [InlineData("v", false, false, -1, 13, 4, 4)]
    [InlineData("x_13", true, false, -2, 13, -2, -2)]
    [InlineData("x_v", true, false, -2, 13, -2, -2)]
    [InlineData("5_13", false, true, -1, 13, 4, 4)]
    [InlineData("x_40", true, false, -2, 40, -2, 4 + 9)]
    public void A_fall_link_is_a_next_cell_optionally_closed_or_fed_from_the_previous_map(
        string dir, bool closed, bool linked, int prev, int next, int start, int startBelow)
    {
        using var board = Build((4, 0, dir));

        var cell = board.Cell(4, 0);
        // In the "x_40" case the head skips to (4, 4), so (4, 1) loses its feeder and starts a
        // chain of its own at 4 + 9 = 13.
        Assert.Equal((closed, linked, prev, next, start), (cell.mbNoCreate, cell.mbMapLink, cell.miPrevIdx, cell.miNextIdx, cell.miStartIdx));
        if (linked) Assert.Equal(5, cell.miLinkIdx);
        Assert.Equal(startBelow, board.Cell(4, 1).miStartIdx);
    }

    [Fact]
    public void A_closed_head_closes_its_whole_chain()
    {
        using var board = Build((4, 0, "x_v"));

        for (var y = 0; y < 9; y++) Assert.Equal(-2, board.Cell(4, y).miStartIdx);
        // The column beside it keeps its start at index 3, so closing stays within one chain.
        Assert.Equal(3, board.Cell(3, 8).miStartIdx);
    }

    [Fact]
    public void Two_cells_leading_to_one_feed_it_from_the_lower_index_and_the_one_left_unfed_becomes_an_entry()
    {
        // (2, 1) falls on to (2, 2) as usual; (1, 2) is turned right on to it, so nothing falls on to (1, 3).
        using var board = Build((1, 2, ">"));

        // Both 11, which is (2, 1), and 19, which is (1, 2), lead to (2, 2); 11 wins.
        Assert.Equal(GameManager.GetIdx(2, 1), board.Cell(2, 2).miPrevIdx);
        Assert.Equal((-1, GameManager.GetIdx(1, 3)), (board.Cell(1, 3).miPrevIdx, board.Cell(1, 3).miStartIdx));
        Assert.Equal(GameManager.GetIdx(1, 3), board.Cell(1, 8).miStartIdx);
        Assert.Equal(GameManager.GetIdx(2, 0), board.Cell(2, 8).miStartIdx);
        Assert.Equal(GameManager.GetIdx(1, 0), board.Cell(1, 2).miStartIdx);
    }

    [Fact]
    public void Links_in_a_circle_give_no_entry_and_name_their_map_instead_of_hanging()
    {
        using var board = Build((0, 1, "^"));

        // (0, 0) and (0, 1) point at each other, so walking back never meets an unfed cell.
        Assert.Equal((-2, -2), (board.Cell(0, 0).miStartIdx, board.Cell(0, 1).miStartIdx));
        Assert.Equal(GameManager.GetIdx(0, 2), board.Cell(0, 2).miStartIdx);
        Assert.Contains(board.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("\"map0\""));
    }

    [Fact]
    public void A_start_search_from_outside_the_map_finds_nothing()
    {
        using var board = Build();

        Assert.Equal(-2, board.Game.GetCellStartIndex(0, GameManager.OutsideIndex));
        // A top cell has no feeder, which gives -1 and not the -2 of a failed start search.
        Assert.Equal(-1, board.Game.SearchCellPrevIdx(0, GameManager.GetIdx(5, 0)));
    }
}
