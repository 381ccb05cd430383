using Kelpo.Engine.Nodes;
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

    public void ShowMission() => Field()?.ShowMission();

    public void SettingMissionText() => Field()?.SettingMissionText();

    public void UpdateMissionText(int index, int add) => Field()?.UpdateMissionText(index, add);

    public void ChangeCharacterState(FieldUI.eCharacterState state) => Field()?.ChangeCharacterState(state);

    private static FieldUI? Field() => GameManager.Instance.mFieldUI is { } field && field.IsAlive() ? field : null;
}
