using Kelpo.Game.UI;

namespace Kelpo.Game.Core;

// Popup openers of the screen framework.
public sealed partial class GameManager
{
    /// <summary>
    /// Opens the message box over the focused UI: made from "Prefabs/UI/MsgPopup", shown with the given type,
    /// text (shown as given) and callbacks (either may be null), then pushed on the UI focus stack.
    /// <paramref name="bCloseFade"/> is true over a screen and false over a popup that keeps the dim.
    /// </summary>
    public void ShowMsgPopup(MsgPopupType eMsgPopupType, string Msg, MsgPopupUI.ResultCallback? OKCallback,
        MsgPopupUI.ResultCallback? CancelCallback, bool bCloseFade)
    {
        var popup = CreatePopup<MsgPopupUI>(MsgPopupUI.TemplatePath);
        if (popup == null) return;
        popup.bCloseFade = bCloseFade;
        popup.Show(eMsgPopupType, Msg, OKCallback, CancelCallback);
        PushUIFocus(popup.Node);
    }

    /// <summary>The first step of the popup open sequence: a new popup from its template, or null when there is none.</summary>
    internal T? CreatePopup<T>(string templatePath) where T : UIContainer =>
        World.Templates.Instantiate(templatePath)?.GetComponent<T>();
}
