using Kelpo.Engine.Nodes;
using Kelpo.Game.Core;

namespace Kelpo.Game.UI;

/// <summary>
/// The game screen's calls as the game has them so far: the title hand-over, the stage music through the sound manager, the
/// character on the screen, and play begins at once where the goal intro will start it; the rest are not built yet and do nothing.
/// </summary>
public sealed class GameFieldHooks : IFieldHooks
{
    public void ApplicationStart() => GameManager.Instance.ApplicationStart();

    public void Init_Tutorial() { }

    public void LogEvent(string eventName, string parameterName, string value) { }

    public void PlayRandomBGM() => SoundManager.Instance?.PlayRandomBGM();

    public bool CheckTutorial() => false;

    public void StartTutorial() { }

    public void ShowMission() => GameManager.Instance.mgamestate = GameManager.GameState.InputWait;

    public void SettingMissionText() { }

    public void UpdateMissionText(int index, int add) { }

    public void ChangeCharacterState(FieldUI.eCharacterState state)
    {
        if (GameManager.Instance.mFieldUI is { } field && field.IsAlive()) field.ChangeCharacterState(state);
    }
}
