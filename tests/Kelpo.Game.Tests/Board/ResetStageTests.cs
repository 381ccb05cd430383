/*
 * Checks what is left of a stage after it is reset, restarted or loses one block. The stage has
 * two maps with different move counts, so a result taken from one map alone shows. For the reset,
 * Dirty first moves counters, flags and lists away from their starting values, and ResetStage must
 * bring them back. The restart runs DeathAllBlockData and then Rebuild, and is judged by the block
 * list and the pool.
 */
using Kelpo.Game.Board;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Board;

namespace Kelpo.Game.Tests.Board;

/// <summary>
/// xUnit runs the tests of one collection one after another, so these do not overlap with other
/// classes that name the same collection.
/// </summary>
[Collection(GameManagerCollection.Name)]
public class ResetStageTests
{
    /// <summary>
    /// The moves add up to 18, a number that neither map gives alone.
    /// </summary>
    private static BoardHarness TwoMaps() => BoardHarness.Build(new StageFixture(new MapFixture { Moves = 7 }, new MapFixture { Moves = 11 }));

    [Fact]
    public void A_reset_starts_the_stage_over_on_its_first_map_with_the_moves_of_all_its_maps()
    {
        using var board = TwoMaps();
        var gm = board.Game;
        // Copied before the reset empties mCellDataDicList; without the copy the last check could
        // not reach the old cells. Their nodes are looked at only after one more step.
        var cells = gm.mCellDataDicList.SelectMany(m => m.Values).ToList();
        Dirty(gm);

        gm.ResetStage();

        Assert.Empty(gm.mCellDataDicList);
        Assert.Null(gm.GetCellData(0, 40));
        Assert.Empty(gm.mBlockDataList);
        Assert.Equal(
            (GameManager.GameState.MapLookAround, 0, "map0", 18, 18),
            (gm.mgamestate, gm.miCurFieldMapsIndex, gm.mCurMapData!.mName, gm.miMoveCount, gm.miOriginMoveCount));
        Assert.Same(gm.mStageTable!.Get(StageFixture.Number), gm.mCurStageData);
        Assert.Equal(18, gm.GetMoveCount());
        // The length of the zero array must equal the number of counters listed. This 18 has
        // nothing to do with the 18 moves above.
        Assert.Equal(new int[18], new[]
        {
            gm.logFlurryMoveCount, gm.miStageScore, gm.miTargetScore, gm.logMoveCount, gm.miCheckMatchCount,
            gm.miMissionFindTreasureCount, gm.miMissionFindTreasureCount_2, gm.miMissionBlockCount1, gm.miMissionBlockCount2,
            gm.miMissionBlockCount3, gm.miMissionBagCount, gm.miMissionbubleShooterCount, gm.miRemainGoldBarCnt,
            gm.miRemainCrayonCnt, gm.mTombBlockCnt, gm.iColorBombPang, gm.iSpecialPang, gm.miShufflesWithoutMove,
        });
        // mbChangeBlockDone is negated because its value after a reset is true, unlike the other
        // flags.
        Assert.Equal(new bool[10], new[]
        {
            gm.mbCheckMission, gm.mbAllBlockCreateCheck, gm.mbStageComplete, gm.mbShowStageClear, gm.mbFinaleDone,
            gm.mbFinaleDone2, gm.mbShowHintCheck, gm.mbHintPause, gm.mbCheckMissionIndicate, !gm.mbChangeBlockDone,
        });
        Assert.Equal((0f, 0, -1), (gm.mfElapseTime_ShowHint, gm.iForceTutorialProgressIndex, gm.iForceTutorialEndIndex));
        Assert.Empty(gm.HintBlockList);
        Assert.Empty(gm.mListTwinkleCell);

        board.Step();
        Assert.All(cells, c => Assert.True(c.Node.IsDestroyed));
    }

    [Fact]
    public void A_restart_returns_every_block_to_the_pool_and_builds_the_stage_again_from_the_pool()
    {
        using var board = TwoMaps();
        var gm = board.Game;
        var first = gm.mBlockDataList.ToList();
        // Moved off the first map so that the check for 0 at the end proves something.
        gm.miCurFieldMapsIndex = 1;

        gm.DeathAllBlockData();

        // The blocks stay listed in the same order although they are inactive and back under the
        // pool's node, so being in the list does not mean being on the board.
        Assert.Equal(first, gm.mBlockDataList);
        Assert.All(first, b => Assert.Equal((BlockData.BlockState.None, true, false, gm.mPoolBlockList), (b.mState, b.mbDeath, b.Node.ActiveSelf, b.Node.Parent)));
        Assert.Null(board.Block(0, 0, 0));

        board.Rebuild();

        // Two maps of 9 by 9 cells with a block each make 162; blocks left listed from the first
        // build would push the count above that.
        Assert.Equal(162, gm.mBlockDataList.Count);
        Assert.Equal(270, gm.mBlockDataRingBuffer.GetCount());
        Assert.Equal(0, gm.miCurFieldMapsIndex);
    }

    [Fact]
    public void A_block_deleted_with_removal_leaves_the_list()
    {
        using var board = TwoMaps();
        var gm = board.Game;
        var block = board.Block(4, 4)!;

        block.Delete(true);

        Assert.DoesNotContain(block, gm.mBlockDataList);
        Assert.Equal(161, gm.mBlockDataList.Count);
        Assert.Null(board.Block(4, 4));
    }

    /// <summary>
    /// Each value set here differs from the one the reset test expects, since a field already at
    /// its expected value would pass even if ResetStage left it alone. A field added to that test
    /// needs its line here too. The board must be built first, as the first block and cell 0 are
    /// used.
    /// </summary>
    private static void Dirty(GameManager gm)
    {
        gm.miCurFieldMapsIndex = 1;
        gm.mgamestate = GameManager.GameState.Matching;
        gm.logFlurryMoveCount = gm.miStageScore = gm.miTargetScore = gm.logMoveCount = gm.miCheckMatchCount = 3;
        gm.miMissionFindTreasureCount = gm.miMissionFindTreasureCount_2 = gm.miMissionBlockCount1 = 3;
        gm.miMissionBlockCount2 = gm.miMissionBlockCount3 = gm.miMissionBagCount = gm.miMissionbubleShooterCount = 3;
        gm.miRemainGoldBarCnt = gm.miRemainCrayonCnt = gm.mTombBlockCnt = gm.iColorBombPang = gm.iSpecialPang = gm.miShufflesWithoutMove = 3;
        gm.mbCheckMission = gm.mbAllBlockCreateCheck = gm.mbStageComplete = gm.mbShowStageClear = true;
        gm.mbFinaleDone = gm.mbFinaleDone2 = gm.mbShowHintCheck = gm.mbHintPause = gm.mbCheckMissionIndicate = true;
        gm.mbChangeBlockDone = false;
        gm.mfElapseTime_ShowHint = 2f;
        gm.iForceTutorialProgressIndex = 4;
        gm.iForceTutorialEndIndex = 9;
        gm.HintBlockList.Add(gm.mBlockDataList[0]);
        gm.mListTwinkleCell.Add(gm.GetCellData(0)!);
    }
}
