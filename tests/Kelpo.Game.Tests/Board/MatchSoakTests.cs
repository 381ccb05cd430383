/*
 * Looks for merges that never finish by running many dense random boards to the end of their
 * cascades. The test plays the turn by hand: CheckMatch starts deaths and merges, SetAllBlockState
 * starts the falls, and the board is stepped until neither is under way; then it checks again. The
 * chain ends with the first check that lists no run. Fixed seeds make each run repeat the same
 * boards.
 */
using System.Globalization;
using Kelpo.Game.Board;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Board;

namespace Kelpo.Game.Tests.Board;

/// <summary>Boards of three colours, full of runs, matched and refilled until no run is left: the board always comes to rest.</summary>
[Collection(GameManagerCollection.Name)]
public class MatchSoakTests
{
    /// <summary>
    /// The limits below turn an endless cascade or fall into a failure that names the board,
    /// instead of a test that hangs.
    /// </summary>
    private const int Boards = 60;
    private const int FramesPerFallAtMost = 600;
    private const int ChecksAtMost = 60;

    [Fact]
    public void Every_chain_of_checks_ends_with_nothing_flying_dying_or_waiting_for_a_kind()
    {
        // One generator serves all the boards, 81 draws each, so the colours of board n depend on
        // the draws for those before it.
        var random = new Random(7);
        var colours = new[] { BlockType.RedBlock, BlockType.OrangeBlock, BlockType.YellowBlock };
        for (var n = 0; n < Boards; n++)
        {
            var cells = new List<(int, int, string)>();
            // Each of the 81 cells takes one of three colours with no regard to its neighbours, so
            // runs, crossings and long lines are present from the start.
            for (var y = 0; y < 9; y++)
                for (var x = 0; x < 9; x++)
                    cells.Add((x, y, ((int)colours[random.Next(colours.Length)]).ToString(CultureInfo.InvariantCulture)));
            using var board = BoardHarness.Build(new StageFixture(new MapFixture { Block = MapFixture.Grid("0", cells.ToArray()) }), seed: n);
            var gm = board.Game;
            MatchHooksFake.InstallIn(gm);
            // No swap is involved, so specials form at their cascade places.
            gm.miMovedIdx1 = -1;
            gm.miMovedIdx2 = -1;

            var checks = 0;
            do
            {
                // Counts before it compares, so at most 59 checks are made.
                Assert.True(++checks < ChecksAtMost, $"Board {n}: the checks never ran out of runs.");
                gm.CheckMatch();
                // Needed after each check, since the blocks above the gaps have to be told to look
                // for a place to fall to.
                gm.SetAllBlockState(BlockData.BlockState.CheckMove, 0f);
                // The falls and the merges end independently, so both are waited for; checking
                // again with members still in flight would mix two checks.
                for (var frame = 0; gm.CheckBlockSideWait() || gm.mTombBlockCnt > 0; frame++)
                {
                    Assert.True(frame < FramesPerFallAtMost, $"Board {n}, check {checks}: the board did not settle.\n{board.BlockGrid(0)}");
                    board.Step();
                }
            }
            while (gm.mXMatchList.Count + gm.mYMatchList.Count > 0);

            // A special keeps waiting for a moment after its last member has arrived, so these
            // steps let it finish before the flags are judged.
            board.Step(30);
            Assert.Equal(0, gm.mTombBlockCnt);
            for (var i = 0; i < gm.mBlockDataList.Count; i++)
            {
                var block = gm.mBlockDataList[i];
                // The message gives the cell and all three conditions, which shows which phase the
                // block got stuck in.
                Assert.False(block.mState is BlockData.BlockState.GoTomb or BlockData.BlockState.Death || block.mbWaitChange || block.isTombBlock,
                    $"Board {n}: the block on {block.miCellIdx} is left {block.mState}, waiting {block.mbWaitChange}, merging {block.isTombBlock}.");
            }
        }
    }
}
