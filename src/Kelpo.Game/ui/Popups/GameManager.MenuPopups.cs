using Kelpo.Game.UI;

namespace Kelpo.Game.Core;

// Openers of the pause, options, language and exit popups.
public sealed partial class GameManager
{
    /// <summary>The open options popup, or null.</summary>
    public OptionPopupUI? mOptionPopupUI;

    /// <summary>
    /// Opens the pause popup and stops game time; nothing while one is up. The flag is taken here and given back
    /// only when the popup has gone, so neither two requests in one frame nor one during the slide-out open a second.
    /// </summary>
    public void ShowPausePopup(PausePopupUI.OptionCallback list, PausePopupUI.OptionCallback retry, PausePopupUI.OptionCallback next)
    {
        if (IsShowPausePopup) return;
        var popup = CreatePopup<PausePopupUI>(PausePopupUI.TemplatePath);
        if (popup == null) return;
        IsShowPausePopup = true;
        popup.Show(list, retry, next);
        PushUIFocus(popup.Node);
        World.Time.TimeScale = 0f;
    }

    /// <summary>Opens the pause popup of a stage with its lobby, retry and next-stage callbacks.</summary>
    public void ShowStagePausePopup() => ShowPausePopup(CB_ResultUI_GoLobby, CB_ResultUI_Retry, CB_ResultUI_Next);

    public void ShowOptionPopup()
    {
        var popup = CreatePopup<OptionPopupUI>(OptionPopupUI.TemplatePath);
        if (popup == null) return;
        mOptionPopupUI = popup;
        popup.Show();
        PushUIFocus(popup.Node);
    }

    /// <summary>Opens the language popup; no screen calls it.</summary>
    public void ShowLanguagePopup()
    {
        var popup = CreatePopup<LanguagePopupUI>(LanguagePopupUI.TemplatePath);
        if (popup == null) return;
        popup.Show();
        PushUIFocus(popup.Node);
    }

    /// <summary>Asks whether to quit: <paramref name="ok"/> runs on yes, <paramref name="cancel"/> (when given) on no.</summary>
    public void ShowExitPopup(string title, string msg, ExitPopupUI.ResultCallback? ok, ExitPopupUI.ResultCallback? cancel)
    {
        var popup = CreatePopup<ExitPopupUI>(ExitPopupUI.TemplatePath);
        if (popup == null) return;
        popup.Show(title, msg, ok, cancel);
        PushUIFocus(popup.Node);
    }
}
