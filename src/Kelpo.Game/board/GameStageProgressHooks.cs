using System.Numerics;
using Kelpo.Engine.Nodes;
using Kelpo.Game.Core;
using Kelpo.Game.UI;

namespace Kelpo.Game.Board;

/// <summary>
/// The stage progress's calls as the game has them so far: the HUD goals, the flying mission icons, the map
/// move, the stage-clear logo, the banners, the few-moves warning and the finale with its specials are the
/// game's own. The hints and popups are not built yet: each of their calls does nothing, except that every
/// board counts as holding a move and the shuffle leaves the blocks where they are.
/// </summary>
public sealed class GameStageProgressHooks : IStageProgressHooks
{
    public void SettingMissionClear(int index) => Field()?.SettingMissionClear(index);

    public Vector3 GetGoalPositionByMissionIndex(int index) => Field()?.GetGoalPositionByMissionIndex(index) ?? Vector3.Zero;

    public void AddMissionBlockEffect(GameManager.MissionBlockData data) => GameManager.Instance.AddMissionBlockEffect(data);

    public void MapMove() => Field()?.MapMove();

    public void ShowStageClear() => Field()?.ShowStageClear();

    public void StartFinale() => GameManager.Instance.StartFinale();

    public bool IsExistSBlock() => GameManager.Instance.IsExistSBlock();

    public void SBlockDeath() => GameManager.Instance.SBlockDeath();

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
