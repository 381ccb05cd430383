/*
 * Drives the star box popup through its whole life: opening at the goal, the reveal timeline,
 * collecting with or without an ad, and closing. Open sets known balances and shows the box;
 * OpenAndReveal goes on to script the draws, click the box and wait until the rewards can be
 * collected. The tests then check that rewards are paid once and stars are spent with them,
 * whichever way the box is closed. Balances, stored counts, usage events, lobby calls and the
 * focus stack serve as evidence.
 */
using System.Numerics;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.UI.Popups;
using Kelpo.Game.UI;

namespace Kelpo.Game.Tests.UI.Rewards;

[Collection(GameManagerCollection.Name)]
public class StarBoxPopupTests
{
    private const int StartCoins = 1000, StartHammers = 2;

    // Types: 10 is coins, 80 a hammer; amounts: 85 gives 100 coins and 3 hammers.
    private static readonly int[] CoinsAndHammers = [10, 80, 85, 85];

    [Fact]
    public void Opening_the_box_plays_its_timeline_and_shows_the_collect_buttons_last()
    {
        using var screen = new RewardScreen();
        var popup = Open(screen, stars: 10);
        Assert.False(popup.Get_Btn!.ActiveSelf);
        // Waits just past the delay, so the button's appearance is tested close to the moment it
        // is due.
        screen.Ui.Wait(StarBoxPopupUI.GetButtonDelay + 0.01f);
        Assert.True(popup.Get_Btn.ActiveSelf);

        // The numbers must be queued before the click, which starts the draw for both rewards.
        screen.Random.Script(CoinsAndHammers);
        popup.Click("Button/Get_Btn");
        screen.Ui.Step();
        Assert.Equal("Open", popup.present_box!.CurrentState);
        Assert.False(popup.Get_Btn.ActiveSelf);
        Assert.False(popup.Reward_1_Obj!.ActiveSelf);

        // The reveal is sampled in stages after the click: both rewards are visible after 0.4 s,
        // in their final places after 0.7 s, and collectable after about 1.1 s. Splitting the wait
        // is what proves the order.
        screen.Ui.Wait(0.4f);
        Assert.True(popup.Reward_1_Obj.ActiveSelf && popup.Reward_2_Obj!.ActiveSelf);
        Assert.False(popup.Reward_Btn!.ActiveSelf);

        screen.Ui.Wait(0.3f);
        Assert.Equal(new Vector3(150f, 171f, 0f), popup.Reward_1_Obj.LocalPosition);
        Assert.Equal(new Vector3(-150f, 171f, 0f), popup.Reward_2_Obj.LocalPosition);
        Assert.False(popup.Reward_Btn.ActiveSelf);
        // The Box_Show sound belongs to the last stage, so it must not have played while the
        // collect buttons are still hidden.
        Assert.DoesNotContain("Box_Show", Sounds(screen));
        screen.Ui.Wait(0.41f);
        Assert.True(popup.Reward_Btn.ActiveSelf && popup.AD_Btn!.ActiveSelf);
        screen.Ui.Step();
        Assert.Equal(["OpenPopup", "Box_Open", "Box_Show"], Sounds(screen));

        // Types and amounts pair up by position: draws 10 and 85 make the first reward 100 coins,
        // draws 80 and 85 make the second 3 hammers.
        Assert.Equal(("X100", RewardSprites.Gold), (popup.Text("Rewards/Reward_1/Label"), popup.SpriteOf("Rewards/Reward_1/Icon")));
        Assert.Equal(("X3", "bottom_btn_01"), (popup.Text("Rewards/Reward_2/Label"), popup.SpriteOf("Rewards/Reward_2/Icon")));
    }

