using System.Numerics;
using Kelpo.Game.Board;
using Kelpo.Game.Core;

namespace Kelpo.Game.Tests.Support.Board;

/// <summary>
/// The stage progress's calls, recorded by name in the order made ("MapMove", "SettingMissionClear 1"). The
/// answers are set by the test: whether a hint is found, a dead end is seen, specials are left; the flying
/// icons handed over are kept. Nothing else happens: the map move leaves the map index as it is.
/// </summary>
public sealed class RecordingStageProgressHooks : IStageProgressHooks
{
    public List<string> Calls { get; } = new();

    public List<GameManager.MissionBlockData> Flights { get; } = new();

    /// <summary>The few-moves checks, which the turn loop makes every frame of input wait; counted apart from <see cref="Calls"/>.</summary>
    public int FewMoveChecks { get; private set; }

    public bool HintFound { get; set; } = true;

    public bool DeadEnd { get; set; }

    public bool SpecialsLeft { get; set; }

    public Vector3 GoalPosition { get; set; } = new(1f, 2f, 0f);

    public int Count(string call) => Calls.Count(c => c == call);

    public void SettingMissionClear(int index) => Calls.Add($"{nameof(SettingMissionClear)} {index}");

    public Vector3 GetGoalPositionByMissionIndex(int index) => GoalPosition;

    public void AddMissionBlockEffect(GameManager.MissionBlockData data)
    {
        Calls.Add(nameof(AddMissionBlockEffect));
        Flights.Add(data);
    }

    public void MapMove() => Calls.Add(nameof(MapMove));

    public void ShowStageClear() => Calls.Add(nameof(ShowStageClear));

    public void StartFinale() => Calls.Add(nameof(StartFinale));

    public bool IsExistSBlock() => SpecialsLeft;

    public void SBlockDeath() => Calls.Add(nameof(SBlockDeath));

    public bool SearchHintBlock()
    {
        Calls.Add(nameof(SearchHintBlock));
        return HintFound;
    }

    public void EnableHintBlocks() => Calls.Add(nameof(EnableHintBlocks));

    public bool DeadEndColorCheck() => DeadEnd;

    public bool DeadEndCellCheck() => false;

    public void ShowShuffle(bool isShufflePopup) => Calls.Add($"{nameof(ShowShuffle)} {isShufflePopup}");

    public void ShuffleBlock() => Calls.Add(nameof(ShuffleBlock));

    public void FewMovePopupCheck() => FewMoveChecks++;

    public void ShowResultPopup() => Calls.Add(nameof(ShowResultPopup));

    public void ShowNoMovesPopup() => Calls.Add(nameof(ShowNoMovesPopup));

    public void ShowDeadEndPopup() => Calls.Add(nameof(ShowDeadEndPopup));

    public void ReportRanking() => Calls.Add(nameof(ReportRanking));

    public void UnlockAchievement() => Calls.Add(nameof(UnlockAchievement));
}
