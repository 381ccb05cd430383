using Kelpo.Game.Board;
using Kelpo.Game.UI;

namespace Kelpo.Game.Core;

// The stage's per-frame state machine: the swap and its swap back, the falls and cascades of a turn, and the
// end of the turn that spends its move.
public sealed partial class GameManager
{
    /// <summary>What the turn loop calls in the rest of the game.</summary>
    public ITurnHooks TurnHooks { get; set; } = new GameTurnHooks();

    /// <summary>
    /// Every frame: the board feedback and HUD, the rewarded-ad hand-off, then the work of the game state.
    /// States that other parts of the game move on do nothing here. The few-moves warning runs only while the
    /// mission check has left the state in InputWait.
    /// </summary>
    protected override void Update()
    {
        var hooks = TurnHooks;
        hooks.CheckShake();
        hooks.UpdateScore();
        hooks.CheckMissionBlockQueue();
        hooks.RewardedAdHandOff();
        switch (mgamestate)
        {
            case GameState.InputWait:
                if (mbSettleBeforeInput)
                {
                    StartSettleTurn();
                    break;
                }
                hooks.CheckMissionState();
                // The mission check may have ended the stage or started a banner; the warning waits for input.
                if (mgamestate == GameState.InputWait) hooks.FewMovePopupCheck();
                hooks.ProgressTwinkleBlock();
                break;
            case GameState.DragWait:
                StepDragWait(hooks);
                break;
            case GameState.DragBackWait:
                StepDragBackWait(hooks);
                break;
            case GameState.BlockWait:
                StepBlockWait(hooks);
                break;
            case GameState.Matching:
                StepMatching(hooks);
                break;
        }
    }

    /// <summary>
    /// The end of a turn: a booster, shuffle or stage-start fill turn spends no move and resets the combo
    /// lights; any other spends one (never below 0), refreshes the HUD and runs the turn gimmicks.
    /// </summary>
    public void UpdateMission_Progress()
    {
        var freeTurn = bShuffleCheck || mbSettleTurn;
        bShuffleCheck = false;
        mbSettleTurn = false;
        if (mbSkillActivated || freeTurn)
        {
            mbSkillActivated = false;
            TurnHooks.ResetComboLight();
            return;
        }
        miMoveCount = Math.Max(0, miMoveCount - 1);
        logMoveCount++;
        TurnHooks.UpdateText();
        TurnHooks.GimmickCheck();
    }

    /// <summary>
    /// Start of play: no artifact waits to be made, the idle twinkle and the few-moves warning are armed, no
    /// mission icon flies. A board built with empty cells that its chains can fill settles before the first input.
    /// </summary>
    public void StartStageProgress()
    {
        bCreateArtifactA = false;
        bCreateArtifactB = false;
        bActivateTwinkle = true;
        mIsPewMoveCountCheck = false;
        EmptyMissionBlockQueue();
        mbSettleBeforeInput = HasFillableEmptyCell();
    }

    // The swap has ended: a special pair fires its combination, any other swap runs the match check. A swap
    // that leaves the board at rest did nothing and goes back; one that cannot start ends the turn at once.
    private void StepDragWait(ITurnHooks hooks)
    {
        mbInfectionCheck = false;
        if (miDragMove != 0) return;
        if (mSPang != SPangType.None) hooks.SetSBlockPangData();
        else hooks.CheckMatch();
        if (CheckBlockStateWait(bBombCheck: false)) SwapBack();
        else mgamestate = GameState.BlockWait;
        miMovedIdx1 = -1;
        miMovedIdx2 = -1;
    }

    private void SwapBack()
    {
        mbInfectionCheck = true;
        if (GetBlockData(miGoBackIdx) is { } block && BlockData_Swap(block, mGoBackDir))
        {
            miDragMove = 2;
            mgamestate = GameState.DragBackWait;
            BoardSound.Play(SoundManager.eSoundType.Replace_Block, 1f);
            return;
        }
        EndSwapBack(TurnHooks);
    }

    private void StepDragBackWait(ITurnHooks hooks)
    {
        if (miDragMove != 0 || !CheckBlockStateWait(bBombCheck: false)) return;
        miMovedIdx1 = -1;
        miMovedIdx2 = -1;
        EndSwapBack(hooks);
    }

    // No move is spent: input again with every block at rest and no hint.
    private void EndSwapBack(ITurnHooks hooks)
    {
        mgamestate = GameState.InputWait;
        SetAllBlockState(BlockData.BlockState.Wait, 0f);
        hooks.HintClear(_mbHintPause: false);
    }

    private void StepBlockWait(ITurnHooks hooks)
    {
        hooks.HintClear(_mbHintPause: false);
        if (CheckBlockSideWait())
        {
            SetAllBlockState(BlockData.BlockState.CheckMove, 0f);
            return;
        }
        SettingEmptyCell();
        mgamestate = GameState.Matching;
    }

    // Cascades go back to BlockWait; a settled board ends the turn, on a map with belts after one conveyor step.
    private void StepMatching(ITurnHooks hooks)
    {
        if (bProgressConveyer) return;
        hooks.CheckMatch();
        if (CheckBlockSideWait())
        {
            mgamestate = GameState.BlockWait;
            return;
        }
        SetAllBlockState(BlockData.BlockState.Wait, 0f);
        if (mbStageComplete || mFieldUI is not { IsConveyerStage: true } || bEndConveyerCheck || !HasConveyorInPlay())
        {
            UpdateMission_Progress();
            mbCheckMission = false;
            mgamestate = GameState.InputWait;
            bEndConveyerCheck = false;
            return;
        }
        bProgressConveyer = true;
        bEndConveyerCheck = true;
        hooks.ConveyerCheck();
    }
}
