/*
 * Checks what the skill shop shows, charges and logs when a booster button of the game screen
 * opens it. OpenShop sets the coins, empties the booster's stock, refreshes the screen and clicks
 * the button; the tests then click in the popup and compare coins, stock, saved count, on-screen
 * count and focus. The constructor puts the recording hooks on the GameManager, so later SetLog
 * calls can be read back from _hooks.
 */
using Kelpo.Engine.UI;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Frontend;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.UI.Field;
using Kelpo.Game.Tests.UI.Popups;
using Kelpo.Game.UI;

namespace Kelpo.Game.Tests.UI.Shops;

/// <summary>The skill shop on the opened game screen, reached as the player reaches it: a booster button with none in stock.</summary>
[Collection(GameManagerCollection.Name)]
public sealed class SkillShopTests : IDisposable
{
    private const string Bar = "Bottom/BottomBar/";

    private readonly GameScreenFixture _screen = new();
    private readonly RecordingSceneFlowHooks _hooks = new();

    public SkillShopTests() => Gm.SceneFlowHooks = _hooks;

    public void Dispose() => _screen.Dispose();

    private GameManager Gm => _screen.Gm;

    private SkillShopPopupUI OpenShop(int booster, int coins)
    {
        Gm.iCoin = coins;
        // The stock must be empty before the click, because the button leads to the shop only when
        // there is none left.
        Gm.SetItemNum(booster, 0);
        _screen.Field.UpdateText();
        // Boosters count from 0 and the button nodes from 1, so booster 0 clicks BtnItem1.
        var button = _screen.Field.Node.Find(Bar + "BtnItem" + (booster + 1))!;
        UIEvents.Of(button).Click!(button);
        return Gm.PeekUIFocus()?.GetComponent<SkillShopPopupUI>() ?? throw new InvalidOperationException("No skill shop opened.");
    }

    private string HudCount(int booster) =>
        new[] { _screen.Field.mLab_ItemNum1, _screen.Field.mLab_ItemNum2, _screen.Field.mLab_ItemNum3 }[booster]!.Text;

    // Booster, coins held, coins left, boosters after, whether it was bought.
    public static TheoryData<int, int, int, int, bool> Purchases => new()
    {
        { 0, 200, 0, 3, true },
        { 0, 199, 199, 0, false },
        { 1, 401, 1, 3, true },
        { 1, 399, 399, 0, false },
        { 2, 1200, 0, 3, true },
        { 2, 1199, 1199, 0, false },
    };

    /// <summary>
    /// Booster 1 costs 400: 401 coins leave 1 coin and 3 boosters, while 399 stay untouched and the
    /// coin shop opens.
    /// </summary>
    [Theory]
    [MemberData(nameof(Purchases))]
    public void Buying_pays_the_price_at_exactly_the_price_and_below_it_opens_the_coin_shop_instead(
        int booster, int coins, int left, int after, bool bought)
    {
        var shop = OpenShop(booster, coins);

        shop.Click("Button/BtnBuy");

        Assert.True(shop.mbClose);
        Assert.Equal((left, after), (Gm.iCoin, Gm.GetItemNum(booster)));
        // The count must already be in the saved preferences, not just in memory, when the click
        // returns.
        Assert.Equal(after, EncryptedPlayerPrefs.GetInt(ProfileKeys.ItemNum(booster)));
        var top = Gm.PeekUIFocus()!;
        Assert.Equal(FieldUI.FormatBoosterCount(after), HudCount(booster));
        if (bought)
        {
            Assert.Same(_screen.Field.Node, top);
            // Comparing the whole list also catches a purchase logged twice.
            Assert.Equal([$"SetLog c_item_get scene_game item_{booster + 1} 3"], _hooks.Calls.Where(c => c.StartsWith("SetLog c_item_get")));
        }
        else
        {
            var coinShop = top.GetComponent<CoinShopPopupUI>();
            Assert.NotNull(coinShop);
            // Not opened for moves, so closing this coin shop brings no no-moves popup back.
            Assert.False(coinShop.mbOpenForMovecount);
            Assert.Equal(-1, coinShop.miBuyItemIndex);
            Assert.DoesNotContain(_hooks.Calls, c => c.StartsWith("SetLog c_item_get"));
        }
        // The skill shop left the stack at once and goes away; the coin shop over it stays.
        _screen.Step(30);
        Assert.True(shop.Node.IsDestroyed);
        Assert.Same(top, Gm.PeekUIFocus());
    }

    [Theory]
    [InlineData(0, "bottom_btn_01", "I1Explanation", "200")]
    [InlineData(1, "bottom_btn_02", "I2Explanation", "400")]
    [InlineData(2, "bottom_btn_03", "I3Explanation", "1200")]
    public void The_shop_shows_its_boosters_name_text_icon_and_price_and_the_players_coins(int booster, string name, string text, string price)
    {
        var shop = OpenShop(booster, 1234);

        Assert.Equal((booster, 3), (shop.iType, shop.iNum));
        Assert.Equal(LM.GetMsg(name), shop.Text("Back/Title/Label"));
        // Guards the check above, which would also pass if the lookup merely returned the key.
        Assert.NotEqual(name, shop.Text("Back/Title/Label"));
        Assert.Equal(LM.GetMsg(text), shop.Text("DiscLabel"));
        Assert.Equal("1234", shop.Text("Back/CoinBack/Label"));
        Assert.Equal(price, shop.Text("Button/BtnBuy/Label"));
        Assert.Equal("x3", shop.Text("Amount"));
        for (var i = 0; i < 3; i++) Assert.Equal(i == booster, shop.Node.Find("SkillIcon_" + (i + 1))!.ActiveSelf);
    }

    [Fact]
    public void A_name_without_an_icon_shows_none()
    {
        // The booster passed is Item1 and still no icon shows, so the icon follows the name and
        // not the booster.
        Gm.ShowSkillShopPopup("message", "message", BtnSkill.Item1, 200, 3);
        var shop = Gm.PeekUIFocus()!.GetComponent<SkillShopPopupUI>()!;

        Assert.All([1, 2, 3], i => Assert.False(shop.Node.Find("SkillIcon_" + i)!.ActiveSelf));
    }

    [Fact]
    public void The_close_button_buys_nothing_and_the_screen_takes_input_again()
    {
        var shop = OpenShop(0, 5000);

        shop.Click("Button/BtnClose");
        // 5000 coins would cover the price, so only the earlier close keeps this click from
        // buying.
        shop.Click("Button/BtnBuy");

        Assert.Equal((5000, 0), (Gm.iCoin, Gm.GetItemNum(0)));
        Assert.Same(_screen.Field.Node, Gm.PeekUIFocus());
        Assert.DoesNotContain(_hooks.Calls, c => c.StartsWith("SetLog c_item_get"));
    }
}
