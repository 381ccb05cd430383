using Kelpo.Game.UI;
using Kelpo.Game.Services.Ads;

namespace Kelpo.Game.Core;

// Openers of the popups that end a stage: the result, the no-moves offer and the dead end.
public sealed partial class GameManager
{
    /// <summary>How many coins the no-moves popup's continue costs, and how many moves it gives.</summary>
    public const int ContinueCoinCost = 500, ContinueMoves = 5;

    /// <summary>Opens the result popup of the stage, cleared or failed by <see cref="mgamestate"/>.</summary>
    public void ShowResultPopup(ResultPopupUI.ResultCallback? retry, ResultPopupUI.ResultCallback? next, PausePopupUI.OptionCallback? close)
    {
        var popup = CreatePopup<ResultPopupUI>(ResultPopupUI.TemplatePath);
        if (popup == null) return;
        var ads = AdmobManager.sInstance;
        ads.HideBannerAD();
        ads.SetResultPopupObj(popup.Node);
        mResultPopupUI = popup;
        popup.Show(retry, next, close);
        PushUIFocus(popup.Node);
    }

    /// <summary>The result popup with the retry, next-stage and lobby callbacks every caller hands in.</summary>
    public void ShowStageResultPopup() => ShowResultPopup(CB_ResultUI_Retry, CB_ResultUI_Next, CB_ResultUI_GoLobby);

    public void ShowNoMovesPopup()
    {
        var popup = CreatePopup<NoMovesPopupUI>(NoMovesPopupUI.TemplatePath);
        if (popup == null) return;
        popup.Show();
        PushUIFocus(popup.Node);
    }

    /// <summary>Opens the dead-end popup; nothing once the stage has failed, so it never stacks on the no-moves popup.</summary>
    public void ShowDeadEndPopup()
    {
        if (mgamestate == GameState.ResultFail) return;
        var popup = CreatePopup<DeadEndPopupUI>(DeadEndPopupUI.TemplatePath);
        if (popup == null) return;
        popup.Show();
        PushUIFocus(popup.Node);
    }

    /// <summary>The one-time review prompt, from stage 10's result.</summary>
    public void ShowStoreSuggetionPopup()
    {
        var popup = CreatePopup<StoreSuggestionPopup>(StoreSuggestionPopup.TemplatePath);
        if (popup == null) return;
        popup.Show();
        PushUIFocus(popup.Node);
    }
}
