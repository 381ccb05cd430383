namespace Kelpo.Game.UI;

/// <summary>
/// What the game screen's creation and stage start call in the rest of the game: the scene flow, the tutorial,
/// analytics, the stage music, the goal panel and the character.
/// </summary>
public interface IFieldHooks
{
    /// <summary>Loads the title scene: the game scene was entered without the title having run.</summary>
    void ApplicationStart();

    /// <summary>Makes the tutorial popup once, hidden.</summary>
    void Init_Tutorial();

    /// <summary>An analytics event with one text parameter.</summary>
    void LogEvent(string eventName, string parameterName, string value);

    /// <summary>Starts one of the stage tracks.</summary>
    void PlayRandomBGM();

    /// <summary>True when the current stage opens with a tutorial.</summary>
    bool CheckTutorial();

    /// <summary>Opens the tutorial popup; the goal intro follows when it closes.</summary>
    void StartTutorial();

    /// <summary>Starts the goal intro, which ends by letting play begin.</summary>
    void ShowMission();

    /// <summary>Makes the HUD goal entries of the current map.</summary>
    void SettingMissionText();

    /// <summary>Changes the count of the HUD goal entry of mission slot <paramref name="index"/> by <paramref name="add"/>.</summary>
    void UpdateMissionText(int index, int add);

    void ChangeCharacterState(FieldUI.eCharacterState state);
}
