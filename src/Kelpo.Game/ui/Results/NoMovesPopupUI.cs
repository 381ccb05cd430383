using System.Collections;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Routines;
using Kelpo.Game.Core;
using Kelpo.Game.Services.Ads;

namespace Kelpo.Game.UI;

/// <summary>
/// The moves have run out: five more moves for 500 coins (too few coins: a box leading to the coin shop), five
/// more for a rewarded ad, or quit to the fail result. Opened by <see cref="GameManager.ShowNoMovesPopup"/>.
/// </summary>
public sealed class NoMovesPopupUI : UIContainer
{
    public const string TemplatePath = UITemplates.Folder + "NoMovesPopup";

    /// <summary>How long after the not-enough-coins box the coin shop opens, and after quitting the result.</summary>
    public const float CoinShopDelay = 0.2f, ResultDelay = 0.3f;

    /// <summary>The popup's children by name; the first of a name wins and a later one's subtree is left out.</summary>
    public Dictionary<string, Node> MyChildren { get; } = new();

    protected override void OnCreated()
    {
        SetChildrenMap(Node);
        base.OnCreated();
    }

    public void SetChildrenMap(Node parent)
    {
        foreach (var child in parent.Children)
        {
            if (!MyChildren.TryAdd(child.Name, child)) continue;
            SetChildrenMap(child);
        }
    }

    public void Show() => ShowInit(150, bTransform: true);

    public void ClickPlayOnButton()
    {
        var gm = GameManager.Instance;
        if (gm.iCoin >= GameManager.ContinueCoinCost)
        {
            gm.iCoin -= GameManager.ContinueCoinCost;
            Continue();
            return;
        }
        gm.ShowMsgPopup(MsgPopupType.OKCancel, LM.GetMsg("NotEnoughCoin"), ClickShowCoinShowPopup, null, bCloseFade: true);
    }

    /// <summary>The not-enough-coins box's OK: the box and this popup close, and the coin shop for moves opens.</summary>
    public void ClickShowCoinShowPopup()
    {
        var gm = GameManager.Instance;
        gm.HidePopup(bFadeOff: true);
        gm.StartRoutine(OpenCoinShop());
    }

    private static IEnumerator OpenCoinShop()
    {
        yield return new WaitForSeconds(CoinShopDelay);
        GameManager.Instance.ShowCoinShopPopup(isOpenForMovecount: true, -1);
    }

    public void ClickRewardAdButton()
    {
        var ads = AdmobManager.sInstance;
        if (!ads.IsLoadedRewardAD())
        {
            ads.LoadRewardAD();
            return;
        }
        ads.isGoldRewardAD = false;
        ads.ShowRewardAD(Continue);
    }

    public void ClickQuitButton()
    {
        Close(CB_Close);
        GameManager.Instance.StartRoutine(OpenResult());
    }

    private static IEnumerator OpenResult()
    {
        yield return new WaitForSeconds(ResultDelay);
        GameManager.Instance.ShowStageResultPopup();
    }

    // Five more moves; play goes on.
    private void Continue()
    {
        var gm = GameManager.Instance;
        gm.miMoveCount += GameManager.ContinueMoves;
        gm.mFieldUI?.UpdateText();
        gm.mgamestate = GameManager.GameState.InputWait;
        Close(CB_Close);
    }

    public void CB_Close() => GameManager.Instance.HidePopup(bFadeOff: true);

    protected override void OnFirstFrame()
    {
        SetChildBtn(MyChildren.GetValueOrDefault("Button"));
        base.OnFirstFrame();
    }

    // A closing popup takes no more answers: a second press would pay, load or open the next popup twice.
    protected override void OnClick(Node obj)
    {
        if (mbClose) return;
        switch (obj.Name)
        {
            case "BtnPlayOn":
                ClickPlayOnButton();
                break;
            case "BtnRewardAD":
                ClickRewardAdButton();
                break;
            case "BtnQuit":
                ClickQuitButton();
                break;
        }
    }

    protected override void OnBackKey()
    {
        if (mbClose) return;
        ClickQuitButton();
        base.OnBackKey();
    }

    public override void ChangeLanguage()
    {
        SetLabel("Title", "fail");
        SetLabel("Label", "NoMovesEx");
        SetLabel("PlayOnLabel", "PlayOn");
        base.ChangeLanguage();
    }

    private void SetLabel(string child, string id)
    {
        if (MyChildren.GetValueOrDefault(child)?.GetComponent<Kelpo.Engine.UI.Label>() is { } label) label.Text = LM.GetMsg(id);
    }
}
