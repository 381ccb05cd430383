using Kelpo.Engine.Nodes;
using Kelpo.Game.Board;

namespace Kelpo.Game.Core;

// The stage-progress step of InputWait: the missions tested once per settle lead to the next map, the clear
// with its finale and result, or the fail; then the hint, the shuffle or the dead end.
public sealed partial class GameManager
{
    /// <summary>What the stage progress calls in the rest of the game.</summary>
    public IStageProgressHooks ProgressHooks { get; set; } = new GameStageProgressHooks();

    /// <summary>
    /// Every frame of InputWait: nothing while the goal intro shows. A complete stage waits for the clear logo,
    /// runs the finale, fires the specials left and ends in ResultClear. Otherwise, once per settle, the first
    /// slot that fails ends the stage in ResultFail; all met move on to the next map or complete the stage.
    /// Then a hint is searched and shown, or the board is shuffled or found a dead end.
    /// </summary>
    public void CheckMissionState()
    {
        if (mFieldUI is { bShowMission: true } field && field.IsAlive()) return;
        var hooks = ProgressHooks;
        if (mbStageComplete)
        {
            if (StepStageComplete(hooks)) return;
        }
        else if (!mbCheckMission)
        {
            mbCheckMission = true;
            if (!TestMissionsOnSettle(hooks)) return;
        }
        StepHint(hooks);
    }

    /// <summary>
    /// Tests every slot for the HUD: each met one is marked on its goal; false at the first that fails or when
    /// any is unmet; all met (or none set) let new blocks take every colour, and give true. No state changes.
    /// </summary>
    public bool CheckMissionCount()
    {
        var allMet = true;
        var missions = mCurMapData!.m_ListMissionType;
        for (var slot = 0; slot < missions.Count; slot++)
        {
            if (missions[slot] == MissionType.None) continue;
            switch (CheckMission(slot))
            {
                case Ret_Mission.Clear:
                    ProgressHooks.SettingMissionClear(slot);
                    break;
                case Ret_Mission.Fail:
                    return false;
                default:
                    allMet = false;
                    break;
            }
        }
        if (allMet) mbAllBlockCreateCheck = true;
        return allMet;
    }

    // True when the step ends here: the stage has reached its result.
    private bool StepStageComplete(IStageProgressHooks hooks)
    {
        if (!mbShowStageClear) return false;
        if (!mbFinaleDone && !mbFinaleDone2)
        {
            mgamestate = GameState.Finale;
            hooks.StartFinale();
            return false;
        }
        if (!mbFinaleDone || !mbFinaleDone2) return false;
        if (hooks.IsExistSBlock())
        {
            hooks.SBlockDeath();
            mgamestate = GameState.BlockWait;
            SetAllBlockState(BlockData.BlockState.CheckMove, 0f);
            return false;
        }
        mgamestate = GameState.ResultClear;
        if (iClearLevel < miStageNo) iClearLevel = miStageNo;
        hooks.ReportRanking();
        hooks.UnlockAchievement();
        LiveField?.FeverFlower?.SetActive(false);
        hooks.ShowResultPopup();
        return true;
    }

    // False when a slot failed and the stage has ended. A row without missions counts as all met.
    private bool TestMissionsOnSettle(IStageProgressHooks hooks)
    {
        var missions = mCurMapData!.m_ListMissionType;
        var allMet = true;
        for (var slot = 0; slot < missions.Count; slot++)
        {
            if (missions[slot] == MissionType.None) continue;
            var result = CheckMission(slot);
            if (result == Ret_Mission.Fail)
            {
                mgamestate = GameState.ResultFail;
                hooks.ShowNoMovesPopup();
                return false;
            }
            allMet &= result == Ret_Mission.Clear;
        }
        if (!allMet) return true;
        if (miCurFieldMapsIndex < mCurStageData!.miMapCount - 1)
        {
            mgamestate = GameState.MapMove;
            hooks.MapMove();
            // The next map is filled before its first input as a stage start's board is.
            mbSettleBeforeInput = HasFillableEmptyCell();
        }
        else
        {
            mbStageComplete = true;
            mbShowStageClear = false;
            mbFinaleDone = false;
            mbFinaleDone2 = false;
            hooks.ShowStageClear();
        }
        return true;
    }

    // One hint search per settle; the hint shows once it has waited long enough. No move at all shuffles the
    // board, unless it is hopeless, which ends the stage; so does a board that shuffle after shuffle leaves
    // without a move (blocks a shuffle never moves can keep every run from forming).
    private void StepHint(IStageProgressHooks hooks)
    {
        if (!mbShowHintCheck)
        {
            if (mbHintPause || mbStageComplete || mfElapseTime_ShowHint != 0f || Context.StillBoard) return;
            if (!hooks.SearchHintBlock())
            {
                if (miShufflesWithoutMove >= MaxShufflesWithoutMove || hooks.DeadEndColorCheck() || hooks.DeadEndCellCheck())
                {
                    mbShowHintCheck = true;
                    hooks.ShowDeadEndPopup();
                    mgamestate = GameState.ResultFail;
                }
                else
                {
                    miShufflesWithoutMove++;
                    hooks.ShowShuffle(isShufflePopup: true);
                }
                return;
            }
            miShufflesWithoutMove = 0;
            mbShowHintCheck = true;
        }
        mfElapseTime_ShowHint += Time.DeltaTime;
        if (mfElapseTime_ShowHint <= Constant.TIME_SHOWHINT_DELAY) return;
        mbShowHintCheck = false;
        hooks.EnableHintBlocks();
    }
}
