/*
 * Plays stages of two 9x9 maps and checks which map decides what a new block is and where it
 * waits. Every test builds a `BoardHarness`, whose `Game` holds the blocks of both maps in one
 * list, told apart by `miNo`. Setting `miCurFieldMapsIndex` to 1 puts the second map in play, so
 * it comes before the kills, draws or steps that should act on that map. The first map is then the
 * source of copied blocks and colours, or the part that has to stay as it was.
 */
using Kelpo.Game.Board;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Board;

namespace Kelpo.Game.Tests.Board;

/// <summary>New blocks on a stage of two maps: linked entries, the colours of refills, the map in play.</summary>
[Collection(GameManagerCollection.Name)]
public class BlockMapTests
{
    // Column 4 of the first map, top to bottom: plain and special blocks of every kind.
    private static readonly string[] FirstColumn = ["1", "8", "15", "22", "37", "31", "26", "13", "4"];

    /// <summary>
    /// The second map's entry (4, 0) carries the link 76, which is 4 + 9 * 8, the index of the
    /// bottom cell (4, 8) of the first map. The copied chain therefore starts at the bottom of
    /// `FirstColumn` and goes up. The dashes in row 8 end the second map's chains there.
    /// </summary>
    private static BoardHarness LinkedStage()
    {
        var first = MapFixture.Grid("0", FirstColumn.Select((v, y) => (4, y, v)).ToArray());
        var dir = MapFixture.Grid("v", (4, 0, "76_v"), (0, 8, "-"), (1, 8, "-"), (2, 8, "-"), (3, 8, "-"), (4, 8, "-"), (5, 8, "-"), (6, 8, "-"), (7, 8, "-"), (8, 8, "-"));
        var board = BoardHarness.Build(new StageFixture(new MapFixture { Block = first }, new MapFixture { Block = MapFixture.Grid("25"), Dir = dir }));
        board.Game.miCurFieldMapsIndex = 1;
        return board;
    }

    [Fact]
    public void A_linked_entry_copies_the_blocks_up_the_linked_chain_of_the_previous_map_and_then_gives_random_colours()
    {
        using var board = LinkedStage();
        var gm = board.Game;
        // Read into a list before anything moves, because it is compared twice later: with the
        // copies on the second map and with the first map itself, which must keep its blocks.
        var firstMap = Enumerable.Range(0, 9).Select(y => (board.Block(0, 4, y)!.mType, board.Block(0, 4, y)!.mSType)).ToList();
        board.Wake();

        // Nine deaths empty the whole column, so exactly as many refills enter as the linked chain
        // has blocks. The first to enter falls to the bottom, which is why copying from the bottom
        // up gives the same column again.
        for (var y = 0; y < 9; y++) board.Kill(4, y);
        board.Settle();

        Assert.Equal(firstMap, Enumerable.Range(0, 9).Select(y => (board.Block(1, 4, y)!.mType, board.Block(1, 4, y)!.mSType)));
        var entry = board.Cell(1, 4, 0);
        // The ninth copy came from the top of the first map's column. With nothing left to copy,
        // the entry has dropped its link, and -1 stands for no linked cell.
        Assert.Equal((false, -1), (entry.mbMapLink, entry.miLinkIdx));
        Assert.Equal(firstMap, Enumerable.Range(0, 9).Select(y => (board.Block(0, 4, y)!.mType, board.Block(0, 4, y)!.mSType)));

        // One more death at the bottom moves the column down a cell, so the tenth refill, the
        // first without a link, ends at (4, 0).
        board.Kill(4, 8);
        board.Settle();
        var random = board.Block(1, 4, 0)!;
        Assert.Equal(SBlockType.None, random.mSType);
        Assert.Contains(random.mType, BoardObjects.Colours[..5]);
        Assert.False(entry.mbMapLink);
    }

    [Fact]
    public void The_blocks_of_another_map_than_the_one_in_play_never_move_even_when_woken()
    {
        using var board = BoardHarness.Build(new StageFixture(
            new MapFixture { Block = MapFixture.Grid("0", (4, 6, "50")) },
            new MapFixture()));
        var gm = board.Game;
        gm.miCurFieldMapsIndex = 1;
        var firstMap = gm.mBlockDataList.Where(b => b.miNo == 0).ToList();
        // Puts the blocks by hand into the state in which a block looks for a move. The one at (4,
        // 5) has the empty cell (4, 6) below it and would fall if its map were in play.
        foreach (var block in firstMap) block.mState = BlockData.BlockState.CheckMove;

        board.Step(60);

        // Turns a cell index back into column and row: 49 gives 49 % 9 = 4 and 49 / 9 = 5. State
        // and position are both compared, so a block that slid without changing state would fail
        // too.
        Assert.All(firstMap, b => Assert.Equal((BlockData.BlockState.CheckMove, board.Cell(0, b.miCellIdx % 9, b.miCellIdx / 9).Node.LocalPosition),
            (b.mState, b.Node.LocalPosition)));
        Assert.Null(board.Block(0, 4, 6));
        Assert.Equal(81, gm.mBlockDataList.Count(b => b.miNo == 1));
    }

    [Fact]
    public void Refills_take_the_colours_of_the_first_maps_row_and_every_colour_once_the_missions_are_met()
    {
        // The two rows are complements. If the second map's row were used, the draws would give
        // the four middle colours and none of the expected two.
        using var board = BoardHarness.Build(new StageFixture(new MapFixture { Colors = "1 0 0 0 0 1" }, new MapFixture { Colors = "0 1 1 1 1 0" }));
        var gm = board.Game;
        gm.miCurFieldMapsIndex = 1;

        // With 200 draws it is practically impossible to miss an allowed colour, so the set shows
        // what is allowed as well as what is not.
        var refills = Enumerable.Range(0, 200).Select(_ => gm.GetRandomBlockType()).ToHashSet();
        Assert.Equal([BlockType.RedBlock, BlockType.PurpleBlock], refills.Order());

        gm.mbAllBlockCreateCheck = true;
        refills = Enumerable.Range(0, 200).Select(_ => gm.GetRandomBlockType()).ToHashSet();
        Assert.Equal(BoardObjects.Colours, refills.Order());
    }

    [Fact]
    public void A_new_block_waits_one_slot_above_the_highest_block_of_the_map_in_play_that_waits_for_the_same_entry()
    {
        using var board = BoardHarness.Build(new StageFixture(new MapFixture(), new MapFixture()));
        var gm = board.Game;
        var entry = GameManager.GetIdx(4, 0);
        Assert.Equal(-1, gm.GetNewBlockIdx(entry));

        // Slots above the board are negative, and a lower number is higher up. Of the two blocks
        // waiting for entry 4, -5 is the highest, so the next free slot is -6. The one at -7 waits
        // for entry 5 and must not count.
        Wait(board.Block(0, 2, 2)!, -5, entry);
        Wait(board.Block(0, 3, 3)!, -2, entry);
        Wait(board.Block(0, 5, 5)!, -7, GameManager.GetIdx(5, 0));
        Assert.Equal(-6, gm.GetNewBlockIdx(entry));

        gm.miCurFieldMapsIndex = 1;
        // The same waiting blocks belong to the first map, so with the second in play the entry
        // has no queue and the answer is -1 again.
        Assert.Equal(-1, gm.GetNewBlockIdx(entry));
    }

    private static void Wait(BlockData block, int slot, int entry)
    {
        block.miCellIdx = slot;
        block.miNextIdxInNew = entry;
    }
}
