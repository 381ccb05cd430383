namespace Kelpo.Game.Core;

// The turn in play: the game state, the swap and its swap back, the effects still running, and turns that spend
// no move.
public sealed partial class GameManager
{
    /// <summary>
    /// The step the turn loop takes each frame. Written by the turn loop (TurnLoop, StartFill), a drag's swap
    /// (StartDragSwap), the stage progress (MissionState), the boosters, the finale, ResetStage, InitLobby, and on
    /// the game screen by the goal intro, the banner, the map slide and the no-moves popup's continue.
    /// </summary>
    public GameState mgamestate;

    /// <summary>The same state as <see cref="mgamestate"/>, as a property.</summary>
    public GameState mGameState
    {
        get => mgamestate;
        set => mgamestate = value;
    }

    /// <summary>Blocks of the swap (or swap back) still moving; 0 when none. Set to 2 by StartDragSwap and SwapBack, counted down by BlockData.MoveFinish.</summary>
    public int miDragMove;
    /// <summary>The cell the dragged block left, where a swap back starts. Written by BlockData_Swap.</summary>
    public int miGoBackIdx;
    /// <summary>The direction of the last swap, which a swap back repeats from the other cell. Written by BlockData_Swap.</summary>
    public Direction mGoBackDir;
    /// <summary>The combination the swapped pair fires; None for any other swap. Written by BlockData_Swap, cleared by SetSBlockPangData.</summary>
    public SPangType mSPang;
    /// <summary>The cell the dragged block moved to; -1 outside a swap. Written by BlockData_Swap, cleared by StepDragWait and StepDragBackWait.</summary>
    public int miMovedIdx1 = -1;
    /// <summary>The cell its partner moved to (the dragged block's old cell); -1 outside a swap. Written as <see cref="miMovedIdx1"/> is.</summary>
    public int miMovedIdx2 = -1;
    /// <summary>The missions have been tested since the board last settled. Set by CheckMissionState, cleared by StepMatching when a turn ends.</summary>
    public bool mbCheckMission;
    /// <summary>
    /// The spreading tiles skip this move's end. Set by SwapBack, by the stage start (FieldUI.StartStage), when a
    /// spreading tile is cleared (CellData.FrontDeath) and once they spread (GimmickCheck); cleared by StepDragWait.
    /// </summary>
    public bool mbInfectionCheck;
    /// <summary>Line and bomb effects still running; while above 0 the board holds still. Counted up and down by the blasts, sweeps and combinations.</summary>
    public int iSpecialPang;
    /// <summary>Colour-bomb effects still running; written only through <see cref="iColorBombPang"/>.</summary>
    public int icolorbombpang;
    /// <summary>Matched blocks still flying into the cell where their special forms. Counted up by MatchResolve, down by BlockData's death step.</summary>
    public int mTombBlockCnt;
    /// <summary>Plain deaths since the match sound last played; it plays on every third. Written by MatchResolve.</summary>
    public int iNormalPangSoundCnt;
    /// <summary>The turn in play is a shuffle's and spends no move. Set by the shuffle banner (FieldUI.Banner), cleared by UpdateMission_Progress.</summary>
    public bool bShuffleCheck;
    /// <summary>The conveyor step is running; the turn loop waits. Set by StepMatching, cleared by the conveyor routine.</summary>
    public bool bProgressConveyer;
    /// <summary>This turn's conveyor step has run, so the next settle ends the turn. Written by StepMatching.</summary>
    public bool bEndConveyerCheck;
    /// <summary>The turn in play is a booster's and spends no move. Set by the boosters, cleared by UpdateMission_Progress.</summary>
    public bool mbSkillActivated;
    /// <summary>
    /// The board has empty cells to fill before the first input: the stage start's or a new map's. Set by
    /// StartStageProgress and, on a map change, TestMissionsOnSettle; cleared by StartSettleTurn when that fill starts.
    /// </summary>
    public bool mbSettleBeforeInput;
    /// <summary>The turn in play is that fill: it spends no move. Set by StartSettleTurn, cleared by UpdateMission_Progress.</summary>
    public bool mbSettleTurn;

    // A new stage: at its first look around, with no swap, combination, booster, shuffle, conveyor step or running
    // effect left over from the last stage's turn.
    private void ResetTurnState()
    {
        mgamestate = GameState.MapLookAround;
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
        mbCheckMission = false;
        mTombBlockCnt = 0;
        iColorBombPang = 0;
        iSpecialPang = 0;
    }
}
