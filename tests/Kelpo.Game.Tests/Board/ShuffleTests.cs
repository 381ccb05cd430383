/*
 * Drives ShuffleBlock on built boards and follows the blocks by frame number: they shake from the
 * call on, get new cells at DealFrame and stand on them by ArriveFrame. Each test notes the cells
 * before the shuffle and compares them with those after it, because a shuffle may only hand round
 * the cells of the blocks that take part. The maps are laid out so that it is known beforehand
 * which blocks those are.
 */
using Kelpo.Game.Board;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Board;
using Kelpo.Game.UI;

namespace Kelpo.Game.Tests.Board;

/// <summary>
/// The shuffle: which blocks take part, the shake, the dealing of their cells and the move to the new cells;
/// the blocks of another map and those a shuffle never moves stay.
/// </summary>
[Collection(GameManagerCollection.Name)]
public class ShuffleTests
{
    /// <summary>
    /// Both frames count from the call of ShuffleBlock; the 0.2 s between them is the glide.
    /// </summary>
    private static readonly int DealFrame = BoardHarness.FramesFor(0.6);
    private static readonly int ArriveFrame = BoardHarness.FramesFor(0.8);

    // A compass, an artifact, a pot and a block in a prison in the top row of a board with no move.
    private static MapFixture Mixed() =>
        MapFixture.NoRuns((0, 0, "38"), (1, 0, "39"), (2, 0, "41")) with { FTile = MapFixture.Grid("0", (3, 0, "18")) };

    [Fact]
    public void The_blocks_that_can_move_shake_and_are_dealt_their_own_cells_again_after_a_moment_and_glide_there()
    {
        using var board = BoardHarness.Build(new StageFixture(Mixed(), MapFixture.NoRuns()));
        var gm = board.Game;
        var before = gm.mBlockDataList.ToDictionary(b => b, b => b.miCellIdx);
        // The artifact, the pot and the block in the prison stay, and so do the blocks with miNo
        // 1, which belong to the second map. The compass at (0, 0) is left out on purpose: it is
        // dealt like a plain block.
        var stays = new[] { board.Block(1, 0)!, board.Block(2, 0)!, board.Block(3, 0)! }
            .Concat(gm.mBlockDataList.Where(b => b.miNo == 1)).ToHashSet();
        var taking = gm.mBlockDataList.Where(b => !stays.Contains(b)).ToList();
        // Puts hint state in place so that its clearing by the shuffle can be seen.
        gm.HintBlockList.Add(taking[0]);
        (gm.mbShowHintCheck, gm.mfElapseTime_ShowHint) = (true, 1f);

        gm.ShuffleBlock();

        Assert.Equal((0, false, 0f), (gm.HintBlockList.Count, gm.mbShowHintCheck, gm.mfElapseTime_ShowHint));
        Assert.Equal(["Stage_Shuffle"], board.Sounds.Names);
        Assert.Contains(board.Block(0, 0), taking);
        Assert.All(gm.mBlockDataList, b => Assert.Equal(taking.Contains(b), b.mbShake));
        // Stops one frame short of the deal; the Step(2) further down ends one frame past it, so
        // the cells must change within those two frames.
        board.Step(DealFrame - 1);
        Assert.All(gm.mBlockDataList, b => Assert.Equal(before[b], b.miCellIdx));

        board.Step(2);
        Assert.All(stays, b => Assert.Equal(before[b], b.miCellIdx));
        // The sorted lists match only if the same cells are handed round, with none lost and none
        // given twice.
        Assert.Equal(taking.Select(b => before[b]).Order(), taking.Select(b => b.miCellIdx).Order());
        Assert.Contains(taking, b => b.miCellIdx != before[b]);
        Assert.All(gm.mBlockDataList, b => Assert.False(b.mbShake));
        var moved = taking.First(b => b.miCellIdx != before[b]);
        // The cell index changes at once while the node is still on its way, so during the glide
        // the two disagree.
        Assert.NotEqual(gm.GetBlockPosition(moved.miCellIdx, moved.miNextIdxInNew), moved.Node.LocalPosition);

        board.Step(ArriveFrame - DealFrame);
        Assert.All(taking, b => Assert.Equal(gm.GetBlockPosition(b.miCellIdx, b.miNextIdxInNew), b.Node.LocalPosition));
        Assert.All(taking, b => Assert.Equal(BlockData.BoardName(b.miCellIdx), b.Node.Name));
    }

    [Fact]
    public void Among_three_blocks_every_one_is_moved_by_some_shuffle_the_last_one_included()
    {
        // Only the row at y 4 has letters, in columns 0, 4 and 8; the cells marked 1 add nothing
        // that the shuffle deals.
        using var board = BoardHarness.Build(new StageFixture(MatchBoard.Map("\n\n\n\nR111O111P", pad: '1')));
        var gm = board.Game;
        var blocks = new[] { board.Block(0, 4)!, board.Block(4, 4)!, board.Block(8, 4)! };
        var cells = blocks.Select(b => b.miCellIdx).Order().ToArray();
        var everMoved = new bool[3];

        for (var shuffle = 0; shuffle < 30; shuffle++)
        {
            var before = blocks.Select(b => b.miCellIdx).ToArray();
            gm.ShuffleBlock();
            board.Step(ArriveFrame + 1);
            Assert.Equal(cells, blocks.Select(b => b.miCellIdx).Order());
            // One shuffle may leave a block where it was, so the moves are gathered over 30
            // rounds. The extra frame in the step lets each glide end before the next shuffle.
            for (var i = 0; i < 3; i++) everMoved[i] |= blocks[i].miCellIdx != before[i];
        }

        Assert.Equal([true, true, true], everMoved);
    }

    [Fact]
    public void With_no_block_to_deal_the_shuffle_plays_nothing_and_moves_nothing()
    {
        using var board = BoardHarness.Build(new StageFixture(MatchBoard.Map("", pad: '1')));
        var gm = board.Game;
        var before = gm.mBlockDataList.Select(b => (b.miCellIdx, b.Node.LocalPosition)).ToList();

        gm.ShuffleBlock();
        board.Step(ArriveFrame + 1);

        Assert.Null(gm.PickShuffleBlock());
        // Rules out the shuffle's own sound only; another sound would not fail the test.
        Assert.DoesNotContain(board.Sounds.Played, p => p.Kind == SoundManager.eSoundType.Stage_Shuffle);
        Assert.Equal(before, gm.mBlockDataList.Select(b => (b.miCellIdx, b.Node.LocalPosition)));
    }
}
