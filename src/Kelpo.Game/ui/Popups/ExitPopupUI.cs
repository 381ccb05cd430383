using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;
using Kelpo.Game.Core;

namespace Kelpo.Game.UI;

/// <summary>
/// The question whether to quit, asked by the back key on the title: yes runs the OK callback (the game
/// quits), no, the close button and the back key run the cancel callback when there is one. Either closes it.
/// </summary>
public sealed class ExitPopupUI : UIContainer
{
    public delegate void ResultCallback();

    public const string TemplatePath = UITemplates.Folder + "ExitPopup";

    public ResultCallback? mOKCallBack;
    public ResultCallback? mCancelCallBack;

    /// <summary>Fills the popup; the title is not shown, the layout's heading stays.</summary>
    public void Show(string title, string msg, ResultCallback? ok, ResultCallback? cancel)
    {
        SoundManager.Instance?.PlayerEffectOneShot(SoundManager.eSoundType.OpenPopup, 1f);
        ShowInit(150, bTransform: true);
        mOKCallBack = ok;
        mCancelCallBack = cancel;
        SetText("Center/Msg/Label", msg);
    }

    public void ClickOKButton()
    {
        GameManager.Instance.SceneFlowHooks.SetLog("c_exit", "exit_popup");
        mOKCallBack?.Invoke();
        Close(CB_Close);
    }

    public void ClickCancelButton()
    {
        mCancelCallBack?.Invoke();
        Close(CB_Close);
    }

    public void CB_Close() => GameManager.Instance.HidePopup(bFadeOff: true);

    protected override void OnFirstFrame()
    {
        SetChildBtn(Node.Find("Bottom"));
        base.OnFirstFrame();
    }

    protected override void OnClick(Node obj)
    {
        switch (obj.Name)
        {
            case "BtnOK":
            case "BtnYes":
                ClickOKButton();
                break;
            case "BtnClose":
            case "BtnNo":
                ClickCancelButton();
                break;
        }
    }

    protected override void OnBackKey()
    {
        ClickCancelButton();
        base.OnBackKey();
    }

    public override void ChangeLanguage()
    {
        SetText("Top/Label", LM.GetMsg("Quit"));
        SetText("Center/Msg/Label", LM.GetMsg("ExitGame"));
        SetText("Bottom/BtnYes/Label", LM.GetMsg("Quit"));
        SetText("Bottom/BtnNo/Label", LM.GetMsg("PlayOn"));
        base.ChangeLanguage();
    }
}
