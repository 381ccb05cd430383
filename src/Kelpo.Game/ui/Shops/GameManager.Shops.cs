using Kelpo.Game.UI;

namespace Kelpo.Game.Core;

// Openers of the skill shop and the coin shop.
public sealed partial class GameManager
{
    /// <summary>Opens the skill shop offering <paramref name="iNum"/> of booster <paramref name="eBtnSkill"/> for <paramref name="iCount"/> coins.</summary>
    public void ShowSkillShopPopup(string sName, string sExplanation, BtnSkill eBtnSkill, int iCount, int iNum)
    {
        var popup = CreatePopup<SkillShopPopupUI>(SkillShopPopupUI.TemplatePath);
        if (popup == null) return;
        popup.Show(sName, sExplanation, eBtnSkill, iCount, iNum);
        PushUIFocus(popup.Node);
    }

    /// <summary>
    /// Opens the coin shop. Opened for moves (<paramref name="isOpenForMovecount"/>), its close brings the no-moves
    /// popup back. <paramref name="iBuyItemIndex"/> is kept for the shop; every opener passes -1.
    /// </summary>
    public void ShowCoinShopPopup(bool isOpenForMovecount, int iBuyItemIndex)
    {
        var popup = CreatePopup<CoinShopPopupUI>(CoinShopPopupUI.TemplatePath);
        if (popup == null) return;
        popup.Show(isOpenForMovecount, iBuyItemIndex);
        PushUIFocus(popup.Node);
    }
}
