using System.Numerics;
using Kelpo.Engine.Nodes;
using Kelpo.Game.Core;

namespace Kelpo.Game.Board;

/// <summary>
/// The stage progress's calls as the game has them so far: the hint search, the hint and the dead-end tests
/// are the board's. None of the screens, popups, banners or the finale is built yet: each call does nothing,
/// except that the hand-overs happen at once so that a stage still plays to its end: the map move puts the
/// board on the next map and lets play go on, the stage-clear logo counts as gone, the finale as done with no
/// move converted, and the shuffle banner shuffles and lets the board settle again.
/// </summary>
public sealed class GameStageProgressHooks : IStageProgressHooks
{
    // How long the shuffle's banner stays, from the shuffle to the settle that follows.
    private const float ShuffleBannerSeconds = 1f;

    public void SettingMissionClear(int index) { }

    public Vector3 GetGoalPositionByMissionIndex(int index) => Vector3.Zero;

    public void AddMissionBlockEffect(GameManager.MissionBlockData data) { }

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

    public void StartFinale()
    {
        var gm = GameManager.Instance;
        gm.mbFinaleDone2 = true;
        gm.mbFinaleDone = true;
        gm.mgamestate = GameManager.GameState.InputWait;
    }

    public bool IsExistSBlock() => false;

    public void SBlockDeath() { }

    public bool SearchHintBlock() => GameManager.Instance.SearchHintBlock();

    public void EnableHintBlocks() => GameManager.Instance.EnableHintBlocks();

    public bool DeadEndColorCheck() => GameManager.Instance.DeadEndColorCheck();

    public bool DeadEndCellCheck() => GameManager.Instance.DeadEndCellCheck();

    // No banner yet: the shuffle starts at once, and play goes on as the banner's end lets it.
    public void ShowShuffle(bool isShufflePopup)
    {
        if (!isShufflePopup) return;
        var gm = GameManager.Instance;
        gm.bShuffleCheck = true;
        gm.mgamestate = GameManager.GameState.ShuffleWait;
        gm.ShuffleBlock();
        gm.World.Tweens.DelayedCall(ShuffleBannerSeconds, () =>
        {
            gm.bShuffleCheck = true;
            gm.mgamestate = GameManager.GameState.Matching;
        }, gm.mFieldUI.IsAlive() ? gm.mFieldUI.Node : null);
    }

    public void FewMovePopupCheck() { }

    public void ShowResultPopup() { }

    public void ShowNoMovesPopup() { }

    public void ShowDeadEndPopup() { }

    public void ReportRanking() { }

    public void UnlockAchievement() { }
}
