using Kelpo.Game.Board;

namespace Kelpo.Game.Core;

// The fresh start of a stage: the last build's cells go and every group of the state of play is reset.
public sealed partial class GameManager
{
    /// <summary>
    /// Starts the stage <see cref="miStageNo"/> afresh: the cells of the last build go, the first map is in
    /// play, the move budget is the stage's, and the counters and flags of play start over. The blocks are
    /// returned to the pool beforehand (<see cref="DeathAllBlockData"/>).
    /// </summary>
    public void ResetStage()
    {
        StopBoardWork();
        foreach (var map in mCellDataDicList)
            foreach (var cell in map.Values)
                cell.Node.Destroy();
        ClearCells();
        mBlockDataList.Clear();
        BoardFeedback?.OffAllEffect();
        BoardSound.ResetSoundCount();

        mCurStageData = mStageTable?.Get(miStageNo);
        miCurFieldMapsIndex = 0;
        mCurMapData = mCurStageData == null ? null : GetFieldMapData(0);
        mgamestate = GameState.MapLookAround;
        ResetTurn();

        logFlurryMoveCount = 0;
        miStageScore = 0;
        miTargetScore = 0;
        logMoveCount = 0;
        miMoveCount = GetMoveCount();
        miOriginMoveCount = miMoveCount;

        mbCheckMission = false;
        miCheckMatchCount = 0;
        miMissionFindTreasureCount = 0;
        miMissionFindTreasureCount_2 = 0;
        miMissionBlockCount1 = 0;
        miMissionBlockCount2 = 0;
        miMissionBlockCount3 = 0;
        miMissionBagCount = 0;
        miMissionbubleShooterCount = 0;

        mbAllBlockCreateCheck = false;
        mbStageComplete = false;
        mbShowStageClear = false;
        mbFinaleDone = false;
        mbFinaleDone2 = false;
        mbChangeBlockDone = true;
        mfElapseTime_ShowHint = 0f;
        miRemainGoldBarCnt = 0;
        miRemainCrayonCnt = 0;
        mbShowHintCheck = false;
        mbHintPause = false;
        miShufflesWithoutMove = 0;
        HintBlockList.Clear();

        mTombBlockCnt = 0;
        iColorBombPang = 0;
        iSpecialPang = 0;
        mbCheckMissionIndicate = false;
        mListTwinkleCell.Clear();
        iForceTutorialProgressIndex = 0;
        iForceTutorialEndIndex = -1;
    }

    // No swap, combination, booster, shuffle or conveyor step is left over from the last stage's turn.
    private void ResetTurn()
    {
        miDragMove = 0;
        mSPang = SPangType.None;
        miMovedIdx1 = -1;
        miMovedIdx2 = -1;
        mbInfectionCheck = false;
        mbSkillActivated = false;
        bShuffleCheck = false;
        bProgressConveyer = false;
        bEndConveyerCheck = false;
        mbSettleBeforeInput = false;
        mbSettleTurn = false;
    }
}
