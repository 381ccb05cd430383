using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;
using Kelpo.Game.Core;

namespace Kelpo.Game.UI;

/// <summary>
/// The message box: a title, a text and either one OK button or a Yes/No pair, each answer with an optional
/// callback. Opened by <see cref="GameManager.ShowMsgPopup"/>. It answers at most once: the answer's callback
/// runs first, while the box is still the top of the UI focus stack, then the box closes whatever is the top
/// at that moment, so a callback that closes the top itself makes the box close the popup below it.
/// </summary>
public sealed class MsgPopupUI : UIContainer
{
    /// <summary>An answer's callback.</summary>
    public delegate void ResultCallback();

    public const string TemplatePath = UITemplates.Folder + "MsgPopup";

    public ResultCallback? mOKCallBack;
    public ResultCallback? mCancelCallBack;
    public MsgPopupType meMsgPopupType;

    /// <summary>Whether closing the box also hides the popup dim: true over a screen, false over another popup.</summary>
    public bool bCloseFade;

    private bool mbAnswered;

    /// <summary>Fills and places the box; the opener pushes it on the UI focus stack afterwards.</summary>
    public void Show(MsgPopupType eMsgPopupType, string Msg, ResultCallback? OKCallback, ResultCallback? CancelCallback)
    {
        SoundManager.Instance?.PlayerEffectOneShot(SoundManager.eSoundType.OpenPopup, 1f);
        ShowInit(150, bTransform: true);

        meMsgPopupType = eMsgPopupType;
        mOKCallBack = OKCallback;
        mCancelCallBack = CancelCallback;

        SetText("Top/Title/Label", LM.GetMsg("message"));
        SetText("Center/Msg/Label", Msg);

        if (eMsgPopupType is not (MsgPopupType.OK or MsgPopupType.OKCancel)) return;
        var ok = eMsgPopupType == MsgPopupType.OK;
        Node.Find("Bottom/BtnOK")?.SetActive(ok);
        Node.Find("Bottom/BtnYes")?.SetActive(!ok);
        Node.Find("Bottom/BtnNo")?.SetActive(!ok);
    }

    /// <summary>Answers OK (or Yes).</summary>
    public void ClickOKButton() => Answer(mOKCallBack);

    /// <summary>Answers Cancel (No, the close button).</summary>
    public void ClickCancelButton() => Answer(mCancelCallBack);

    /// <summary>The box's close callback.</summary>
    public void CB_Close() => GameManager.Instance.HidePopup(bCloseFade);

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
            case "BtnNo":
            case "BtnClose":
                ClickCancelButton();
                break;
        }
    }

    protected override void OnBackKey()
    {
        if (meMsgPopupType == MsgPopupType.OKCancel) ClickCancelButton();
        else if (meMsgPopupType == MsgPopupType.OK) ClickOKButton();
        base.OnBackKey();
    }

    public override void ChangeLanguage()
    {
        SetText("Bottom/BtnOK/Label", LM.GetMsg("OK"));
        base.ChangeLanguage();
    }

    private void Answer(ResultCallback? callback)
    {
        if (mbAnswered) return;
        mbAnswered = true;
        callback?.Invoke();
        Close(CB_Close);
    }
}
