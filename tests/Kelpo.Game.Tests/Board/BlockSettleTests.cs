/*
 * Checks the questions the game asks about a board at rest: whether a front tile stops a chain,
 * what lies up the chain of a cell, and whether blocks may still move. The answers build on each
 * other, since an empty cell keeps the board busy only if its chain is open. `Chains` provides one
 * board with a shut, a closed, a broken and an open column, used by the chain test and the last
 * one. The situations of the settle test instead start from a full map and change one thing.
 */
using Kelpo.Game.Board;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Board;

namespace Kelpo.Game.Tests.Board;

/// <summary>The chain tests up a cell's previous links and the settle tests of the board, on the map in play.</summary>
[Collection(GameManagerCollection.Name)]
public class BlockSettleTests
{
    /// <summary>
    /// The values stand on both sides of each change in the answer: 13 and 14, 25 to 27, 41 and 42,
    /// 48 and 49, 70 and 71, 86 and 87. A range moved by one fails here.
    /// </summary>
    [Theory]
    [InlineData(13, false)]
    [InlineData(14, true)]
    [InlineData(18, true)]
    [InlineData(24, true)]
    [InlineData(25, true)]
    [InlineData(26, false)]
    [InlineData(27, true)]
    [InlineData(41, true)]
    [InlineData(42, false)]
    [InlineData(48, false)]
    [InlineData(49, true)]
    [InlineData(70, true)]
    [InlineData(71, false)]
    [InlineData(86, false)]
    [InlineData(87, true)]
    [InlineData(89, true)]
    public void Front_tiles_that_stop_a_chain_and_a_swap(int front, bool stops) =>
        Assert.Equal(stops, GameManager.IsExistFrontTile((TileType)front));

    // Column 1: ice at (1, 3) over an empty (1, 5). Column 3: closed at its top, empty at (3, 0) to (3, 2).
    // Column 5: a hole at (5, 4), so (5, 5) starts a chain of its own. Column 7: empty at (7, 2) to (7, 4).
    private static BoardHarness Chains() => BoardHarness.Build(new StageFixture(new MapFixture
    {
        Block = MapFixture.Grid("0", (1, 5, "50"), (3, 0, "50"), (3, 1, "50"), (3, 2, "50"), (7, 2, "50"), (7, 3, "50"), (7, 4, "50")),
        BTile = MapFixture.Grid("1", (5, 4, "0")),
        FTile = MapFixture.Grid("0", (1, 3, "20")),
        Dir = MapFixture.Grid("v", (3, 0, "x_v"), (5, 3, "-"), (5, 4, "-"),
            (0, 8, "-"), (1, 8, "-"), (2, 8, "-"), (3, 8, "-"), (4, 8, "-"), (5, 8, "-"), (6, 8, "-"), (7, 8, "-"), (8, 8, "-")),
    }));

    /// <summary>
    /// Both searches start above the cell itself. From (1, 5) the block at (1, 4) comes before the
    /// ice, so the chain is shut and a block is still coming; from (1, 4) the ice comes first and
    /// hides what is above. From (7, 5) the search passes the empty cells up to the block at (7,
    /// 1). (5, 5) has no previous cell, which is neither shut nor a source.
    /// </summary>
    [Theory]
    [InlineData(1, 2, false, true)]
    [InlineData(1, 4, true, false)]
    [InlineData(1, 5, true, true)]
    [InlineData(3, 0, true, false)]
    [InlineData(3, 3, true, false)]
    [InlineData(5, 5, false, false)]
    [InlineData(5, 6, false, true)]
    [InlineData(7, 0, false, false)]
    [InlineData(7, 5, false, true)]
    [InlineData(7, 3, false, true)]
    public void Going_up_a_chain_finds_it_shut_by_a_front_tile_or_a_closed_head_and_finds_a_block_coming_only_before_a_front_tile(
        int x, int y, bool shut, bool blockComing)
    {
        using var board = Chains();
        var index = GameManager.GetIdx(x, y);

        Assert.Equal((shut, blockComing), (board.Game.CheckPrevStoneBlock(index), board.Game.CheckPrevBlock(index)));
    }

    /// <summary>
    /// `Arrange` changes a fresh, full board. The two flags are the expected answers of the two
    /// settle tests, which are opposites in all the situations here.
    /// </summary>
    public record SettleCase(string Name, Action<BoardHarness> Arrange, bool AtRest, bool MayMove)
    {
        public override string ToString() => Name;
    }

    public static TheoryData<SettleCase> Situations => new()
    {
        new("every block looks for moves", b => b.Wake(), true, false),
        new("blocks rest unwoken", _ => { }, false, true),
        new("a block moves", b =>
        {
            // Waking comes first, as it alone gives a board at rest. The one change after it is
            // then what turns the answer.
            b.Wake();
            b.Block(6, 6)!.mState = BlockData.BlockState.Move;
        }, false, true),
        new("an empty cell waits for its open chain", b =>
        {
            b.Wake();
            // Nothing shuts the column above (6, 6), so a block can still come down to it and the
            // board is not done.
            b.Block(6, 6)!.Delete(true);
        }, false, true),
        new("a special effect runs", b =>
        {
            b.Wake();
            b.Game.iSpecialPang = 1;
        }, false, true),
    };

    [Theory]
    [MemberData(nameof(Situations))]
    public void The_board_is_at_rest_or_may_still_move(SettleCase situation)
    {
        using var board = BoardHarness.Build(new StageFixture(new MapFixture()));
        situation.Arrange(board);

        // No frame is stepped after arranging, so the answers describe exactly the state that was
        // set up.
        Assert.Equal((situation.AtRest, situation.MayMove), (board.Game.CheckBlockStateWait(false), board.Game.CheckBlockSideWait()));
    }

    [Fact]
    public void An_empty_cell_shut_by_a_front_tile_counts_as_at_rest_and_is_marked_to_be_filled_with_the_other_open_empty_cells()
    {
        using var board = Chains();
        var gm = board.Game;
        board.Wake();
        board.Settle();
        // The closed head at (3, 0) lets nothing in, so the cell stays empty for good. Were it
        // counted as waiting, the board would never come to rest.
        Assert.Null(board.Block(3, 0));
        Assert.True(gm.CheckBlockStateWait(false));

        gm.SettingEmptyCell();

        var marked = Enumerable.Range(0, 81).Where(i => gm.GetCellData(i)!.isEmptyCell).ToList();
        // Works out the expected cells from the board itself: no block, but a back tile. The two
        // checks below name one cell on each side, the shut (3, 0) and the hole (5, 4), so two
        // empty lists could not pass.
        Assert.Equal(Enumerable.Range(0, 81).Where(i => gm.GetBlockData(i) == null && gm.GetCellData(i)!.mBType != TileType.None), marked);
        Assert.Contains(GameManager.GetIdx(3, 0), marked);
        Assert.DoesNotContain(GameManager.GetIdx(5, 4), marked);
    }
}
