/*
 * Follows a rewarded ad from ShowRewardAD to the frame that pays it out. Playing the FakeAd to its
 * end changes no coins by itself; the next stepped frame adds them, notifies the lobby and log,
 * and runs the callback. The scene together with isGoldRewardAD and IsShowRewardInStage decides
 * whether coins are due, so a test sets these before showing the ad. The remaining tests cover the
 * ways an ad can end unpaid, the reloading of ads and the revenue records.
 */
using Kelpo.Game.Tests.Support.Lobby;
using Kelpo.Game.Core;
using Kelpo.Game.Services.Ads;
using Kelpo.Game.Tests.Support;

namespace Kelpo.Game.Tests.Services.Ads;

[Collection(GameManagerCollection.Name)]
public sealed class RewardedHandOffTests
{
    /// <summary>
    /// The gold flag alone does not pay: the title row raises it and gets no coins, while the lobby
    /// and game rows get 100. Doubling and extra moves raise no coin flag and rely on their
    /// callback alone.
    /// </summary>
    public static TheoryData<string, SceneType, int, bool, string[]> Placements => new()
    {
        // placement, scene, coins added, cash-shop flag raised, what ran in order
        { "result popup", SceneType.Game, 100, false, ["SetLog c_ad_reward scene_game_coinShop coin 100"] },
        { "lobby free coins", SceneType.Lobby, 100, true, ["ShowGoldPopup 1100", "RefreshADUI 1100", "SetLog c_ad_reward scene_lobby_coinShop coin 100"] },
        { "coin shop", SceneType.Game, 100, true, ["SetLog c_ad_reward scene_game_coinShop coin 100", "callback 1100"] },
        { "doubling", SceneType.Lobby, 0, true, ["callback 1000"] },
        { "extra moves", SceneType.Game, 0, true, ["callback 1000"] },
        { "free coins on the title", SceneType.Title, 0, true, ["callback 1000"] },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void An_earned_reward_pays_on_the_next_frame_coins_first_then_the_callback_and_only_once(
        string placement, SceneType scene, int coins, bool cashShop, string[] ran)
    {
        using var f = new AdsFixture().Start();
        var ads = f.Manager;
        var calls = f.Hooks.Calls;
        // The lobby recorder shares the list with the scene hooks, so popup, refresh, log and
        // callback can be compared in one order.
        f.Gm.mLobbyHooks = new RecordingLobby(calls);
        f.Gm.mSceneType = scene;
        f.Gm.iCoin = 1000;
        var ad = f.Platform.FillRewarded();
        ads.IsShowRewardInStage = placement == "result popup";
        ads.isGoldRewardAD = placement is "lobby free coins" or "coin shop" or "free coins on the title";
        // The callback records the coin count at the moment it runs; "callback 1100" therefore
        // proves that the 100 coins were added to the 1000 before it.
        var callback = placement is "result popup" or "lobby free coins" ? null
            : new AdmobManager.RewardCloseCallBack(() => calls.Add("callback " + f.Gm.iCoin));
        calls.Clear();

        ads.ShowRewardAD(callback);
        ad.Watch();
        // The ad has already closed, yet nothing is paid until a frame is stepped.
        Assert.Equal(1000, f.Gm.iCoin);
        f.Step();

        Assert.Equal(1000 + coins, f.Gm.iCoin);
        Assert.Equal(ran, calls);
        Assert.Equal((false, false, false, cashShop), (ads.isRewarded, ads.isGoldRewardAD, ads.IsShowRewardInStage, ads.IsShowRewardInCashShop));
        // Two further frames would show a second payment if the hand-off left its earned state
        // behind.
        f.Step(2);
        Assert.Equal(1000 + coins, f.Gm.iCoin);
        Assert.Equal(ran.Length, calls.Count);
    }

    [Fact]
    public void A_flag_raised_by_the_callback_is_cleared_in_the_same_hand_off_and_pays_nothing()
    {
        using var f = new AdsFixture().Start();
        var ads = f.Manager;
        f.Gm.mSceneType = SceneType.Game;
        var ad = f.Platform.FillRewarded();
        var coins = f.Gm.iCoin;

        // The callback raises the flag in the middle of the hand-off. If the flags were cleared
        // before the callback instead of after it, this one would survive and could add coins to a
        // later reward.
        ads.ShowRewardAD(() => ads.isGoldRewardAD = true);
        ad.Watch();
        f.Step(2);

        Assert.Equal((coins, false), (f.Gm.iCoin, ads.isGoldRewardAD));
    }

    [Fact]
    public void An_ad_closed_before_its_reward_pays_nothing_runs_nothing_leaves_no_flag_and_loads_the_next()
    {
        using var f = new AdsFixture().Start();
        var ads = f.Manager;
        f.Gm.mSceneType = SceneType.Game;
        var coins = f.Gm.iCoin;
        var ran = 0;
        var ad = f.Platform.FillRewarded();
        ads.IsShowRewardInStage = true;
        ads.ShowRewardAD(() => ran++);

        ad.CloseEarly();
        f.Step(2);

        Assert.Equal((coins, 0), (f.Gm.iCoin, ran));
        Assert.Equal((false, false, false), (ads.isRewarded, ads.IsShowRewardInStage, ads.IsShowRewardInCashShop));
        // The callback stays stored after an early close; it just has not run.
        Assert.NotNull(ads.CB_Close_Reward);
        Assert.Equal(1, f.Platform.Count("LoadRewarded"));

        // The next reward, for a placement without coins, pays none left over from the closed one.
        var next = f.Platform.FillRewarded();
        ads.isGoldRewardAD = false;
        // The scene is still the game, where a leftover IsShowRewardInStage would bring 100 coins,
        // so an unchanged total shows that the early close cleared it.
        ads.ShowRewardAD(null);
        next.Watch();
        f.Step();
        Assert.Equal(coins, f.Gm.iCoin);
    }

    [Fact]
    public void Without_a_held_ad_the_callback_is_dropped_and_the_stored_one_stays_with_one_a_null_replaces_it()
    {
        using var f = new AdsFixture().Start();
        var ads = f.Manager;
        var ad = f.Platform.FillRewarded();
        AdmobManager.RewardCloseCallBack stored = () => { };
        ads.ShowRewardAD(stored);
        ad.CloseEarly();

        // The close has requested another ad, but nobody has answered yet, so no ad is held and
        // this callback must not replace the stored one.
        ads.ShowRewardAD(() => { });
        Assert.Same(stored, ads.CB_Close_Reward);
        Assert.False(ads.IsLoadedRewardAD());

        f.Platform.FillRewarded();
        Assert.True(ads.IsLoadedRewardAD());
        // With an ad held, even null is taken over, which keeps an old callback from running for a
        // placement that has none.
        ads.ShowRewardAD(null);
        Assert.Null(ads.CB_Close_Reward);
    }

    [Fact]
    public void A_rewarded_ad_that_fails_to_show_pays_nothing_and_loads_the_next()
    {
        using var f = new AdsFixture().Start();
        f.Gm.mSceneType = SceneType.Game;
        var coins = f.Gm.iCoin;
        var ad = f.Platform.FillRewarded();
        f.Manager.isGoldRewardAD = true;
        f.Manager.ShowRewardAD(null);

        ad.FailToShow("no window");
        f.Step(2);

        Assert.Equal(coins, f.Gm.iCoin);
        Assert.Equal(1, f.Platform.Count("LoadRewarded"));
    }

    [Fact]
    public void A_failed_rewarded_load_waits_for_a_placement_to_ask_again()
    {
        using var f = new AdsFixture().Start();

        f.Platform.FailRewarded("no fill");
        // Ten idle frames give an automatic retry the chance to show up; the next request may come
        // only from the explicit LoadRewardAD below.
        f.Step(10);
        Assert.Equal((false, 0), (f.Manager.IsLoadedRewardAD(), f.Platform.Count("LoadRewarded")));
        f.Manager.LoadRewardAD();

        Assert.Equal(1, f.Platform.Count("LoadRewarded"));
    }

    /// <summary>
    /// Amounts arrive in millionths: 1500000 becomes 1.5. The second row spells out the float
    /// division so that the expected value is rounded like the reported one, and zero must still
    /// produce a record.
    /// </summary>
    [Theory]
    [InlineData(1500000L, "EUR", 1.5f)]
    [InlineData(123456789L, "USD", 123456789f / 1000000f)]
    [InlineData(0L, "USD", 0f)]
    public void Every_paid_impression_is_reported_in_whole_currency_with_its_network(long micros, string currency, float amount)
    {
        using var f = new AdsFixture().Start();
        var rewarded = f.Platform.FillRewarded();
        var interstitial = f.Platform.FillInterstitial();

        f.Manager.ShowRewardAD(null);
        rewarded.Watch(micros, currency);
        f.Manager.ShowInterstitialAD(null);
        interstitial.Watch(micros, currency);

        var expected = new AdRevenue(AdmobManager.RevenueSource, amount, currency, "Fake network");
        // Both ad kinds must yield equal records, so one expected value serves the rewarded and
        // the interstitial impression.
        Assert.Equal([expected, expected], f.Revenue);
    }
}
