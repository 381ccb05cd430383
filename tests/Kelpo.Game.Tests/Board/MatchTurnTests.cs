/*
 * Plays single turns from the drag to the return of InputWait and checks what the player would
 * see: the special, the score, the moves and the blocks left. Stage draws the board, opens it for
 * input and installs the recording hooks; a test then drags one block, steps until the moment it
 * cares about, and lets EndTurn run the rest. Tests hold on to the dragged block object, because
 * it keeps its identity while its cell and kind change.
 */
using Kelpo.Game.Board;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Board;

namespace Kelpo.Game.Tests.Board;

/// <summary>Whole turns on the harness: a swap, the match check, merging, the falls and cascades, and the move spent.</summary>
[Collection(GameManagerCollection.Name)]
public class MatchTurnTests
{
    /// <summary>
    /// The state is set by hand to InputWait so that the first drag can be taken. The caller owns
    /// the board and disposes it.
    /// </summary>
    private static (BoardHarness Board, MatchHooksFake Hooks) Stage(string rows)
    {
        var board = BoardHarness.Build(new StageFixture(MatchBoard.Map(rows)));
        board.Game.mgamestate = GameManager.GameState.InputWait;
        return (board, MatchHooksFake.InstallIn(board.Game));
    }

    /// <summary>
    /// A turn that is not over within 1200 frames counts as stuck.
    /// </summary>
    private static void EndTurn(BoardHarness board) => board.StepUntil(() => board.Game.mgamestate == GameManager.GameState.InputWait, 1200);

    [Fact]
    public void A_swap_that_makes_a_row_of_five_forms_a_colour_bomb_for_forty_points_and_spends_one_move()
    {
        // The reds leave a gap at (4, 4), and the fifth one waits below it at (4, 5); dragging
        // that one up closes the row (2..6, 4).
        var (board, hooks) = Stage("\n\n\n\n..RR.RR..\n....R....");
        using var _ = board;
        var gm = board.Game;
        // Read before the drag, so that the price of the turn can be taken as a difference.
        var moves = gm.miMoveCount;
        var red = board.Block(4, 5)!;

        Assert.True(board.Drag(4, 5, Direction.Up));
        board.StepUntil(() => red.mSType == SBlockType.ColorBomb);
        // Checked the moment the special forms and before the turn goes on, so that a chance
        // cascade cannot add to the 40.
        Assert.Equal(40, hooks.Score);
        EndTurn(board);

        Assert.Equal((BlockType.Bomb01, SBlockType.ColorBomb), (red.mType, red.mSType));
        // The dragged red itself became the bomb, and it stayed on the cell it was moved to.
        Assert.Equal(GameManager.GetIdx(4, 4), red.miCellIdx);
        Assert.Equal(moves - 1, gm.miMoveCount);
        Assert.Equal(0, gm.mTombBlockCnt);
    }

    [Theory]
    [InlineData(TileType.PrisonLv1)]
    [InlineData(TileType.PrisonLv2)]
    public void A_member_merging_from_under_a_prison_arrives_breaks_the_prison_and_the_turn_ends(TileType prison)
    {
        // The prison lies over (3, 4), a member of the row that the swap completes.
        var prisonAt3x4 = MapFixture.Grid("0", (3, 4, ((int)prison).ToString(System.Globalization.CultureInfo.InvariantCulture)));
        // Built without Stage, because the recording hooks would leave the prison as it is; here
        // the tile has to be broken by the hit itself.
        using var board = BoardHarness.Build(new StageFixture(MatchBoard.Map("\n\n\n\n..RR.RR..\n....R....", prisonAt3x4)));
        var gm = board.Game;
        gm.mgamestate = GameManager.GameState.InputWait;
        var red = board.Block(4, 5)!;
        var prisoner = board.Block(3, 4)!;

        Assert.True(board.Drag(4, 5, Direction.Up));
        board.StepUntil(() => prisoner.mState == BlockData.BlockState.GoTomb);
        // The prison is gone as soon as its block flies. This holds for both levels, so a single
        // match is enough for level 2.
        Assert.Equal(TileType.None, board.Cell(3, 4).mFType);
        EndTurn(board);

        Assert.Equal(GameManager.GameState.InputWait, gm.mgamestate);
        Assert.Equal(SBlockType.ColorBomb, red.mSType);
        Assert.Equal(0, gm.mTombBlockCnt);
        // The merged block must not come back: another block has taken its cell by the end of the
        // turn.
        Assert.NotSame(prisoner, board.Block(3, 4));
        // The cell's prison object has to disappear as well as its tile type.
        Assert.False(board.Cell(3, 4).PrisonObj.ActiveSelf);
    }

