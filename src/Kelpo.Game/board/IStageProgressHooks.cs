using System.Numerics;
using Kelpo.Game.Core;

namespace Kelpo.Game.Board;

/// <summary>
/// What the mission check and the stage-progress step call in the rest of the game: the HUD goals and the
/// flying mission icons, the map move, the stage-clear logo and the finale, the hint search with its dead-end
/// tests and the shuffle banner, the result popups and the game service.
/// </summary>
public interface IStageProgressHooks
{
    /// <summary>Marks the HUD goal of a mission slot met.</summary>
    void SettingMissionClear(int index);

    /// <summary>Where the HUD goal of a mission slot stands, the goal of its flying icons.</summary>
    Vector3 GetGoalPositionByMissionIndex(int index);

    /// <summary>Queues one flying mission icon; its landing scores and tests the missions again.</summary>
    void AddMissionBlockEffect(GameManager.MissionBlockData data);

    /// <summary>Slides the board to the next field map: the map index grows at once, InputWait follows the slide.</summary>
    void MapMove();

    /// <summary>Shows the stage-clear logo, which sets <c>mbShowStageClear</c> once it has gone.</summary>
    void ShowStageClear();

    /// <summary>Starts the finale, which sets <c>mbFinaleDone2</c> at its start and <c>mbFinaleDone</c> at its end.</summary>
    void StartFinale();

    /// <summary>A special block is still on the board.</summary>
    bool IsExistSBlock();

    /// <summary>Fires every special block left on the board.</summary>
    void SBlockDeath();

    /// <summary>Searches for a move to hint at; true when one was found.</summary>
    bool SearchHintBlock();

    /// <summary>Shows the hint found last.</summary>
    void EnableHintBlocks();

    /// <summary>No colour has three free blocks.</summary>
    bool DeadEndColorCheck();

    /// <summary>No group of free cells is large enough for a run.</summary>
    bool DeadEndCellCheck();

    /// <summary>The shuffle banner (true) or the few-moves banner (false).</summary>
    void ShowShuffle(bool isShufflePopup);

    /// <summary>Shuffles the blocks of the map in play; the shuffle banner calls it once it is fully shown.</summary>
    void ShuffleBlock();

    /// <summary>The few-moves warning, given once when five moves are left.</summary>
    void FewMovePopupCheck();

    /// <summary>The clear result with its retry, next and lobby choices.</summary>
    void ShowResultPopup();

    void ShowNoMovesPopup();

    void ShowDeadEndPopup();

    /// <summary>Reports the cleared level to the leaderboard.</summary>
    void ReportRanking();

    /// <summary>Unlocks the achievements the cleared level has reached.</summary>
    void UnlockAchievement();
}
