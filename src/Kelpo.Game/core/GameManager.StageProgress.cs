namespace Kelpo.Game.Core;

// The running stage's progress: its number, score, moves, mission counts, and the flags of its clear.
public sealed partial class GameManager
{
    public int miStageNo { get; set; }
    public int miStageScore { get; set; }
    public int miTargetScore { get; set; }
    /// <summary>Moves left.</summary>
    public int miMoveCount { get; set; }

    private int _miOriginMCount1;

    /// <summary>The stage's move budget at its start.</summary>
    public int miOriginMoveCount
    {
        get => _miOriginMCount1;
        set => _miOriginMCount1 = value;
    }

    /// <summary>Match checks in this stage.</summary>
    public int miCheckMatchCount { get; set; }
    public int miMissionFindTreasureCount { get; set; }
    public int miMissionFindTreasureCount_2 { get; set; }
    public int miMissionBlockCount1 { get; set; }
    public int miMissionBlockCount2 { get; set; }
    public int miMissionBlockCount3 { get; set; }
    public int miMissionBagCount { get; set; }
    public int miMissionbubleShooterCount { get; set; }

    public bool bCreateArtifactA;
    public bool bCreateArtifactB;
    public int miRemainGoldBarCnt;
    public int miRemainCrayonCnt;
    public float MissionBlockDelayTime;
    public int logMoveCount;
    public int logFlurryMoveCount;

    public bool mbStageComplete;
    public bool mbShowStageClear;
    public bool mbFinaleDone;
    public bool mbFinaleDone2;
    public bool mbChangeBlockDone;
    public bool mbAllBlockCreateCheck;

    public bool mbCheckMissionIndicate;
    public bool mIsProgressMissionIndicate;
    public bool mIsPewMoveCountCheck;
    public bool bShowFewMoveUI;
    public bool bShowStoreSuggestionPopup;
}
