using Kelpo.Game.Board;
using Kelpo.Game.Core;

namespace Kelpo.Game.Tests.Support.Board;

/// <summary>
/// The turn loop's calls, recorded by name in the order made. The match check runs <see cref="Match"/> (the
/// game's own unless replaced), a combination <see cref="Combination"/> and the conveyor step
/// <see cref="Conveyer"/>; every other call only records.
/// </summary>
public sealed class RecordingTurnHooks(GameManager gm) : ITurnHooks
{
    public List<string> Calls { get; } = new();

    public Action Match { get; set; } = gm.CheckMatch;

    public Action Combination { get; set; } = () => { };

    public Action Conveyer { get; set; } = () => { };

    public int Count(string call) => Calls.Count(c => c == call);

    public void CheckShake() => Calls.Add(nameof(CheckShake));

    public void UpdateScore() => Calls.Add(nameof(UpdateScore));

    public void CheckMissionBlockQueue() => Calls.Add(nameof(CheckMissionBlockQueue));

    public void RewardedAdHandOff() => Calls.Add(nameof(RewardedAdHandOff));

    public void CheckMissionState() => Calls.Add(nameof(CheckMissionState));

    public void FewMovePopupCheck() => Calls.Add(nameof(FewMovePopupCheck));

    public void ProgressTwinkleBlock() => Calls.Add(nameof(ProgressTwinkleBlock));

    public void CheckMatch()
    {
        Calls.Add(nameof(CheckMatch));
        Match();
    }

    public void SetSBlockPangData()
    {
        Calls.Add(nameof(SetSBlockPangData));
        Combination();
    }

    public void HintClear(bool _mbHintPause) => Calls.Add(nameof(HintClear));

    public void ConveyerCheck()
    {
        Calls.Add(nameof(ConveyerCheck));
        Conveyer();
    }

    public void GimmickCheck() => Calls.Add(nameof(GimmickCheck));

    public void ResetComboLight() => Calls.Add(nameof(ResetComboLight));

    public void UpdateText() => Calls.Add(nameof(UpdateText));
}
