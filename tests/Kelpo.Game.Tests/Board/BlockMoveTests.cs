/*
 * Steps boards frame by frame, at 60 frames a second, to pin down when a block moves, arrives,
 * bounces and makes its sound. Falls begin with `Wake`, which sets blocks looking for moves, while
 * the swap tests set `miMoveIdx` and the state themselves and call `Move(true)`. The frame in
 * which a block reaches its cell is told apart from the one in which its state changes. The last
 * test sets each hold of the board in turn and shows that it delays a fall without cancelling it.
 */
using System.Numerics;
using Kelpo.Game.Board;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Board;
using Kelpo.Game.UI;

namespace Kelpo.Game.Tests.Board;

/// <summary>How a block moves: the fall's speed and arrival, the plain move of a swap, the landing bounce, and what holds the board still.</summary>
[Collection(GameManagerCollection.Name)]
public class BlockMoveTests
{
    // Column 4 holds one block at (4, 4) over three empty cells and one block at the bottom; it is closed at its
    // top and its neighbours are iced, so nothing else comes into it.
    private static BoardHarness ThreeCellFall() => BoardHarness.Build(new StageFixture(new MapFixture
    {
        Block = MapFixture.Grid("0", (4, 0, "50"), (4, 1, "50"), (4, 2, "50"), (4, 3, "50"), (4, 5, "50"), (4, 6, "50"), (4, 7, "50")),
        FTile = MapFixture.Grid("0", Enumerable.Range(0, 9).SelectMany(y => new[] { (3, y, "20"), (5, y, "20") }).ToArray()),
        Dir = MapFixture.Grid("v", (4, 0, "x_v"), (0, 8, "-"), (1, 8, "-"), (2, 8, "-"), (3, 8, "-"), (4, 8, "-"), (5, 8, "-"), (6, 8, "-"), (7, 8, "-"), (8, 8, "-")),
    }));

    /// <summary>
    /// At 800 units a second a block covers 13.33 units a frame. After 16 frames that is 213.3,
    /// short of the target, and after 17 it would be 226.7, past it, so the 17th step has to end on
    /// the cell.
    /// </summary>
    [Fact]
    public void A_three_cell_fall_at_800_units_a_second_reaches_its_cell_in_its_17th_frame_and_ends_one_frame_later_with_one_bounce()
    {
        using var board = ThreeCellFall();
        var block = board.Block(4, 4)!;
        var target = board.Cell(4, 7).Node.LocalPosition;
        board.Wake();

        board.Step(16);
        Assert.Equal(BlockData.BlockState.Move, block.mState);
        Assert.True(block.Node.LocalPosition.Y > target.Y);
        // Distance from the starting cell, compared to three decimals. It equals 16 full steps, so
        // the block moves in its first frame and keeps one speed, without speeding up.
        Assert.Equal(Vector3.Distance(board.Cell(4, 4).Node.LocalPosition, block.Node.LocalPosition), 16 * 800f / 60f, 3);

        board.Step();
        // The position is already exact, but the state is still `Move`. Code that waits for a
        // block to finish has to look at the state, which changes a frame later.
        Assert.Equal((BlockData.BlockState.Move, target), (block.mState, block.Node.LocalPosition));

        board.Step();
        Assert.Equal((BlockData.BlockState.CheckMove, "Block_4x7"), (block.mState, block.Node.Name));
        // No sound on arrival: it comes with the bounce, in the frames that follow.
        Assert.Empty(board.Sounds.Played);

        board.Step(10);
        Assert.Equal([(SoundManager.eSoundType.Stop_Block, 1f)], board.Sounds.Played);
        Assert.Equal(target, block.Node.LocalPosition);
        Assert.False(block.bounceCheck);
    }

    [Fact]
    public void A_landing_bounces_only_onto_a_block_below_and_sounds_once()
    {
        // Column 4 is one block over an empty column; column 6 the same over a block at the bottom.
        using var board = BoardHarness.Build(new StageFixture(new MapFixture
        {
            Block = MapFixture.Grid("50", (4, 0, "1"), (6, 0, "7"), (6, 8, "13"), (0, 0, "0")),
            Dir = MapFixture.Grid("v", (4, 0, "x_v"), (6, 0, "x_v"), (0, 8, "-"), (1, 8, "-"), (2, 8, "-"), (3, 8, "-"), (4, 8, "-"), (5, 8, "-"), (6, 8, "-"), (7, 8, "-"), (8, 8, "-")),
            FTile = MapFixture.Grid("14", (4, 0, "0"), (4, 1, "0"), (4, 2, "0"), (4, 3, "0"), (4, 4, "0"), (4, 5, "0"), (4, 6, "0"), (4, 7, "0"), (4, 8, "0"),
                (6, 0, "0"), (6, 1, "0"), (6, 2, "0"), (6, 3, "0"), (6, 4, "0"), (6, 5, "0"), (6, 6, "0"), (6, 7, "0"), (6, 8, "0")),
        }));
        // Both blocks fall in columns closed at the top, so no refill joins them. One lands on the
        // floor at (4, 8), the other at (6, 7) on the block in (6, 8).
        var onBottom = board.Block(4, 0)!;
        var onBlock = board.Block(6, 0)!;
        board.Wake();

        board.Step(90);

        Assert.Equal((GameManager.GetIdx(4, 8), GameManager.GetIdx(6, 7)), (onBottom.miCellIdx, onBlock.miCellIdx));
        // Two blocks landed but one sound was played, so the landing on the floor was silent.
        Assert.Equal([SoundManager.eSoundType.Stop_Block], board.Sounds.Played.Select(p => p.Kind));
        Assert.Equal(board.Cell(6, 7).Node.LocalPosition, onBlock.Node.LocalPosition);
    }

