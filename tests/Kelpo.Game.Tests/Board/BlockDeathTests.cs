/*
 * Steps a board frame by frame to find when a killed block leaves the block list. The wait runs on
 * scaled game time and does not begin while a colour bomb is counted as running. Both tests
 * bracket its end: the block is still listed after 17 frames and gone after 19.
 */
using Kelpo.Game.Board;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Board;

namespace Kelpo.Game.Tests.Board;

/// <summary>A dead block leaves the board 0.3 s of game time after its death, unless a colour bomb holds it.</summary>
[Collection(GameManagerCollection.Name)]
public class BlockDeathTests
{
    [Fact]
    public void A_dead_block_is_removed_after_0_3_s_of_game_time_and_a_flying_one_is_counted_off()
    {
        using var board = BoardHarness.Build(new StageFixture(new MapFixture()));
        var gm = board.Game;
        var flying = board.Block(4, 4)!;
        // The flags and the counter are set together, because removing a flagged block takes one
        // off the counter. The plain block must leave it alone.
        flying.isTombBlock = true;
        flying.bColorBombTarget = true;
        gm.mTombBlockCnt = 1;
        var plain = board.Kill(2, 2);
        board.Kill(4, 4);

        // Thirty frames would outlast the wait if it ran on real time.
        board.World.Time.TimeScale = 0f;
        board.Step(30);
        Assert.All([plain, flying], b => Assert.Contains(b, gm.mBlockDataList));
        board.World.Time.TimeScale = 1f;

        board.Step(17);
        Assert.Equal((BlockData.BlockState.Death, 1), (flying.mState, gm.mTombBlockCnt));
        board.Step(2);

        Assert.All([plain, flying], b =>
        {
            Assert.DoesNotContain(b, gm.mBlockDataList);
            // A removed block is switched off and hung under the pool node, with its state reset.
            Assert.Equal((BlockData.BlockState.None, true, false, gm.mPoolBlockList), (b.mState, b.mbDeath, b.Node.ActiveSelf, b.Node.Parent));
        });
        Assert.Equal((0, false, false), (gm.mTombBlockCnt, flying.isTombBlock, flying.bColorBombTarget));
    }

    [Fact]
    public void A_running_colour_bomb_holds_every_dead_block_and_the_wait_starts_only_when_it_ends()
    {
        using var board = BoardHarness.Build(new StageFixture(new MapFixture()));
        var gm = board.Game;
        var dead = board.Kill(3, 3);
        gm.iColorBombPang = 1;

        board.Step(120);
        // The elapsed time is still 0 after 120 frames, so the full wait follows once the bomb
        // ends.
        Assert.Equal((BlockData.BlockState.Death, 0f), (dead.mState, dead.mfDeathElapseTime));

        gm.iColorBombPang = 0;
        board.Step(17);
        Assert.Contains(dead, gm.mBlockDataList);
        board.Step(2);
        Assert.DoesNotContain(dead, gm.mBlockDataList);
    }
}
