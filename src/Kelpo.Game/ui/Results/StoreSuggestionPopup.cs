using System.Globalization;
using Kelpo.Engine.Nodes;
using Kelpo.Game.Core;

namespace Kelpo.Game.UI;

/// <summary>
/// The one-time review prompt after stage 10's result: showing it marks it seen, OK opens the store page (a
/// setting, opened only when it is a web address), and any way out starts the next stage.
/// </summary>
public sealed class StoreSuggestionPopup : UIContainer
{
    public const string TemplatePath = UITemplates.Folder + "StoreSuggestionPopup";

    /// <summary>The preference key that marks the prompt seen (1).</summary>
    public const string SeenKey = "StoreRiviewCheck";

    /// <summary>The stage whose next button leads to the prompt.</summary>
    public const int AfterStage = 10;

    public void Show()
    {
        GameManager.Instance.LogEvent("Review_Impression");
        EncryptedPlayerPrefs.SetInt(SeenKey, 1);
        SoundManager.Instance?.PlayerEffectOneShot(SoundManager.eSoundType.OpenPopup, 1f);
        ShowInit(150, bTransform: true);
        SetChildBtn(Node.Find("Button"));
    }

    public void ClickCloseButton()
    {
        var gm = GameManager.Instance;
        var cleared = gm.mgamestate == GameManager.GameState.ResultClear;
        gm.SceneFlowHooks.SetLog(cleared ? "c_scene_clear" : "c_scene_fail", gm.miStageNo.ToString(CultureInfo.InvariantCulture), "home");
        Close(CB_Close);
    }

    public void CB_Close()
    {
        var gm = GameManager.Instance;
        gm.miStageNo += 1;
        gm.CB_ResultUI_Next();
        gm.HidePopup(bFadeOff: true);
    }

    // A closing popup takes no more answers: a second press would pay, load or open the next popup twice.
    protected override void OnClick(Node obj)
    {
        if (mbClose) return;
        switch (obj.Name)
        {
            case "BtnOK":
                var gm = GameManager.Instance;
                gm.bShowStoreSuggestionPopup = true;
                if (GameSettings.WebAddress(GameManager.Context.Settings.StorePageAddress) is { } address) GameManager.Context.Browser.Open(address);
                ClickCloseButton();
                break;
            case "BtnQuit":
                ClickCloseButton();
                break;
        }
    }

    protected override void OnBackKey()
    {
        if (mbClose) return;
        ClickCloseButton();
        base.OnBackKey();
    }

    public override void ChangeLanguage()
    {
        SetText("Top/Title", LM.GetMsg("Wren_Letter_Title"));
        SetText("DlgGroup/Dlg_1", LM.GetMsg("Wren_Letter_Content_1"));
        SetText("DlgGroup/Dlg_2", LM.GetMsg("Wren_Letter_Content_2"));
        SetText("DlgGroup/Dlg_3", LM.GetMsg("Wren_Letter_Content_3"));
        SetText("DlgPanel/dlg/Label", LM.GetMsg("Wren_Letter_Message"));
        SetText("Button/BtnOK/PlayOnLabel", LM.GetMsg("I_Like_It"));
        base.ChangeLanguage();
    }
}
