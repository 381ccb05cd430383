using Kelpo.Game.Core;
using Kelpo.Game.UI;

namespace Kelpo.StageBot.Headless;

/// <summary>The game screen's outside calls for a board without a screen: none does anything, and the goal intro lets play begin at once.</summary>
public sealed class QuietFieldHooks : IFieldHooks
{
    public void ApplicationStart() { }

    public void Init_Tutorial() { }

    public void LogEvent(string eventName, string parameterName, string value) { }

    public void PlayRandomBGM() { }

    public bool CheckTutorial() => false;

    public void StartTutorial() { }

    public void ShowMission() => GameManager.Instance.mgamestate = GameManager.GameState.InputWait;

    public void SettingMissionText() { }

    public void UpdateMissionText(int index, int add) { }

    public void ChangeCharacterState(FieldUI.eCharacterState state) { }
}
