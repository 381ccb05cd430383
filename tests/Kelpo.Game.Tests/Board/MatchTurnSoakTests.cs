/*
 * Plays many turns through the game's own input and states, to find a swap whose turn never ends
 * or leaves a block half dead. Each drag that the board accepts is followed until the game is back
 * in InputWait, and then the merge count and the blocks are checked. The boards carry their state
 * from swap to swap, so specials made earlier take part in later turns.
 */
using Kelpo.Game.Board;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Board;

namespace Kelpo.Game.Tests.Board;

/// <summary>Random swaps on random plain boards: every turn ends in InputWait with nothing left flying, dying or waiting for a kind.</summary>
[Collection(GameManagerCollection.Name)]
public class MatchTurnSoakTests
{
    /// <summary>
    /// 20 boards with 100 swaps each make the two thousand turns of the test's name.
    /// </summary>
    private const int Boards = 20;
    private const int SwapsPerBoard = 100;
    private const int FramesPerTurnAtMost = 1800;

    [Fact]
    public void Two_thousand_random_swaps_each_end_their_turn_at_rest()
    {
        // The generator runs on across the boards, and refused drags draw from it too, so board n
        // can be repeated only by running those before it.
        var random = new Random(11);
        for (var n = 0; n < Boards; n++)
        {
            // 1000 moves are well above the 100 swaps, so a board does not run out of moves
            // midway.
            using var board = BoardHarness.Build(new StageFixture(new MapFixture { Moves = 1000 }), seed: n);
            var gm = board.Game;
            MatchHooksFake.InstallIn(gm);
            gm.mgamestate = GameManager.GameState.InputWait;

            // The header has no step, because only an accepted drag counts as a swap.
            for (var swap = 0; swap < SwapsPerBoard;)
            {
                // A refused drag changes nothing in the count; three new numbers are drawn and the
                // next one is tried.
                if (!board.Drag(random.Next(9), random.Next(9), RunSwaps.Directions[random.Next(4)])) continue;
                swap++;
                // Blocks are judged only once input is open again; during the turn, flying and
                // dying are normal.
                board.StepUntil(() => gm.mgamestate == GameManager.GameState.InputWait, FramesPerTurnAtMost);
                Assert.Equal(0, gm.mTombBlockCnt);
                for (var i = 0; i < gm.mBlockDataList.Count; i++)
                {
                    var block = gm.mBlockDataList[i];
                    Assert.False(block.mState is BlockData.BlockState.GoTomb or BlockData.BlockState.Death,
                        $"Board {n}, swap {swap}: the block on {block.miCellIdx} is left {block.mState}.");
                }
            }
        }
    }
}
