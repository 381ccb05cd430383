/*
 * Tests support ids and the rewards granted to them, with the game client talking to a running dev
 * server. Rewards are granted directly in the fixture's store; the client then requests them, and
 * the tests check coins, preferences, the message box and the trace. Supported gives the reward
 * tests a started client and a stored id. The client must be started before it is used, and Settle
 * must finish one request before the next is sent.
 */
using Kelpo.Game.Services.Ads;
using Kelpo.Game.Services.Server;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Lobby;
using Kelpo.Game.Tests.UI.Popups;
using Kelpo.Game.UI;

namespace Kelpo.Game.Tests.Services.Server;

[Collection(GameManagerCollection.Name)]
public sealed class SupportTests
{
    [Fact]
    public void A_support_id_is_stored_and_announced_and_the_callback_runs_while_the_request_still_holds_the_lock()
    {
        using var f = new ServerClientFixture();
        f.Start();
        // Stays null if the callback does not run, and Assert.True fails on null as it does on
        // false.
        bool? busyInCallback = null;

        f.Tool.SendRequestCSName(() => busyInCallback = f.Tool.IsBusy);
        // The lock is taken inside the call itself, before any frame is stepped.
        Assert.True(f.Tool.IsBusy);
        f.Settle();

        var name = f.Ui.World.Preferences.GetString(OptionPopupUI.SupportNameKey);
        Assert.Matches("^[A-Z0-9]{8}$", name);
        Assert.True(busyInCallback);
        Assert.Equal("id_get-En", f.Message);
        Assert.StartsWith("task : CsNameCreate\n", f.Tool.ResultString);
    }

    [Fact]
    public void A_support_id_for_an_unknown_package_stores_nothing_and_still_runs_the_callback()
    {
        // The fixture registers only its own Package in the store, so the server does not know
        // this one and answers 1401.
        using var f = new ServerClientFixture(package: "com.other.game");
        f.Start();
        var called = 0;

        f.Tool.SendRequestCSName(() => called++);
        f.Settle();

        // The callback signals the end of the request and not its success; only the stored
        // preference tells the two apart.
        Assert.Equal(1, called);
        Assert.False(f.Ui.World.Preferences.HasKey(OptionPopupUI.SupportNameKey));
        Assert.Contains("result : 1401  => ", f.Tool.ResultString);
        Assert.Null(f.Message);
    }

    [Fact]
    public void Granted_coins_add_up_no_ads_is_stored_other_kinds_are_traced_the_lobby_shows_them_and_one_message_shows()
    {
        using var f = new ServerClientFixture();
        var name = Supported(f);
        var lobby = new RecordingLobby();
        f.Ui.Gm.mLobbyHooks = lobby;
        f.Ui.Gm.mSceneType = Kelpo.Game.Core.SceneType.Lobby;
        f.Store.Grant(name, "coin", 100);
        f.Store.Grant(name, "coin", 50);
        f.Store.Grant(name, "noads", 0);
        f.Store.Grant(name, "gem", 9);
        // The expected total is 30 + 100 + 50 = 180.
        f.Ui.Gm.iCoin = 30;

        f.Tool.SendRequestCSReward();
        f.Settle();

        Assert.Equal(180, f.Ui.Gm.iCoin);
        // The lobby text may be refreshed more than once, so only the last update has to show the
        // total.
        Assert.Equal("UpdateText 180", lobby.Calls.Last(c => c.StartsWith("UpdateText", StringComparison.Ordinal)));
        Assert.Equal("True", f.Ui.World.Preferences.GetString(AdmobManager.NoAdsKey));
        // An unknown kind does not refuse the reply: it is written to the trace and the other
        // rewards still count.
        Assert.Contains("reward : gem 9\n", f.Tool.ResultString);
        Assert.Equal("cs_complete-En", f.Message);
        Assert.Single(f.Ui.Gm.mUIFocusStack, n => n.GetComponent<MsgPopupUI>() != null);

        // Delivered once: the next request finds nothing left.
        f.Ui.Top<MsgPopupUI>().ClickOKButton();
        // Message reads the box on top of the focus stack, so the answered box gets sixty frames
        // to leave before the next one is expected.
        f.Ui.Step(60);
        f.Tool.SendRequestCSReward();
        f.Settle();
        Assert.Equal(180, f.Ui.Gm.iCoin);
        Assert.Equal("no_message-En", f.Message);
    }

    /// <summary>
    /// The first row sends an unknown id under the registered package. The second keeps the real
    /// id, through null, but names an unregistered package.
    /// </summary>
    [Theory]
    [InlineData("NOSUCHID", ServerClientFixture.Package, "result : 2401  => ")]
    [InlineData(null, "com.other.game", "result : 2403  => ")]
    public void A_reward_error_changes_and_shows_nothing(string? name, string package, string trace)
    {
        using var f = new ServerClientFixture(package: package);
        var granted = Supported(f);
        f.Store.Grant(granted, "coin", 100);
        // Replaces the id that Supported stored, while the 100 coins stay granted to the real one.
        f.Ui.World.Preferences.SetString(OptionPopupUI.SupportNameKey, name ?? granted);
        f.Ui.Gm.iCoin = 30;

        f.Tool.SendRequestCSReward();
        f.Settle();

        Assert.Contains(trace, f.Tool.ResultString);
        Assert.Equal(30, f.Ui.Gm.iCoin);
        Assert.Null(f.Message);
    }

    // Coin rewards outside 1 to the cap refuse the whole reply, the ad removal beside them included.
    [Theory]
    [InlineData(-500)]
    [InlineData(0)]
    [InlineData(100_001)]
    public void A_reward_outside_the_cap_refuses_the_whole_reply(int coins)
    {
        using var f = new ServerClientFixture();
        var name = Supported(f);
        // The valid reward is queued first, so a client that applied rewards one by one would have
        // stored it before it met the bad coin amount. 100,001 is one above the largest accepted
        // amount, which the next test grants.
        f.Store.Grant(name, "noads", 0);
        f.Store.Grant(name, "coin", coins);
        f.Ui.Gm.iCoin = 30;

        f.Tool.SendRequestCSReward();
        f.Settle();

        Assert.Equal(30, f.Ui.Gm.iCoin);
        Assert.False(f.Ui.World.Preferences.HasKey(AdmobManager.NoAdsKey));
        Assert.Null(f.Message);
        Assert.Contains(f.Warnings, w => w.Contains("csReward is refused"));
    }

    [Fact]
    public void Coins_granted_near_the_largest_count_stop_at_it()
    {
        using var f = new ServerClientFixture();
        var name = Supported(f);
        f.Store.Grant(name, "coin", 100_000);
        // Only 10 below the limit, so a plain int addition of 100,000 would wrap to a negative
        // count.
        f.Ui.Gm.iCoin = int.MaxValue - 10;

        f.Tool.SendRequestCSReward();
        f.Settle();

        Assert.Equal(int.MaxValue, f.Ui.Gm.iCoin);
    }

    // A support id made through the client, its message answered.
    private static string Supported(ServerClientFixture f)
    {
        // Start ends the config request, which leaves the lock free for the test. The id is
        // created in the store and written to the preferences without a client request, so no
        // message box opens and tests can expect Message to be null.
        f.Start();
        var name = f.Store.CreateSupportName(ServerClientFixture.Package)!;
        f.Ui.World.Preferences.SetString(OptionPopupUI.SupportNameKey, name);
        return name;
    }
}