    [Theory]
    [InlineData(false, 100, 3, "c_item_get")]
    [InlineData(true, 200, 6, "c_ad_reward")]
    public void Collecting_pays_both_rewards_spends_the_stars_and_closes(bool byAd, int coins, int hammers, string eventName)
    {
        using var screen = new RewardScreen();
        var gm = screen.Gm;
        var popup = OpenAndReveal(screen, stars: 12);

        // The callback of a watched ad is called directly; it pays both rewards double, 200 coins
        // and 6 hammers.
        if (byAd) popup.CB_GetReward();
        else popup.Click("Button/Reward_Btn");
        screen.Ui.Step();

        Assert.Equal(StartCoins + coins, gm.iCoin);
        Assert.Equal(StartHammers + hammers, EncryptedPlayerPrefs.GetInt(ProfileKeys.ItemNum(0), 0));
        // The box costs the goal of 10, not all the stars, so 2 of the 12 remain while the goal
        // moves on to 30.
        Assert.Equal(2, gm.StarBoxCount);
        Assert.Equal(30, GameManager.GetStarBoxGoalCount());
        Assert.Equal([$"{eventName} starboxpopup coin {coins}", $"{eventName} starboxpopup item_1 {hammers}"], screen.Events);
        Assert.Equal(["SetStarBoxCountLabel 2", "ShowGoldPopup " + (StartCoins + coins)], screen.Lobby.Calls);
        Assert.Same(screen.Ui.Screen.Node, gm.PeekUIFocus());
        Assert.Null(gm.mStarBoxPopupUI);

        // A callback that arrives after the box has closed must not pay again.
        popup.CB_GetReward();
        Assert.Equal(StartCoins + coins, gm.iCoin);
    }

