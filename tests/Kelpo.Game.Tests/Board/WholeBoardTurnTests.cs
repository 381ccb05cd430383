/*
 * Runs turns on a 9 by 9 board and checks it once the game state is back at InputWait. A test
 * builds its board, starts a turn by a drag, by BlastAndPlayOut or by handing a stage start over
 * to input, and lets StepUntil run the game's own loop. AssertWhole then counts blocks: 81 for a
 * full map, one less for each hole. The harness is disposed at the end of each test, and the class
 * is in the GameManagerCollection because the game is reached through one static instance.
 */
using System.Globalization;
using Kelpo.Game.Board;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Board;
using Kelpo.Game.UI;
using GameState = Kelpo.Game.Core.GameManager.GameState;

namespace Kelpo.Game.Tests.Board;

/// <summary>
/// A turn ends only once the board is whole, with the game's own turn hooks: every block that is due is
/// waited for (new blocks above the board, a cell that is a chain by itself), a board built with empty cells
/// is filled before the first input, and a swap that does nothing goes back and costs nothing.
/// </summary>
[Collection(GameManagerCollection.Name)]
public class WholeBoardTurnTests
{
    /// <summary>
    /// Sets the state directly, without StartStageProgress, so the test begins at the player's
    /// turn. The caller owns the harness and must dispose of it.
    /// </summary>
    private static BoardHarness InInputWait(MapFixture map)
    {
        var board = BoardHarness.Build(new StageFixture(map));
        board.Game.mgamestate = GameState.InputWait;
        return board;
    }

    // What a turn must leave: every block of the map in play resting on a cell, none above the board.
    private static void AssertWhole(BoardHarness board, int blocks)
    {
        var gm = board.Game;
        // Blocks of maps not in play are left out, otherwise the count would not match the cells
        // of the one map under test.
        var listed = Enumerable.Range(0, gm.mBlockDataList.Count).Select(i => gm.mBlockDataList[i]).Where(gm.IsOnMapInPlay).ToList();
        Assert.DoesNotContain(listed, b => b.miCellIdx < 0);
        Assert.All(listed, b => Assert.Equal(BlockData.BlockState.Wait, b.mState));
        Assert.Equal(blocks, listed.Count);
        // Two blocks on one cell would still give the right total, so the cells are counted too:
        // 81 blocks with two on the same cell give only 80 distinct indexes.
        Assert.Equal(blocks, listed.Select(b => b.miCellIdx).Distinct().Count());
    }

    // A hit that fires the block's kind, followed through the turn loop as a booster's is.
    private static void BlastAndPlayOut(BoardHarness board, int x, int y, SBlockType kind)
    {
        var gm = board.Game;
        var block = board.Block(x, y)!;
        // The kind must be on the block before Death is called, since the death is what fires it.
        // With SBlockType.None the block dies with no special kind to fire.
        block.mSType = kind;
        block.UpdateData();
        block.Death(true, false, false);
        // Hands the board to the turn loop: the blocks look for a move and the game leaves
        // InputWait. Were the state left at InputWait, the wait below could not tell a finished
        // turn from one not yet begun.
        gm.SetAllBlockState(BlockData.BlockState.CheckMove, 0f);
        gm.mgamestate = GameState.BlockWait;
        board.StepUntil(() => gm.mgamestate == GameState.InputWait, 900);
    }

    [Fact]
    public void Line_blasts_in_the_top_row_of_stage_1_leave_81_blocks_and_none_waiting_above_the_board()
    {
        using var board = BoardHarness.Starter(1);
        board.Game.mgamestate = GameState.InputWait;

        // The three blasts share one board, so each starts from what the last refill left, and a
        // block lost or left over in one turn shows in its count.
        foreach (var x in new[] { 4, 1, 7 })
        {
            BlastAndPlayOut(board, x, 0, SBlockType.HLine);
            AssertWhole(board, 81);
        }
    }

    [Fact]
    public void A_cell_that_is_a_chain_by_itself_is_refilled_before_the_turn_ends_and_the_next_idle_swap_goes_back_for_free()
    {
        // (0, 8) lies under a hole: an entry cell with no next cell.
        using var board = InInputWait(MapFixture.NoRuns() with
        {
            BTile = MapFixture.Grid("1", (0, 7, "0")),
            Dir = MapFixture.Grid("v", (0, 6, "-"), (0, 7, "-"), (0, 8, "-"), (1, 8, "-"), (2, 8, "-"), (3, 8, "-"), (4, 8, "-"), (5, 8, "-"), (6, 8, "-"), (7, 8, "-"), (8, 8, "-")),
        });
        var gm = board.Game;
        // Taken before the blast, because afterwards the same cell gives the block that replaced
        // it.
        var dying = board.Block(0, 8)!;

        BlastAndPlayOut(board, 0, 8, SBlockType.None);

        // The map has one hole, at (0, 7), so 80 of the 81 cells hold a block.
        AssertWhole(board, 80);
        // The count alone would also pass if the block had never died; a different object on the
        // cell proves the refill.
        Assert.NotSame(dying, board.Block(0, 8));
        var moves = gm.miMoveCount;
        // Drag returns true because the swap is accepted, even though it lines up nothing. Only
        // the move count, read once the state is back at InputWait, shows that it cost nothing.
        Assert.True(board.Drag(7, 3, Direction.Right));
        board.StepUntil(() => gm.mgamestate == GameState.InputWait);
        Assert.Equal(moves, gm.miMoveCount);
        AssertWhole(board, 80);
    }