    /// <summary>
    /// In the first drawing the red at (2, 5) moves up to (2, 4), where the column (2, 2..4) meets
    /// the row (2..4, 4). In the second the red at (3, 3) moves down to (3, 4), where the row
    /// (2..4, 4) meets the column (3, 4..6).
    /// </summary>
    [Theory]
    [InlineData("L, swapped at the corner", "\n\n..R......\n..R......\n...RR....\n..R......", 2, 5, Direction.Up)]
    [InlineData("T, swapped at the crossing", "\n\n\n...R.....\n..R.R....\n...R.....\n...R.....", 3, 3, Direction.Down)]
    public void Crossing_runs_made_by_a_swap_form_a_bomb_on_the_swapped_cell(string shape, string rows, int x, int y, Direction dir)
    {
        _ = shape;
        var (board, _) = Stage(rows);
        // A variable named _ would take the place of the discard above, so this one has a name of
        // its own.
        using var _board = board;
        var red = board.Block(x, y)!;

        Assert.True(board.Drag(x, y, dir));
        board.StepUntil(() => red.mSType == SBlockType.Bomb);
        EndTurn(board);

        // The bomb must also outlive the rest of the turn, cascades included.
        Assert.Equal(SBlockType.Bomb, red.mSType);
    }

    /// <summary>
    /// The purples at (3, 2) and (3, 3) each fall one cell into the gap at (3, 4) and join those at
    /// (3, 5) and (3, 6). No swap touches this column, so its special goes to the top cell.
    /// </summary>
    [Fact]
    public void A_cascade_column_of_four_forms_a_horizontal_line_block_at_its_top_cell()
    {
        // The swap makes the red row (3..5, 4); when it goes, the purples close up into (3, 3..6).
        var (board, _) = Stage("""
            .........
            .........
            ...P.....
            ...P.R...
            ...RR....
            ...P.....
            ...P.....
            """);
        using var _b = board;
        var gm = board.Game;

        Assert.True(board.Drag(5, 3, Direction.Down));
        // Asks for the cell and not for a block held from before, since which purple ends up there
        // depends on the fall. An empty cell simply fails the pattern and the stepping goes on.
        board.StepUntil(() => gm.GetBlockData(GameManager.GetIdx(3, 3)) is { mType: BlockType.PurpleBlock, mSType: SBlockType.HLine }, 1200);
        EndTurn(board);
    }

    /// <summary>
    /// At (5, 5) the red has no run with (2, 4) and (3, 4), so the swap is undone.
    /// </summary>
    [Fact]
    public void A_swap_that_matches_nothing_goes_back_and_spends_no_move()
    {
        var (board, hooks) = Stage("\n\n\n\n..RR.....\n....R....");
        using var _ = board;
        var moves = board.Game.miMoveCount;

        // The drag itself is accepted; whether it matches is found out only during the turn.
        Assert.True(board.Drag(4, 5, Direction.Right));
        EndTurn(board);

        Assert.Equal(moves, board.Game.miMoveCount);
        Assert.Equal(0, hooks.Score);
        Assert.Equal(BlockType.RedBlock, board.Block(4, 5)!.mType);
    }
}
