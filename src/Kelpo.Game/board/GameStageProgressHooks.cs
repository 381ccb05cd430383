using System.Numerics;
using Kelpo.Engine.Nodes;
using Kelpo.Game.Core;
using Kelpo.Game.UI;

namespace Kelpo.Game.Board;

/// <summary>
/// The stage progress's calls as the game has them so far. The map move, the stage-clear logo, the banners and
/// the few-moves warning are the game screen's. None of the other screens, popups, hints or the finale is
/// built yet: each call does nothing, except that the hand-overs happen at once so that a stage still plays
/// to its end: the finale counts as done with no move converted, every board as holding a move, and the
/// shuffle leaves the blocks where they are.
/// </summary>
public sealed class GameStageProgressHooks : IStageProgressHooks
{
    public void SettingMissionClear(int index) { }

    public Vector3 GetGoalPositionByMissionIndex(int index) => Vector3.Zero;

    public void AddMissionBlockEffect(GameManager.MissionBlockData data) { }

    public void MapMove() => Field()?.MapMove();

    public void ShowStageClear() => Field()?.ShowStageClear();

    public void StartFinale()
    {
        var gm = GameManager.Instance;
        gm.mbFinaleDone2 = true;
        gm.mbFinaleDone = true;
        gm.mgamestate = GameManager.GameState.InputWait;
    }

    public bool IsExistSBlock() => false;

    public void SBlockDeath() { }

    public bool SearchHintBlock() => true;

    public void EnableHintBlocks() { }

    public bool DeadEndColorCheck() => false;

    public bool DeadEndCellCheck() => false;

    public void ShowShuffle(bool isShufflePopup) => Field()?.ShowShuffle(isShufflePopup);

    public void ShuffleBlock() { }

    public void FewMovePopupCheck() => GameManager.Instance.FewMovePopupCheck();

    public void ShowResultPopup() { }

    public void ShowNoMovesPopup() { }

    public void ShowDeadEndPopup() { }

    public void ReportRanking() { }

    public void UnlockAchievement() { }

    private static FieldUI? Field() => GameManager.Instance.mFieldUI is { } field && field.IsAlive() ? field : null;
}
