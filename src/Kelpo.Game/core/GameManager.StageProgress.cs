namespace Kelpo.Game.Core;

// The running stage's progress: its number, score, moves, mission counts, and the flags of its clear.
public sealed partial class GameManager
{
    /// <summary>The stage to play or in play. Written by the title's start (TitleUI.PressStart), the lobby's stage item, the result popup's next, and the store suggestion's close.</summary>
    public int miStageNo { get; set; }
    /// <summary>The score shown, counting up to <see cref="miTargetScore"/>. Written by UpdateScore.</summary>
    public int miStageScore { get; set; }
    /// <summary>The score earned. Written by UpdateMission_Score.</summary>
    public int miTargetScore { get; set; }
    /// <summary>Moves left. Spent by UpdateMission_Progress and the finale; added by the extra-moves ad (FieldUI.BoosterAd) and the no-moves popup's continue.</summary>
    public int miMoveCount { get; set; }

    private int _miOriginMCount1;

    /// <summary>The stage's move budget at its start. Written by ResetStage.</summary>
    public int miOriginMoveCount
    {
        get => _miOriginMCount1;
        set => _miOriginMCount1 = value;
    }

    /// <summary>Match checks in this stage; a block marked with a check's count takes no further hit in that check. Counted by ScanMatches.</summary>
    public int miCheckMatchCount { get; set; }
    /// <summary>Artifacts collected. Counted by BlockData's death.</summary>
    public int miMissionFindTreasureCount { get; set; }
    /// <summary>Second-kind artifacts collected. Counted by BlockData's death.</summary>
    public int miMissionFindTreasureCount_2 { get; set; }
    /// <summary>Blocks counted for the Block mission of slot 0. Counted by PlusMissionBlockCount.</summary>
    public int miMissionBlockCount1 { get; set; }
    /// <summary>Blocks counted for the Block mission of slot 1. Counted by PlusMissionBlockCount.</summary>
    public int miMissionBlockCount2 { get; set; }
    /// <summary>Blocks counted for the Block mission of slot 2 and any later. Counted by PlusMissionBlockCount.</summary>
    public int miMissionBlockCount3 { get; set; }
    /// <summary>Bags opened. Counted by CellData's front-tile hit.</summary>
    public int miMissionBagCount { get; set; }
    /// <summary>Back slates shot by bubble shooters and cleared. Counted by CellData's back-tile hit.</summary>
    public int miMissionbubleShooterCount { get; set; }

    /// <summary>An artifact waits to enter the board as a new block. Set by CheckArtifact and CheckMission, cleared by FieldUI.CheckCreateArtifact and StartStageProgress.</summary>
    public bool bCreateArtifactA;
    /// <summary>A second-kind artifact waits to enter; written as <see cref="bCreateArtifactA"/> is.</summary>
    public bool bCreateArtifactB;
    /// <summary>Gold bars left on the board. Counted up by CellData.ShowGoldBar, down by CellData.CheckGoldBarHp.</summary>
    public int miRemainGoldBarCnt;
    /// <summary>Crayons left on the board. Counted up by CellData.ShowCrayon, down by CellData.CheckCrayonHP.</summary>
    public int miRemainCrayonCnt;
    /// <summary>Seconds until the next flying mission icon may launch. Written by the mission flight (CheckMissionBlockQueue, EmptyMissionBlockQueue).</summary>
    public float MissionBlockDelayTime;
    /// <summary>Moves spent, for the logs. Counted by UpdateMission_Progress.</summary>
    public int logMoveCount;
    /// <summary>Moves left when the finale began, for the logs. Written by the finale.</summary>
    public int logFlurryMoveCount;

    /// <summary>Every mission of the last map is met. Set by TestMissionsOnSettle.</summary>
    public bool mbStageComplete;
    /// <summary>The stage-clear logo has played out. Cleared by TestMissionsOnSettle, set by FieldUI.HideStageClear.</summary>
    public bool mbShowStageClear;
    /// <summary>The finale has ended. Cleared by TestMissionsOnSettle, set by the finale at its end.</summary>
    public bool mbFinaleDone;
    /// <summary>The finale has begun. Cleared by TestMissionsOnSettle, set by the finale at its start.</summary>
    public bool mbFinaleDone2;
    /// <summary>False while the finale turns moves into line blocks, so that line sweeps pass over line blocks. Written by the finale.</summary>
    public bool mbChangeBlockDone;
    /// <summary>Every mission is met, so new blocks may take every colour. Set by CheckMissionCount.</summary>
    public bool mbAllBlockCreateCheck;

    /// <summary>Nothing sets it; only the stage reset clears it.</summary>
    public bool mbCheckMissionIndicate;
    /// <summary>Nothing in the game reads or writes it.</summary>
    public bool mIsProgressMissionIndicate;
    /// <summary>The few-moves warning has shown in this stage. Set by FewMovePopupCheck, cleared by StartStageProgress.</summary>
    public bool mIsPewMoveCountCheck;
    /// <summary>The few-moves warning is showing; nothing reads it. Set by FewMovePopupCheck, cleared when the banner hides (FieldUI.Banner).</summary>
    public bool bShowFewMoveUI;
    /// <summary>The store suggestion sent the player to the store page; the return from the background clears it. Set by StoreSuggestionPopup, cleared by OnApplicationPause.</summary>
    public bool bShowStoreSuggestionPopup;

    // A new stage: no score, the moves of all its maps, nothing counted, nothing cleared. Reads the stage's rows.
    private void ResetStageProgress()
    {
        logFlurryMoveCount = 0;
        miStageScore = 0;
        miTargetScore = 0;
        logMoveCount = 0;
        miMoveCount = GetMoveCount();
        miOriginMoveCount = miMoveCount;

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
        miRemainGoldBarCnt = 0;
        miRemainCrayonCnt = 0;
        mbCheckMissionIndicate = false;
    }
}