    [Fact]
    public void A_plain_move_ends_exactly_on_its_target_and_the_second_arrival_of_a_swap_wakes_every_block_of_the_map_in_play()
    {
        using var board = BoardHarness.Build(new StageFixture(new MapFixture(), new MapFixture()));
        var gm = board.Game;
        gm.miCurFieldMapsIndex = 1;
        var a = board.Block(1, 3, 3)!;
        var b = board.Block(1, 4, 3)!;
        // Crossed on purpose: `at` is where `a` has to end, which is the starting cell of `b`, and
        // `bt` is the reverse.
        var (at, bt) = (board.Cell(1, 4, 3).Node.LocalPosition, board.Cell(1, 3, 3).Node.LocalPosition);
        a.miMoveIdx = b.miCellIdx;
        b.miMoveIdx = a.miCellIdx;
        a.mState = b.mState = BlockData.BlockState.CheckMove;
        a.Move(true);
        b.Move(true);
        // Two blocks are under way, so the counter starts at 2. Each arrival takes one off, and
        // the one that brings it to 0 wakes the map in play.
        gm.miDragMove = 2;

        var farthest = 0f;
        for (var frame = 0; frame < 5; frame++)
        {
            // Checked before each of the five steps, so the block must still be moving after four,
            // and the fifth is the one that ends the swap.
            Assert.Equal(BlockData.BlockState.Move, a.mState);
            board.Step();
            farthest = MathF.Max(farthest, a.Node.LocalPosition.X - bt.X);
        }
        Assert.Equal((at, bt, 0), (a.Node.LocalPosition, b.Node.LocalPosition, gm.miDragMove));
        // Neighbouring cells lie 75 units apart, and `farthest` is measured from the starting cell
        // of `a`. A larger value would mean that it went past its target in some frame.
        Assert.Equal(75f, farthest);
        // Looks at the blocks of both maps: the swap woke the whole second map, not just its own
        // two blocks, and left the first one waiting.
        Assert.All(gm.mBlockDataList, block => Assert.Equal(block.miNo == 1 ? BlockData.BlockState.CheckMove : BlockData.BlockState.Wait, block.mState));
    }

    [Fact]
    public void A_plain_move_once_the_swap_has_counted_down_goes_on_in_its_first_direction_and_never_past_its_target()
    {
        using var board = BoardHarness.Build(new StageFixture(new MapFixture()));
        var block = board.Block(2, 2)!;
        var target = board.Cell(3, 2).Node.LocalPosition;
        // Empties the target cell. `miDragMove` also stays 0 here, so the block makes its plain
        // move alone, with no swap counted.
        board.Block(3, 2)!.Delete(true);
        block.miMoveIdx = GameManager.GetIdx(3, 2);
        block.mState = BlockData.BlockState.CheckMove;

        block.Move(true);
        // Read after `Move` and again after each step, so an overshoot that is corrected a frame
        // later is still caught.
        var farthest = block.Node.LocalPosition.X;
        for (var frame = 0; frame < 5; frame++)
        {
            board.Step();
            farthest = MathF.Max(farthest, block.Node.LocalPosition.X);
        }

        Assert.Equal((BlockData.BlockState.CheckMove, target), (block.mState, block.Node.LocalPosition));
        Assert.Equal(target.X, farthest);
    }

    /// <summary>
    /// `Hold` gets the game and the cell of the falling block, because a hold can be set on the
    /// whole board or on one tile.
    /// </summary>
    public record HoldCase(string Name, Action<GameManager, CellData> Hold)
    {
        /// <summary>
        /// Gives the test its readable name; the text a record makes by itself would also show the
        /// delegate.
        /// </summary>
        public override string ToString() => Name;
    }

    public static TheoryData<HoldCase> Holds => new()
    {
        new("a line or bomb effect runs", (gm, _) => gm.iSpecialPang = 1),
        new("a colour-bomb effect runs", (gm, _) => gm.iColorBombPang = 1),
        new("merging blocks fly", (gm, _) => gm.mTombBlockCnt = 1),
        new("a swap runs", (gm, _) => gm.miDragMove = 2),
        new("the block's tile is dying", (_, cell) => cell.bDeathWait = true),
    };

    [Theory]
    [MemberData(nameof(Holds))]
    public void Nothing_falls_while_the_board_is_held_and_the_fall_comes_once_it_is_released(HoldCase hold)
    {
        using var board = ThreeCellFall();
        var gm = board.Game;
        var block = board.Block(4, 4)!;
        // Set before the board wakes, so the block has no frame in which it could start to fall.
        hold.Hold(gm, board.Cell(4, 4));
        board.Wake();

        // 0.25 s: within a dying tile's own 0.3 s wait, which the cell ends by itself.
        board.Step(15);
        Assert.Equal((BlockData.BlockState.CheckMove, GameManager.GetIdx(4, 4)), (block.mState, block.miCellIdx));

        (gm.iSpecialPang, gm.iColorBombPang, gm.mTombBlockCnt, gm.miDragMove, board.Cell(4, 4).bDeathWait) = (0, 0, 0, 0, false);
        // Clearing all five holds suits every case. The board isn't woken again, so the fall
        // proves that the block kept looking for a move while it was held.
        board.Settle();
        Assert.Equal(GameManager.GetIdx(4, 7), block.miCellIdx);
    }
}
