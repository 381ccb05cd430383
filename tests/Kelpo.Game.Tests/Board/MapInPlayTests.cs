/*
 * Builds a stage of two maps, red and blue, and checks that lookups by cell index return blocks
 * from the right one. `TwoMaps` puts both on the board together, and `miCurFieldMapsIndex` decides
 * which of them the lookups without a map number read. Later tests change a block's cell, map,
 * state or place in `mBlockDataList` directly, and `AssertLookupsFollowTheList` compares every
 * lookup with a plain scan of that list.
 */
using Kelpo.Game.Board;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Board;

namespace Kelpo.Game.Tests.Board;

/// <summary>All maps of a stage are built at once; lookups by cell index see the map in play only.</summary>
[Collection(GameManagerCollection.Name)]
public class MapInPlayTests
{
    // Map 0 is all red but for a hole at (0, 0); map 1 all blue but for an empty cell at (5, 5).
    private static BoardHarness TwoMaps() => BoardHarness.Build(new StageFixture(
        new MapFixture { Block = MapFixture.Grid("1"), BTile = MapFixture.Grid("1", (0, 0, "0")) },
        new MapFixture { Block = MapFixture.Grid("25", (5, 5, "50")) }));

    [Fact]
    public void With_the_second_map_in_play_every_lookup_by_cell_index_finds_its_cells_and_blocks_only()
    {
        using var board = TwoMaps();
        var gm = board.Game;
        gm.miCurFieldMapsIndex = 1;

        for (var index = 0; index < 81; index++)
        {
            Assert.Same(gm.GetCellData(1, index), gm.GetCellData(index));
            var block = gm.GetBlockData(index);
            // Cell (5, 5) is empty on map 1 but holds a red block on map 0, so a lookup that read
            // the wrong map would return a block here.
            if (index == GameManager.GetIdx(5, 5))
            {
                Assert.Null(block);
                continue;
            }
            Assert.Equal((1, index, BlockType.BlueBlock), (block!.miNo, block.miCellIdx, block.mType));
        }
        // An index outside the board gives null instead of throwing.
        Assert.Null(gm.GetCellData(GameManager.OutsideIndex));
        Assert.Null(gm.GetBlockData(GameManager.OutsideIndex));
    }

    [Fact]
    public void Another_map_is_read_only_when_asked_for_by_number()
    {
        using var board = TwoMaps();
        var gm = board.Game;
        gm.miCurFieldMapsIndex = 1;
        var center = GameManager.GetIdx(5, 5);

        Assert.Equal((0, BlockType.RedBlock), (gm.GetBlockData(0, center)!.miNo, gm.GetBlockData(0, center)!.mType));
        Assert.Equal(BlockType.RedBlock, gm.GetBlockType(0, center));
        // `GetBlockType` answers Random where there is no block, so a caller cannot take Random as
        // proof that one exists.
        Assert.Equal(BlockType.Random, gm.GetBlockType(1, center));
        Assert.Null(gm.GetBlockData(0, 0));
        Assert.Equal(BlockType.BlueBlock, gm.GetBlockType(1, 0));
        // The stage has maps 0 and 1; a number past them gives null.
        Assert.Null(gm.GetCellData(2, 0));
    }

    [Fact]
    public void A_block_waiting_above_an_entry_cell_is_found_on_the_map_in_play()
    {
        using var board = TwoMaps();
        var gm = board.Game;
        // Both blocks get the same indexes below, off the board at -1 and due to enter at cell 4,
        // so their map number is all that tells them apart.
        var waiting = new[] { board.Block(0, 3, 3)!, board.Block(1, 3, 3)! };
        foreach (var block in waiting)
        {
            block.miCellIdx = -1;
            block.miNextIdxInNew = 4;
        }

        Assert.Same(waiting[0], gm.GetBlockData2(-1, 4));
        gm.miCurFieldMapsIndex = 1;
        Assert.Same(waiting[1], gm.GetBlockData2(-1, 4));
        // Both arguments have to match: entry cell 5 has no block waiting, and none stands at -2.
        Assert.Null(gm.GetBlockData2(-1, 5));
        Assert.Null(gm.GetBlockData2(-2, 4));
    }

    [Fact]
    public void A_block_returned_to_the_pool_is_found_by_type_only()
    {
        using var board = TwoMaps();
        var gm = board.Game;
        var block = board.Block(0, 2, 2)!;

        // Only the state changes; the block stays listed with its cell index. `GetBlockData` skips
        // blocks in state None, while `GetBlockType` still reads this one.
        block.mState = BlockData.BlockState.None;

        Assert.Null(gm.GetBlockData(block.miCellIdx));
        Assert.Null(gm.GetBlockData(0, block.miCellIdx));
        Assert.Equal(BlockType.RedBlock, gm.GetBlockType(0, block.miCellIdx));
    }

    // Each change to where blocks stand, made after a lookup: the next lookups must see it at once.
    public static TheoryData<string> PlacementChanges => ["moves to another cell", "moves onto a taken cell", "returns to the pool", "comes back from the pool",
        "moves to the other map", "leaves the list", "is listed again at the end", "the list is replaced in reverse"];

    [Theory]
    [MemberData(nameof(PlacementChanges))]
    public void A_lookup_finds_the_first_listed_block_on_a_cell_right_after_any_change(string change)
    {
        using var board = TwoMaps();
        var gm = board.Game;
        var (block, other) = (board.Block(0, 2, 2)!, board.Block(0, 6, 6)!);
        // Two blocks now share cell (2, 2), so list order decides which is found, and taking the
        // first away must bring out the other.
        other.miCellIdx = block.miCellIdx;
        AssertLookupsFollowTheList(gm);

        switch (change)
        {
            // Cell (0, 0) is the hole of map 0, where no block stood before.
            case "moves to another cell": block.miCellIdx = GameManager.GetIdx(0, 0); break;
            case "moves onto a taken cell": block.miCellIdx = GameManager.GetIdx(4, 4); break;
            case "returns to the pool": block.mState = BlockData.BlockState.None; break;
            case "comes back from the pool":
                block.mState = BlockData.BlockState.None;
                // Looks up while the block is in the pool, so that its return is a change of its
                // own after a lookup.
                AssertLookupsFollowTheList(gm);
                block.mState = BlockData.BlockState.Wait;
                break;
            // Cell (2, 2) of map 1 already has a blue block, so the move makes two share a cell
            // there as well.
            case "moves to the other map": block.miNo = 1; break;
            case "leaves the list": gm.RemoveBlockData(block); break;
            case "is listed again at the end":
                gm.RemoveBlockData(block);
                gm.mBlockDataList.Add(block);
                break;
            // Assigns a new list instead of editing the old one, and with the order reversed the
            // other of the two sharing blocks comes first.
            case "the list is replaced in reverse": gm.mBlockDataList = Enumerable.Reverse(gm.mBlockDataList).ToList(); break;
        }

        AssertLookupsFollowTheList(gm);
    }

    // Every cell of both maps: the first listed block of the map on the cell in any state but None, or none.
    private static void AssertLookupsFollowTheList(GameManager gm)
    {
        for (var map = 0; map < 2; map++)
            for (var index = 0; index < 81; index++)
            {
                var listed = gm.mBlockDataList.FirstOrDefault(b => b.miNo == map && b.miCellIdx == index && b.mState != BlockData.BlockState.None);
                // Compares identity, not type, since most blocks of a map look alike. Two nulls
                // also match, which covers cells without a block.
                Assert.True(ReferenceEquals(listed, gm.GetBlockData(map, index)), $"map {map}, cell {index}");
            }
    }
}
