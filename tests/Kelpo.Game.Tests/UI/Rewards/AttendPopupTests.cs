/*
 * Exercises the daily reward popup from the day's draw to the return to the lobby screen. A test
 * builds a RewardScreen, lets CheckAttend draw and pay the coins, then opens the popup through
 * Open and drives it by click, back key or ad callback. CheckAttend has to come before Open,
 * because the payment is already stored by then and the popup reports it. Results are read from
 * the balance, the UI focus stack, the recorded usage events and the lobby calls.
 */
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.UI.Popups;
using Kelpo.Game.UI;

namespace Kelpo.Game.Tests.UI.Rewards;

/// <summary>
/// GameManager and the stored preferences are static state, so the shared collection keeps xUnit
/// from running these tests in parallel with the other classes in it.
/// </summary>
[Collection(GameManagerCollection.Name)]
public class AttendPopupTests
{
    private const int StartCoins = 1000;

    // The day's check draws 0 to 999; the popup shows what it paid, and the ad pays as much again.
    [Theory]
    [InlineData(0, 50, 100)]
    [InlineData(799, 50, 100)]
    [InlineData(800, 100, 200)]
    [InlineData(999, 100, 200)]
    public void The_daily_draw_pays_with_the_day_and_the_ad_doubles_it(int draw, int coins, int doubled)
    {
        using var screen = new RewardScreen();
        var gm = screen.Gm;
        gm.iCoin = StartCoins;
        // The draw must be queued before CheckAttend uses it. The cases sit on both sides of the
        // 800 boundary: 799 still pays 50, 800 pays 100.
        screen.Random.Script(draw);

        gm.CheckAttend();
        Assert.True(gm.bAttendPopUpShow);
        // Reading the stored value before the popup exists shows that the payment doesn't depend
        // on the player opening or closing it.
        Assert.Equal(StartCoins + coins, EncryptedPlayerPrefs.GetInt(ProfileKeys.Coin, 0));

        var popup = Open(screen);
        Assert.Equal("+" + coins, popup.Text("Center/Reward/Label"));
        Assert.Equal(RewardSprites.Gold, popup.SpriteOf("Deco_Win/RewardIcon"));

        // The reward callback is called directly, since a click on the ad button with no ad
        // available ends in a notice. For draw 0 the balance goes from 1050 to 1100.
        popup.CB_AD();
        Assert.Equal("+" + doubled, popup.Text("Center/Reward/Label"));
        Assert.False(popup.Node.Find(AttendPopupUI.AdButtonPath)!.ActiveSelf);
        Assert.Equal(StartCoins + doubled, gm.iCoin);
        screen.Ui.Step();
        Assert.Equal(["OpenAttendPopup", "Box_Open"], screen.Ui.Sounds.Select(Path.GetFileNameWithoutExtension));

        popup.Click("Bottom/BtnCheck");
        screen.Ui.Step();
        Assert.Equal(StartCoins + doubled, gm.iCoin);
        // One event carries the whole doubled sum; no separate c_item_get is sent for the first
        // half.
        Assert.Equal(["c_ad_reward attend_popup coin " + doubled], screen.Events);
    }

    [Theory]
    [InlineData("Bottom/BtnCheck")]
    [InlineData("Bottom/BtnClose")]
    [InlineData("back")]
    public void Closing_ends_the_daily_flow_with_the_fly_in_and_pays_nothing_more(string how)
    {
        using var screen = new RewardScreen();
        var gm = screen.Gm;
        gm.iCoin = StartCoins;
        screen.Random.Script(10);
        gm.CheckAttend();
        var popup = Open(screen);
        Assert.False(gm.bFinishCheckAttend);

        if (how == "back") screen.Ui.PressBack();
        else popup.Click(how);
        screen.Ui.Step();

        Assert.True(gm.bFinishCheckAttend);
        Assert.Same(screen.Ui.Screen.Node, gm.PeekUIFocus());
        Assert.Equal(StartCoins + 50, gm.iCoin);
        // The fly-in is given the new balance, 1050, not the 50 coins gained.
        Assert.Equal(["ShowGoldPopup " + (StartCoins + 50)], screen.Lobby.Calls);
        Assert.Equal(["c_item_get attend_popup coin 50"], screen.Events);
    }

    [Fact]
    public void A_waiting_push_reward_opens_once_the_daily_popup_has_closed()
    {
        using var screen = new RewardScreen();
        var gm = screen.Gm;
        gm.CheckAttend();
        // The push reward waits in the dictionary while the daily popup holds the focus; closing
        // that popup is what brings it up.
        gm.PushRewardDic["gold"] = "300";
        var popup = Open(screen);
        Assert.Same(popup.Node, gm.PeekUIFocus());

        popup.Click("Bottom/BtnCheck");
        screen.Ui.Step();

        Assert.NotNull(gm.PeekUIFocus()!.GetComponent<PushRewardPopup>());
    }

    [Fact]
    public void Without_an_ad_the_notice_opens_over_the_popup_and_nothing_doubles()
    {
        using var screen = new RewardScreen();
        var gm = screen.Gm;
        gm.iCoin = StartCoins;
        screen.Random.Script(10);
        gm.CheckAttend();
        var popup = Open(screen);

        popup.Click("Bottom/BtnAD");
        screen.Ui.Step();

        var notice = gm.PeekUIFocus()!.GetComponent<MsgPopupUI>();
        Assert.NotNull(notice);
        Assert.Equal("ad_loading_notice-En", notice.Text("Center/Msg/Label"));
        Assert.Equal(StartCoins + 50, gm.iCoin);
        // The ad button stays available and isadreward stays false, so a failed attempt doesn't
        // use up the doubling.
        Assert.True(popup.Node.Find(AttendPopupUI.AdButtonPath)!.ActiveSelf);
        Assert.False(popup.isadreward);
    }

    private static AttendPopupUI Open(RewardScreen screen)
    {
        screen.Gm.ShowAttendPopup();
        screen.Ui.Step(2);
        return screen.Ui.Top<AttendPopupUI>();
    }
}
