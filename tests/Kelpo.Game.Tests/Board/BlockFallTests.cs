/*
 * Opens holes in a 9 by 9 board and follows how blocks fall, slide and enter to fill them. The
 * usual course is to wake the blocks, make a hole, and step until the board settles. Blocks are
 * remembered by reference beforehand, so a test can tell a block that moved from a new one. Cell
 * indices run row by row, so (4, 1) is 13.
 */
using System.Numerics;
using Kelpo.Game.Board;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Board;

namespace Kelpo.Game.Tests.Board;

/// <summary>Deaths empty cells; the blocks above fall along the fall links and new blocks enter at the entry cells.</summary>
[Collection(GameManagerCollection.Name)]
public class BlockFallTests
{
    private static int Idx(int x, int y) => GameManager.GetIdx(x, y);

    [Fact]
    public void A_block_killed_mid_column_lets_every_block_above_fall_to_the_farthest_free_cell_in_one_move_and_one_new_block_enter()
    {
        using var board = BoardHarness.Build(new StageFixture(new MapFixture()));
        var gm = board.Game;
        // These are the five blocks above the one to be killed, held by reference because their
        // cells will change.
        var above = Enumerable.Range(0, 5).Select(y => board.Block(4, y)!).ToArray();
        var before = gm.mBlockDataList.ToHashSet();
        board.Wake();

        var dead = board.Kill(4, 5);
        // Collects every cell index each block reports on the way. Exactly two are expected, its
        // start and the cell below, so the top block may show only 4 and 13.
        var cellsSeen = above.Select(_ => new HashSet<int>()).ToArray();
        // The frame cap ends the loop on a board that never settles, and the assertion after it
        // then fails.
        for (var frame = 0; frame < 200 && !BoardWaves.IsSettled(gm); frame++)
        {
            board.Step();
            for (var k = 0; k < above.Length; k++) cellsSeen[k].Add(above[k].miCellIdx);
        }

        Assert.True(BoardWaves.IsSettled(gm));
        board.Step(10);
        for (var k = 0; k < above.Length; k++) Assert.Equal([Idx(4, k), Idx(4, k + 1)], cellsSeen[k].Order());
        var created = gm.mBlockDataList.Where(b => !before.Contains(b)).ToList();
        var entered = Assert.Single(created);
        Assert.Same(entered, board.Block(4, 0));
        Assert.Equal(Idx(4, 0), entered.miNextIdxInNew);
        Assert.DoesNotContain(dead, gm.mBlockDataList);
        // Positions are compared exactly, so each block must stand right on its cell and not
        // merely near it.
        Assert.All(Enumerable.Range(0, 81), i => Assert.Equal(board.Cell(i % 9, i / 9).Node.LocalPosition, gm.GetBlockData(i)!.Node.LocalPosition));
    }

    [Fact]
    public void Three_kills_in_one_column_in_one_frame_wait_in_slots_minus_1_2_3_without_a_sprite_and_enter_in_that_order()
    {
        using var board = BoardHarness.Build(new StageFixture(new MapFixture()));
        var gm = board.Game;
        var entry = board.Cell(4, 0);
        var before = gm.mBlockDataList.ToHashSet();
        board.Wake();
        // No frame is stepped between the kills, so the board meets all three holes at once.
        foreach (var y in new[] { 3, 4, 5 }) board.Kill(4, y);

        List<BlockData> created = [];
        // Stops at the first frame in which all three new blocks exist, while they still wait
        // above the board.
        while (created.Count < 3)
        {
            board.Step();
            created = gm.mBlockDataList.Where(b => !before.Contains(b)).ToList();
        }
        Assert.Equal([-1, -2, -3], created.Select(b => b.miCellIdx));
        // Waiting slots are stacked upwards from the entry cell, 75 units apart.
        Assert.Equal(
            [entry.Node.LocalPosition + new Vector3(0, 75, 0), entry.Node.LocalPosition + new Vector3(0, 150, 0), entry.Node.LocalPosition + new Vector3(0, 225, 0)],
            created.Select(b => b.Node.LocalPosition));
        Assert.All(created, b => Assert.Equal(("", false, false), (b.mImgBase.SpriteName, b.mImgFrameSprite.Node.ActiveSelf, b.mBombSpark.ActiveSelf)));

        // Frames are counted from 1, so 0 can stand for a block that has not entered yet.
        var enteredAt = new int[3];
        var lastNames = new List<string>();
        for (var frame = 1; frame < 300 && !BoardWaves.IsSettled(gm); frame++)
        {
            board.Step();
            for (var k = 0; k < 3; k++)
                if (enteredAt[k] == 0 && created[k].miCellIdx >= 0) enteredAt[k] = frame;
            // A name is noted only when it changes, which gives the third block's path through the
            // queue. The first name seen is skipped in the comparison below.
            if (lastNames.LastOrDefault() != created[2].Node.Name) lastNames.Add(created[2].Node.Name);
        }
        Assert.True(enteredAt[0] < enteredAt[1] && enteredAt[1] < enteredAt[2], string.Join(", ", enteredAt));
        // The old blocks from rows 0 to 2 drop to rows 3 to 5. That leaves rows 2, 1 and 0 for the
        // new ones, and the first to enter falls deepest.
        Assert.Equal([Idx(4, 2), Idx(4, 1), Idx(4, 0)], created.Select(b => b.miCellIdx));
        Assert.Equal(["_Block_4_-2", "_Block_4_-1", "Block_4x0"], lastNames.Skip(1));
        Assert.All(created, b => Assert.Equal((GameManager.GetBlockSpriteNameByType(b.mType, b.mSType), true), (b.mImgBase.SpriteName, b.mImgBase.Node.ActiveSelf)));
        Assert.Equal(81, gm.mBlockDataList.Count);
    }

