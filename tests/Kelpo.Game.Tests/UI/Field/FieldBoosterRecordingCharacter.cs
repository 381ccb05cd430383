using Kelpo.Game.UI;

namespace Kelpo.Game.Tests.UI.Field;

/// <summary>The game screen's calls into the rest of the game, of which only the character's states are recorded.</summary>
internal sealed class FieldBoosterRecordingCharacter : IFieldHooks
{
    public List<FieldUI.eCharacterState> States { get; } = new();

    public void ChangeCharacterState(FieldUI.eCharacterState state) => States.Add(state);

    public void ApplicationStart() { }

    public void Init_Tutorial() { }

    public void LogEvent(string eventName, string parameterName, string value) { }

    public void PlayRandomBGM() { }

    public bool CheckTutorial() => false;

    public void StartTutorial() { }

    public void ShowMission() { }

    public void SettingMissionText() { }

    public void UpdateMissionText(int index, int add) { }
}
