/*
 * Follows a push reward from PushRewardDic through its popup to the coin balance.
 * ShowPushRewardPopup either opens a popup with the checked amount or drops the entry without
 * showing anything. An accepted reward is paid on closing, by button or back key, and both
 * outcomes leave the dictionary empty.
 */
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.UI.Popups;
using Kelpo.Game.UI;

namespace Kelpo.Game.Tests.UI.Rewards;

[Collection(GameManagerCollection.Name)]
public class PushRewardPopupTests
{
    [Theory]
    [InlineData(1000, "300", "+300", 1300)]
    [InlineData(1000, "5000000", "+100000", 101_000)]
    [InlineData(int.MaxValue - 10, "300", "+300", int.MaxValue)]
    public void The_reward_shows_its_checked_amount_and_pays_it_on_closing(int coins, string gold, string label, int after)
    {
        using var screen = new RewardScreen();
        var gm = screen.Gm;
        gm.iCoin = coins;
        gm.PushRewardDic["gold"] = gold;

        gm.ShowPushRewardPopup();
        screen.Ui.Step();
        var popup = screen.Ui.Top<PushRewardPopup>();
        Assert.Equal(label, popup.Text("Center/Reward/Label"));
        // Nothing is paid while the popup is open, so the balance must still be the starting one
        // here.
        Assert.Equal(coins, gm.iCoin);

        popup.Click("Bottom/BtnCheck");
        screen.Ui.Step();

        Assert.Equal(after, gm.iCoin);
        Assert.Equal(after, EncryptedPlayerPrefs.GetInt(ProfileKeys.Coin, 0));
        Assert.Empty(gm.PushRewardDic);
        Assert.Equal(["ShowGoldPopup " + after], screen.Lobby.Calls);
        Assert.Same(screen.Ui.Screen.Node, gm.PeekUIFocus());
    }

    [Theory]
    [InlineData("gold", "-100000")]
    [InlineData("gold", "abc")]
    [InlineData("gold", "99.5")]
    [InlineData("title", "300")]
    public void A_reward_that_pays_nothing_is_dropped_unseen(string key, string value)
    {
        using var screen = new RewardScreen();
        var gm = screen.Gm;
        gm.iCoin = 1000;
        gm.PushRewardDic[key] = value;

        gm.ShowPushRewardPopup();
        screen.Ui.Step();

        Assert.Same(screen.Ui.Screen.Node, gm.PeekUIFocus());
        // The entry is removed even though it paid nothing, so it can't come up again at the next
        // call.
        Assert.Empty(gm.PushRewardDic);
        Assert.Equal(1000, gm.iCoin);
    }

    [Fact]
    public void The_back_key_closes_and_pays_once()
    {
        using var screen = new RewardScreen();
        var gm = screen.Gm;
        gm.iCoin = 0;
        gm.PushRewardDic["gold"] = "300";
        gm.ShowPushRewardPopup();
        screen.Ui.Step();

        screen.Ui.PressBack();
        screen.Ui.Wait(0.5f);
        // The first press closes the popup and pays; this one reaches the screen beneath. A second
        // payment would show as 600.
        screen.Ui.PressBack();

        Assert.Equal(300, gm.iCoin);
        Assert.Same(screen.Ui.Screen.Node, gm.PeekUIFocus());
    }
}
