using System.Numerics;
using Kelpo.Game.Core;
using Kelpo.Game.UI;

namespace Kelpo.Game.Board;

/// <summary>
/// The stage progress's calls as the game has them: the HUD goals, the flying mission icons, the map move,
/// the stage-clear logo, the banners, the few-moves warning, the finale with its specials, the hint search, the
/// hint, the dead-end tests, the shuffle and the result, no-moves and dead-end popups. The highest cleared stage
/// goes to the leaderboard and the achievements.
/// </summary>
public sealed class GameStageProgressHooks : IStageProgressHooks
{
    public void SettingMissionClear(int index) => GameManager.Instance.LiveField?.SettingMissionClear(index);

    public Vector3 GetGoalPositionByMissionIndex(int index) => GameManager.Instance.LiveField?.GetGoalPositionByMissionIndex(index) ?? Vector3.Zero;

    public void AddMissionBlockEffect(GameManager.MissionBlockData data) => GameManager.Instance.AddMissionBlockEffect(data);

    public void MapMove() => GameManager.Instance.LiveField?.MapMove();

    public void ShowStageClear() => GameManager.Instance.LiveField?.ShowStageClear();

    public void StartFinale() => GameManager.Instance.StartFinale();

    public bool IsExistSBlock() => GameManager.Instance.IsExistSBlock();

    public void SBlockDeath() => GameManager.Instance.SBlockDeath();

    public bool SearchHintBlock() => GameManager.Instance.SearchHintBlock();

    public void EnableHintBlocks() => GameManager.Instance.EnableHintBlocks();

    public bool DeadEndColorCheck() => GameManager.Instance.DeadEndColorCheck();

    public bool DeadEndCellCheck() => GameManager.Instance.DeadEndCellCheck();

    public void ShowShuffle(bool isShufflePopup) => GameManager.Instance.LiveField?.ShowShuffle(isShufflePopup);

    public void ShuffleBlock() => GameManager.Instance.ShuffleBlock();

    public void FewMovePopupCheck() => GameManager.Instance.FewMovePopupCheck();

    public void ShowResultPopup() => GameManager.Instance.ShowStageResultPopup();

    public void ShowNoMovesPopup() => GameManager.Instance.ShowNoMovesPopup();

    public void ShowDeadEndPopup() => GameManager.Instance.ShowDeadEndPopup();

    public void ReportRanking() => GameManager.Instance.ReportRanking(GameManager.Instance.iClearLevel);

    public void UnlockAchievement() => GameManager.Instance.UnlockAchievement(GameManager.Instance.iClearLevel);
}
