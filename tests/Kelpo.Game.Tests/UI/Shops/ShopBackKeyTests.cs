/*
 * Checks that the back key closes the skill shop and the coin shop a single time. Each test opens
 * a popup, presses back twice in a row, waits out the close, and then looks at focus, coins or the
 * popups left.
 */
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.UI.Popups;
using Kelpo.Game.UI;

namespace Kelpo.Game.Tests.UI.Shops;

/// <summary>The back key on the shops: a close like the close button, once, however often it is pressed.</summary>
[Collection(GameManagerCollection.Name)]
public sealed class ShopBackKeyTests : IDisposable
{
    private readonly ScreenFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    private GameManager Gm => _ui.Gm;

    [Fact]
    public void The_back_key_closes_the_skill_shop_without_buying()
    {
        // Enough for the price of 400, so an unwanted purchase would go through and show as 4600
        // coins and 3 boosters.
        Gm.iCoin = 5000;
        Gm.SetItemNum(1, 0);
        Gm.ShowSkillShopPopup("bottom_btn_02", "I2Explanation", BtnSkill.Item2, 400, 3);
        _ui.Step();

        _ui.PressBack();
        _ui.PressBack();
        _ui.Wait(0.5f);

        Assert.Equal((5000, 0), (Gm.iCoin, Gm.GetItemNum(1)));
        Assert.Same(_ui.Screen.Node, Gm.PeekUIFocus());
    }

    [Fact]
    public void The_back_key_on_the_shop_for_moves_brings_back_one_no_moves_popup()
    {
        Gm.ShowCoinShopPopup(true, -1);
        _ui.Step();

        _ui.PressBack();
        _ui.PressBack();
        _ui.Wait(0.25f);
        _ui.Step();
        _ui.Wait(0.5f);

        Assert.NotNull(_ui.Top<NoMovesPopupUI>());
        // Counts the live children, since Top alone would hide a second popup.
        Assert.Single(_ui.PopupRoot.Children, c => !c.IsDestroyed && c.GetComponent<NoMovesPopupUI>() != null);
    }
}