    public static TheoryData<TileType> Holders => new() { TileType.BlindLv1, TileType.BlindLv4, TileType.Multi01, TileType.PrisonLv1, TileType.PrisonLv2 };

    [Theory]
    [MemberData(nameof(Holders))]
    public void A_block_under_ice_or_in_a_prison_never_falls_and_the_cell_it_shuts_is_filled_by_a_slide(TileType front)
    {
        // The front tile goes on (4, 3), right above the cell that will be emptied, so nothing can
        // drop straight into it.
        using var board = BoardHarness.Build(new StageFixture(new MapFixture { FTile = MapFixture.Grid("0", (4, 3, ((int)front).ToString())) }));
        var gm = board.Game;
        var held = board.Block(4, 3)!;
        var besideAbove = board.Block(3, 3)!;
        board.Wake();

        board.Kill(4, 4);
        board.Settle();

        Assert.Same(held, board.Block(4, 3));
        Assert.Equal(board.Cell(4, 3).Node.LocalPosition, held.Node.LocalPosition);
        // The hole is filled diagonally by the block that stood at (3, 3), up and to the left of
        // it.
        Assert.Same(besideAbove, board.Block(4, 4));
        Assert.All(Enumerable.Range(0, 81), i => Assert.NotNull(gm.GetBlockData(i)));
    }

    [Fact]
    public void An_empty_cell_on_an_open_chain_at_the_start_waits_until_the_blocks_are_woken_and_is_then_filled()
    {
        // Value 50 leaves the cell without a block. A hole there does not start a fall by itself,
        // so the thirty frames below change nothing.
        using var board = BoardHarness.Build(new StageFixture(new MapFixture { Block = MapFixture.Grid("0", (2, 6, "50")) }));
        var gm = board.Game;

        board.Step(30);
        Assert.Null(board.Block(2, 6));
        Assert.False(gm.CheckBlockStateWait(false));

        board.Wake();
        board.Settle();
        Assert.Equal(81, gm.mBlockDataList.Count);
        Assert.True(gm.CheckBlockStateWait(false));
    }

    [Fact]
    public void A_fall_retargets_past_a_cell_that_gains_a_front_tile_while_the_block_heads_for_it()
    {
        // Two holes lie between the faller at (4, 4) and the block at (4, 7), and the closed top
        // keeps new blocks out of the column.
        using var board = BoardHarness.Build(new StageFixture(new MapFixture
        {
            Block = MapFixture.Grid("0", (4, 5, "50"), (4, 6, "50")),
            Dir = Closed(4),
        }));
        var gm = board.Game;
        var faller = board.Block(4, 4)!;
        var below = board.Block(4, 7)!;
        board.Wake();
        board.Step();
        // The block takes over the index of its target as soon as it starts to move, two cells
        // ahead of where it stood.
        Assert.Equal((BlockData.BlockState.Move, Idx(4, 6)), (faller.mState, faller.miCellIdx));

        // The target is shut in mid-fall and the cell beneath it is emptied, so the block has to
        // pass (4, 6) and land on (4, 7).
        board.Cell(4, 6).mFType = TileType.JewelDust_Lv1;
        below.Delete(true);
        board.Settle();

        Assert.Same(faller, board.Block(4, 7));
        Assert.Equal(board.Cell(4, 7).Node.LocalPosition, faller.Node.LocalPosition);
    }

    // Downward links with the column closed at its top, so nothing enters it.
    private static string Closed(int column) =>
        string.Join('\n', Enumerable.Range(0, 9).Select(y => string.Join(' ', Enumerable.Range(0, 9).Select(x =>
            y == 8 ? "-" : x == column && y == 0 ? "x_v" : "v"))));
}