    /// <summary>
    /// The cells are flat x, y pairs, as attribute arguments cannot hold tuples.
    /// </summary>
    [Theory]
    [InlineData("the bottom of a column", new[] { 4, 8 })]
    [InlineData("an entry cell", new[] { 4, 0 })]
    [InlineData("the top three cells of a column", new[] { 4, 0, 4, 1, 4, 2 })]
    [InlineData("the bottom of two columns", new[] { 2, 8, 5, 8 })]
    public void A_board_built_with_empty_cells_its_chains_can_fill_is_filled_before_the_first_input_for_no_move(string where, int[] cells)
    {
        // Takes the numbers two at a time: { 2, 8, 5, 8 } has length 4, so k runs over 0 and 1 and
        // gives (2, 8) and (5, 8), each set to the Empty value as text.
        var empty = Enumerable.Range(0, cells.Length / 2).Select(k => (cells[2 * k], cells[2 * k + 1], ((int)BlockType.Empty).ToString(CultureInfo.InvariantCulture))).ToArray();
        using var board = BoardHarness.Build(new StageFixture(MapFixture.NoRuns(empty)));
        var gm = board.Game;
        var moves = gm.miMoveCount;

        // As the stage start hands over to input.
        gm.StartStageProgress();
        gm.mgamestate = GameState.InputWait;
        // The state is already InputWait here, so one step must run first to let the game notice
        // the empty cells; the wait alone could end before any filling began.
        board.Step();
        board.StepUntil(() => gm.mgamestate == GameState.InputWait);

        Assert.True(gm.miMoveCount == moves, $"Filling {where} spent a move.");
        AssertWhole(board, 81);
        Assert.True(board.Drag(7, 7, Direction.Right));
        board.StepUntil(() => gm.mgamestate == GameState.InputWait);
        Assert.True(gm.miMoveCount == moves, $"With {where} filled, a swap that lines up nothing spent a move.");
    }

    /// <summary>
    /// The ice lies on (4, 7), right above the empty cell (4, 8). After a single step the state is
    /// still InputWait, so no filling turn was started for a cell that cannot be filled.
    /// </summary>
    [Fact]
    public void An_empty_cell_under_ice_stays_empty_and_play_starts_at_once()
    {
        var ice = ((int)TileType.BlindLv1).ToString(CultureInfo.InvariantCulture);
        using var board = BoardHarness.Build(new StageFixture(MapFixture.NoRuns((4, 8, ((int)BlockType.Empty).ToString(CultureInfo.InvariantCulture))) with
        {
            FTile = MapFixture.Grid("0", (4, 7, ice)),
        }));
        var gm = board.Game;

        gm.StartStageProgress();
        gm.mgamestate = GameState.InputWait;
        board.Step();

        Assert.Equal(GameState.InputWait, gm.mgamestate);
        Assert.Null(board.Block(4, 8));
    }

    [Fact]
    public void A_special_pair_fires_its_combination_through_the_games_hooks_and_the_turn_spends_one_move()
    {
        // The pair stands side by side, at (3, 3) and (4, 3), so one drag to the right joins them.
        using var board = InInputWait(MapFixture.NoRuns((3, 3, "2"), (4, 3, "9")));
        var gm = board.Game;
        var moves = gm.miMoveCount;

        Assert.True(board.Drag(3, 3, Direction.Right));
        Assert.Equal(SPangType.LineX2, gm.mSPang);
        board.StepUntil(() => gm.mgamestate == GameState.InputWait, 20 * 60);

        Assert.Equal(moves - 1, gm.miMoveCount);
        Assert.DoesNotContain("Replace_Block", board.Sounds.Names);
        Assert.Contains("Use_LineBomb", board.Sounds.Names);
        AssertWhole(board, 81);
    }

    [Fact]
    public void A_dying_block_cannot_be_swapped_nor_swapped_with()
    {
        using var board = InInputWait(MapFixture.NoRuns());
        var gm = board.Game;
        board.Kill(4, 4);

        // Tries the dying block in both roles: first as the one moved, then as the neighbour that
        // (3, 4) would change places with.
        Assert.False(gm.BlockData_Swap(board.Block(4, 4)!, Direction.Right));
        Assert.False(gm.BlockData_Swap(board.Block(3, 4)!, Direction.Right));
        Assert.Equal(BlockData.BlockState.Death, board.Block(4, 4)!.mState);
    }
}