    [Theory]
    [InlineData(StarBoxPopupUI.StarboxRewardType.RainBowChance, 2)]
    [InlineData(StarBoxPopupUI.StarboxRewardType.CrossChance, 1)]
    [InlineData(StarBoxPopupUI.StarboxRewardType.AxeChance, 0)]
    public void A_booster_reward_adds_to_the_stored_count_of_its_booster(StarBoxPopupUI.StarboxRewardType type, int item)
    {
        using var screen = new RewardScreen();
        var gm = screen.Gm;
        var popup = Open(screen, stars: 10);
        // Set after Open, which puts the hammers at 2; equal counts make a payment to the wrong
        // booster visible.
        for (var i = 0; i < 3; i++) gm.SetItemNum(i, 5);

        // Granting directly skips the timeline and the draws. Two boosters doubled make 4, so 5
        // becomes 9 while the other two counts stay at 5.
        popup.GrantReward(new StarBoxReward(type, 2), isdouble: true);

        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == item ? 9 : 5), Enumerable.Range(0, 3).Select(gm.GetItemNum));
        Assert.Equal(9, EncryptedPlayerPrefs.GetInt(ProfileKeys.ItemNum(item), 0));
    }

    [Theory]
    [InlineData("close")]
    [InlineData("back")]
    public void Closing_an_unopened_box_pays_nothing_and_keeps_the_stars(string how)
    {
        using var screen = new RewardScreen();
        var gm = screen.Gm;
        var popup = Open(screen, stars: 10);
        screen.Ui.Wait(0.3f);

        if (how == "back") screen.Ui.PressBack();
        else popup.Click("Button/BtnClose");
        screen.Ui.Step();

        // The goal is compared too, because a box that was closed unopened must not count as the
        // first one.
        Assert.Equal((StartCoins, 10, 10), (gm.iCoin, gm.StarBoxCount, GameManager.GetStarBoxGoalCount()));
        Assert.Empty(screen.Events);
        Assert.Same(screen.Ui.Screen.Node, gm.PeekUIFocus());
    }

    [Fact]
    public void The_back_key_on_shown_rewards_collects_them_once()
    {
        using var screen = new RewardScreen();
        var gm = screen.Gm;
        OpenAndReveal(screen, stars: 10);

        screen.Ui.PressBack();
        screen.Ui.Wait(1f);
        // The first press collected and closed the box, so this one must find nothing left to pay.
        screen.Ui.PressBack();
        screen.Ui.Step();

        Assert.Equal(StartCoins + 100, gm.iCoin);
        Assert.Equal(0, gm.StarBoxCount);
        // One event for each of the two rewards; a second collection would make four.
        Assert.Equal(2, screen.Events.Count());
    }

    // The notice must not be the popup the box's close takes down, nor may the box linger for the back key to pay again.
    [Fact]
    public void Without_an_ad_the_rewards_are_paid_once_and_the_notice_opens_after_the_box_has_gone()
    {
        using var screen = new RewardScreen();
        var gm = screen.Gm;
        var popup = OpenAndReveal(screen, stars: 10);

        // With no ad available the click still pays, but only the single amounts, and closes the
        // box.
        popup.Click("Button/AD_Btn");
        screen.Ui.Step();
        // One frame later the box is gone and the notice isn't open yet, so the focus is on the
        // screen in between.
        Assert.Same(screen.Ui.Screen.Node, gm.PeekUIFocus());

        screen.Ui.Wait(StarBoxPopupUI.NoticeDelay + 0.05f);
        screen.Ui.Step();
        var notice = gm.PeekUIFocus()!.GetComponent<MsgPopupUI>();
        Assert.NotNull(notice);
        // The whole stack is searched, since a box left beneath the notice would not show up in
        // PeekUIFocus.
        Assert.DoesNotContain(gm.mUIFocusStack, node => node.GetComponent<StarBoxPopupUI>() != null);

        // Repeated presses close the notice and go on to whatever lies below; the totals must
        // still be those of a single payment.
        for (var i = 0; i < 3; i++)
        {
            screen.Ui.PressBack();
            screen.Ui.Wait(0.5f);
        }
        Assert.Equal(StartCoins + 100, gm.iCoin);
        Assert.Equal(StartHammers + 3, gm.GetItemNum(0));
        Assert.Equal(0, gm.StarBoxCount);
        Assert.Equal(2, screen.Events.Count());
    }

    [Fact]
    public void The_box_does_not_open_short_of_its_goal_nor_twice()
    {
        using var screen = new RewardScreen();
        var gm = screen.Gm;
        gm.StarBoxCount = 9;
        gm.ShowStarBoxPopup();
        // Nine stars miss the first goal of 10, so the call is ignored and no popup is registered.
        Assert.Null(gm.mStarBoxPopupUI);

        gm.StarBoxCount = 10;
        gm.ShowStarBoxPopup();
        var first = gm.mStarBoxPopupUI;
        gm.ShowStarBoxPopup();

        Assert.NotNull(first);
        Assert.Same(first, gm.mStarBoxPopupUI);
        // The field alone could hide a second popup, so the focus stack is counted as well.
        Assert.Single(gm.mUIFocusStack, node => node.GetComponent<StarBoxPopupUI>() != null);
    }

    private static IEnumerable<string?> Sounds(RewardScreen screen) => screen.Ui.Sounds.Select(Path.GetFileNameWithoutExtension);

    /// <summary>
    /// The stars must reach the current goal, 10 on a fresh profile; below it ShowStarBoxPopup
    /// opens nothing and there is no box to return.
    /// </summary>
    private static StarBoxPopupUI Open(RewardScreen screen, int stars)
    {
        var gm = screen.Gm;
        gm.iCoin = StartCoins;
        gm.SetItemNum(0, StartHammers);
        gm.StarBoxCount = stars;
        gm.ShowStarBoxPopup();
        screen.Ui.Step();
        return screen.Ui.Top<StarBoxPopupUI>();
    }

    private static StarBoxPopupUI OpenAndReveal(RewardScreen screen, int stars)
    {
        var popup = Open(screen, stars);
        screen.Ui.Wait(0.3f);
        screen.Random.Script(CoinsAndHammers);
        popup.Click("Button/Get_Btn");
        // Each wait is a single long frame; together they cover 2 s, well beyond the reveal of
        // about 1.1 s.
        for (var i = 0; i < 4; i++) screen.Ui.Wait(0.5f);
        // Guards the callers' precondition: a timeline that hasn't finished fails here and not in
        // a later payment check.
        Assert.True(popup.Reward_Btn!.ActiveSelf);
        return popup;
    }
}
