using Kelpo.Game.UI;

namespace Kelpo.Game.Tests.UI.Field;

/// <summary>
/// The game screen's outside calls, recorded in order with their arguments; each entry also takes
/// <see cref="Snapshot"/>, so a test can see what the screen had done by then. The tutorial check answers
/// <see cref="Tutorial"/>; the goal intro lets play begin, as the game's stand-in does.
/// </summary>
internal sealed class RecordingFieldHooks : IFieldHooks
{
    public List<string> Calls { get; } = new();

    /// <summary>Appended to each recorded call after " | " when set.</summary>
    public Func<string>? Snapshot { get; set; }

    public bool Tutorial { get; set; }

    /// <summary>The hand-over sets the title's flag at once, as the title's own start does.</summary>
    public bool SetsStartFlag { get; init; }

    public void ApplicationStart()
    {
        Record(nameof(ApplicationStart));
        if (SetsStartFlag) Kelpo.Game.Core.GameManager.Instance.mbApplicationStart = true;
    }

    public void Init_Tutorial() => Record(nameof(Init_Tutorial));

    public void LogEvent(string eventName, string parameterName, string value) => Record($"{nameof(LogEvent)} {eventName} {parameterName}={value}");

    public void PlayRandomBGM() => Record(nameof(PlayRandomBGM));

    public bool CheckTutorial()
    {
        Record(nameof(CheckTutorial));
        return Tutorial;
    }

    public void StartTutorial() => Record(nameof(StartTutorial));

    public void ShowMission()
    {
        Record(nameof(ShowMission));
        Kelpo.Game.Core.GameManager.Instance.mgamestate = Kelpo.Game.Core.GameManager.GameState.InputWait;
    }

    public void SettingMissionText() => Record(nameof(SettingMissionText));

    public void UpdateMissionText(int index, int add) => Record($"{nameof(UpdateMissionText)} {index} {add}");

    public void ChangeCharacterState(FieldUI.eCharacterState state) => Record($"{nameof(ChangeCharacterState)} {state}");

    private void Record(string call) => Calls.Add(Snapshot == null ? call : call + " | " + Snapshot());
}
