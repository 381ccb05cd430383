using System.Globalization;
using Kelpo.Engine.Nodes;
using Kelpo.Game.Core;

namespace Kelpo.Game.UI;

/// <summary>
/// Sells a pack of one booster for coins; short of coins, the buy button leads to the coin shop. Opened by
/// <see cref="GameManager.ShowSkillShopPopup"/>. It closes at once (an animator), so its close never takes the
/// coin shop that opens over it.
/// </summary>
public sealed class SkillShopPopupUI : UIContainer
{
    public const string TemplatePath = UITemplates.Folder + "SkillShopPopup";

    /// <summary>The booster icons by <see cref="BtnSkill"/>, each shown for its booster's name key.</summary>
    public static readonly (string NameKey, string Icon)[] Icons =
        [("bottom_btn_01", "SkillIcon_1"), ("bottom_btn_02", "SkillIcon_2"), ("bottom_btn_03", "SkillIcon_3")];

    /// <summary>The booster on sale, a <see cref="BtnSkill"/> value.</summary>
    public int iType;

    /// <summary>The price in coins.</summary>
    public int iCount;

    /// <summary>How many pieces the purchase gives.</summary>
    public int iNum;

    public void Show(string sName, string sExplanation, BtnSkill eBtnSkill, int iCount, int iNum)
    {
        SoundManager.Instance?.PlayerEffectOneShot(SoundManager.eSoundType.OpenPopup, 1f);
        ShowInit(150, bTransform: true);
        iType = (int)eBtnSkill;
        this.iCount = iCount;
        this.iNum = iNum;
        SetChildBtn(Node.Find("Button"));

        SetText("Back/Title/Label", LM.GetMsg(sName));
        SetText("DiscLabel", LM.GetMsg(sExplanation));
        SetText("Back/CoinBack/Label", GameManager.Instance.iCoin.ToString(CultureInfo.InvariantCulture));
        SetText("Button/BtnBuy/Label", iCount.ToString(CultureInfo.InvariantCulture));
        SetText("Amount", "x" + iNum.ToString(CultureInfo.InvariantCulture));
        foreach (var (nameKey, icon) in Icons) Node.Find(icon)?.SetActive(nameKey == sName);
    }

    /// <summary>Closes first; then pays and grants the pack, or with fewer coins than the price opens the coin shop.</summary>
    public void ClickBuyButton()
    {
        ClickCloseButton();
        var gm = GameManager.Instance;
        if (gm.iCoin < iCount)
        {
            gm.ShowCoinShopPopup(isOpenForMovecount: false, -1);
            return;
        }
        gm.iCoin -= iCount;
        gm.SceneFlowHooks.SetLog("c_item_get", "scene_game", "item_" + (iType + 1).ToString(CultureInfo.InvariantCulture), "3");
        gm.SetItemNum(iType, gm.GetItemNum(iType) + iNum);
        if (gm.mSceneType == SceneType.Game) gm.mFieldUI?.UpdateText();
    }

    public void ClickCloseButton() => Close(CB_Close);

    public void CB_Close() => GameManager.Instance.HidePopup(bFadeOff: true);

    protected override void OnClick(Node obj)
    {
        switch (obj.Name)
        {
            case "BtnBuy":
                ClickBuyButton();
                break;
            case "BtnClose":
                ClickCloseButton();
                break;
        }
        base.OnClick(obj);
    }

    protected override void OnBackKey()
    {
        ClickCloseButton();
        base.OnBackKey();
    }
}
