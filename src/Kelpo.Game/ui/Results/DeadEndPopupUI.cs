using System.Numerics;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Tweens;
using Kelpo.Game.Core;

namespace Kelpo.Game.UI;

/// <summary>
/// No move is left on the board: the popup rises from below, and its check button leads to the fail result.
/// Opened by <see cref="GameManager.ShowDeadEndPopup"/>.
/// </summary>
public sealed class DeadEndPopupUI : UIContainer
{
    public const string TemplatePath = UITemplates.Folder + "DeadEndPopup";

    public const float RiseFromY = -1024f, RiseSeconds = 1f;

    public void Show()
    {
        ShowInit(150, bTransform: true);
        Node.LocalPosition = new Vector3(0f, RiseFromY, 0f);
        Node.MoveY(0f, RiseSeconds, Ease.OutBack).SetOwner(Node);
    }

    /// <summary>Closes at once, so the result popup opened next is never the one a late close takes down.</summary>
    public void ClickCloseButton()
    {
        Close(CB_Close);
        GameManager.Instance.ShowStageResultPopup();
    }

    public void CB_Close() => GameManager.Instance.HidePopup(bFadeOff: true);

    protected override void OnFirstFrame()
    {
        SetChildBtn(Node.Find("Bottom"));
        base.OnFirstFrame();
    }

    // A closing popup takes no more answers: a second press would pay, load or open the next popup twice.
    protected override void OnClick(Node obj)
    {
        if (mbClose) return;
        if (obj.Name == "BtnCheck") ClickCloseButton();
    }

    protected override void OnBackKey()
    {
        if (mbClose) return;
        ClickCloseButton();
        base.OnBackKey();
    }

    public override void ChangeLanguage()
    {
        SetText("Top/Label", LM.GetMsg("fail"));
        SetText("Center/Msg/Label", LM.GetMsg("DeadEndEx"));
        SetText("Bottom/BtnCheck/Label", LM.GetMsg("OK"));
        base.ChangeLanguage();
    }
}
