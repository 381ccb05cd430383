using System.Numerics;
using Kelpo.Engine.Nodes;
using Kelpo.Game.Core;

namespace Kelpo.Game.Board;

/// <summary>
/// The stage progress's calls as the game has them so far: the HUD goals, the flying mission icons, and the
/// finale with its specials are the game's own. None of the other screens, popups or hints is built yet: each
/// call does nothing, except that the hand-overs happen at once so that a stage still plays to its end: the map
/// move puts the board on the next map and lets play go on, the stage-clear logo counts as gone, and every board
/// counts as holding a move.
/// </summary>
public sealed class GameStageProgressHooks : IStageProgressHooks
{
    public void SettingMissionClear(int index)
    {
        if (GameManager.Instance.mFieldUI is { } field && field.IsAlive()) field.SettingMissionClear(index);
    }

    public Vector3 GetGoalPositionByMissionIndex(int index) =>
        GameManager.Instance.mFieldUI is { } field && field.IsAlive() ? field.GetGoalPositionByMissionIndex(index) : Vector3.Zero;

    public void AddMissionBlockEffect(GameManager.MissionBlockData data) => GameManager.Instance.AddMissionBlockEffect(data);

    public void MapMove()
    {
        var gm = GameManager.Instance;
        gm.miCurFieldMapsIndex++;
        if (gm.mFieldUI is { } field && field.IsAlive() && field.mCenterObj is { } center && gm.mCurStageData is { } stage)
        {
            var point = stage.miWayPoint[gm.miCurFieldMapsIndex] - 1;
            center.LocalPosition = new Vector3(-Constant.MAP_WIDTH * (point % 3), Constant.MAP_HEIGHT * (point / 3), 0f);
        }
        if (gm.mgamestate == GameManager.GameState.MapMove) gm.mgamestate = GameManager.GameState.InputWait;
    }

    public void ShowStageClear() => GameManager.Instance.mbShowStageClear = true;

    public void StartFinale() => GameManager.Instance.StartFinale();

    public bool IsExistSBlock() => GameManager.Instance.IsExistSBlock();

    public void SBlockDeath() => GameManager.Instance.SBlockDeath();

    public bool SearchHintBlock() => true;

    public void EnableHintBlocks() { }

    public bool DeadEndColorCheck() => false;

    public bool DeadEndCellCheck() => false;

    public void ShowShuffle(bool isShufflePopup) { }

    public void FewMovePopupCheck() { }

    public void ShowResultPopup() { }

    public void ShowNoMovesPopup() { }

    public void ShowDeadEndPopup() { }

    public void ReportRanking() { }

    public void UnlockAchievement() { }
}
