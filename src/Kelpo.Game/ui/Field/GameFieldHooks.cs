using Kelpo.Game.Core;

namespace Kelpo.Game.UI;

/// <summary>
/// The game screen's calls as the game has them: the title hand-over, the tutorial, analytics, the stage music
/// through the sound manager, the goal intro, the HUD goal entries and the character on the screen.
/// </summary>
public sealed class GameFieldHooks : IFieldHooks
{
    public void ApplicationStart() => GameManager.Instance.ApplicationStart();

    public void Init_Tutorial() => GameManager.Instance.Init_Tutorial();

    public void LogEvent(string eventName, string parameterName, string value) => GameManager.Instance.LogEvent(eventName, parameterName, value);

    public void PlayRandomBGM() => SoundManager.Instance?.PlayRandomBGM();

    public bool CheckTutorial() => GameManager.Instance.CheckTutorial();

    public void StartTutorial() => GameManager.Instance.StartTutorial();

    public void ShowMission() => GameManager.Instance.LiveField?.ShowMission();

    public void SettingMissionText() => GameManager.Instance.LiveField?.SettingMissionText();

    public void UpdateMissionText(int index, int add) => GameManager.Instance.LiveField?.UpdateMissionText(index, add);

    public void ChangeCharacterState(FieldUI.eCharacterState state) => GameManager.Instance.LiveField?.ChangeCharacterState(state);
}
