/*
 * Runs the desktop ad platform inside the headless shipped game and checks its screens, its timing
 * and the events its ads raise. A test builds a platform from AdSettings over the shared world,
 * requests an ad, then moves time with Wait or GameHarness.Step, because the answers and
 * countdowns depend on stepped frames. Screens are looked up by node path under the ad root, and a
 * missing node is how a closed screen is recognised. Clicks call a button's handler directly,
 * while the back key travels through the FakeInput handed to the UI system.
 */
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Rendering;
using Kelpo.Engine.Resources;
using Kelpo.Engine.UI;
using Kelpo.Game.Core;
using Kelpo.Game.Services.Ads;
using Kelpo.Game.Services.Ads.Desktop;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.UI;

namespace Kelpo.Game.Tests.Services.Ads;

/// <summary>The house ads of the desktop: their delays, countdowns and close buttons, on the shipped game headless.</summary>
[Collection(GameManagerCollection.Name)]
public sealed class DesktopAdPlatformTests : IDisposable
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The culture is pinned because the tests compare English texts such as "Close in 2" and
    /// "Allow".
    /// </summary>
    private readonly GameHarness _game = new(roots: ResourceStore.DefaultRoots(), culture: "en-US");
    private readonly FakeInput _input = new();

    public DesktopAdPlatformTests()
    {
        _game.StepUntilLoaded();
        // The back-key test casts World.Input to UISystem, so the install has to be done before a
        // test body runs.
        new UISystem(_game.World, _input, new MonospaceMeasurer()).Install();
    }

    public void Dispose() => _game.Dispose();

    private DesktopAdPlatform Platform(AdSettings? settings = null) => new(_game.World, settings ?? new AdSettings());

    private Node? Screen(string name) => _game.World.Find(AdScreenLayout.RootName + "/" + name);

    private void Wait(float seconds)
    {
        // Stopping half a frame early keeps float rounding in t from adding or dropping a step.
        // For 0.2 s the bound is about 0.192, so t = 11/60 (0.183) still steps and t = 12/60 does
        // not, which makes 12 frames.
        for (var t = 0f; t < seconds - Frame / 2; t += Frame) _game.World.Step(Frame);
    }

    private (IFullScreenAd Ad, List<string> Events) Loaded(DesktopAdPlatform platform, bool rewarded)
    {
        IFullScreenAd? loaded = null;
        Action<IFullScreenAd?, string?> done = (ad, _) => loaded = ad;
        if (rewarded) platform.LoadRewarded("unit", done);
        else platform.LoadInterstitial("unit", done);
        // The wait ends 0.1 s short of the load delay, where the ad must still be missing; the 0.2
        // s that follow carry time 0.1 s past it.
        Wait(platform.Settings.LoadDelaySeconds - 0.1f);
        Assert.Null(loaded);
        Wait(0.2f);
        var ad = loaded ?? throw new InvalidOperationException("No ad came.");
        var events = new List<string>();
        // The handlers are attached after the load but before the caller shows the ad, so the list
        // catches the events from the opening on.
        ad.Opened += () => events.Add("opened");
        ad.ImpressionRecorded += () => events.Add("impression");
        ad.Paid += (micros, currency) => events.Add($"paid {micros} {currency}");
        ad.Closed += () => events.Add("closed");
        ad.Failed += e => events.Add("failed");
        return (ad, events);
    }

    private void Close(string screen)
    {
        var button = Screen(screen + "/" + HouseAdScreen.CloseButtonPath)!;
        Assert.True(button.ActiveInHierarchy);
        // The handler is invoked without any pointer input, so it would run on a hidden button
        // too; the active check before it is what proves the player could reach it.
        UIEvents.Of(button).Click!(button);
        _game.Step(2);
    }

    /// <summary>
    /// The two times lie on either side of the default five-second countdown. At 4.9 s about 0.1 s
    /// is left and the label still reads "Reward in 1", so the remaining time is rounded up.
    /// </summary>
    [Theory]
    [InlineData(4.9f, false)]
    [InlineData(5.1f, true)]
    public void A_rewarded_house_ad_can_be_closed_at_any_time_but_pays_only_once_its_countdown_has_run_out(float watched, bool paid)
    {
        var platform = Platform(new AdSettings { ValueMicros = 2500, Currency = "EUR" });
        var (ad, events) = Loaded(platform, rewarded: true);

        ad.Show(() => events.Add("reward"));
        Assert.False(ad.CanShowAd());
        Wait(watched);
        Assert.Equal(paid ? "Reward granted!" : "Reward in 1",
            Screen(HouseAdScreen.RewardedName + "/" + HouseAdScreen.StatusPath)!.GetComponent<Label>()!.Text);
        Close(HouseAdScreen.RewardedName);

        // The impression is paid whether or not the player stays to the end. Only the reward
        // depends on the countdown, and it has to arrive before the close.
        string[] expected = paid ? ["opened", "impression", "paid 2500 EUR", "reward", "closed"] : ["opened", "impression", "paid 2500 EUR", "closed"];
        Assert.Equal(expected, events);
        Assert.Null(Screen(HouseAdScreen.RewardedName));
    }

    [Fact]
    public void An_interstitial_offers_its_close_only_after_its_delay_and_keeps_the_back_key_from_the_screens_below()
    {
        var platform = Platform();
        var (ad, events) = Loaded(platform, rewarded: false);
        ad.Show();
        _game.Step(2);
        var close = Screen(HouseAdScreen.InterstitialName + "/" + HouseAdScreen.CloseButtonPath)!;
        Assert.False(close.ActiveInHierarchy);
        Assert.Equal("Close in 2", Screen(HouseAdScreen.InterstitialName + "/" + HouseAdScreen.StatusPath)!.GetComponent<Label>()!.Text);

        // The press comes while the close button is still hidden. The ad must stay open, and the
        // UI system must not report the key, or a screen below could react to it.
        _input.BackKeyDown = true;
        _game.Step();
        _input.BackKeyDown = false;
        Assert.False(((UISystem)_game.World.Input!).BackKeyWentDown);
        Assert.NotNull(Screen(HouseAdScreen.InterstitialName));

        Wait(2f);
        Assert.True(close.ActiveInHierarchy);
        // With the close button visible the same key closes the ad. It stays down for two frames,
        // yet "closed" may appear only once; "paid 0 USD" comes from the default settings.
        _input.BackKeyDown = true;
        _game.Step(2);
        Assert.Equal(["opened", "impression", "paid 0 USD", "closed"], events);
    }

    [Theory]
    [InlineData(AdFill.NoFill, "No fill.")]
    [InlineData(AdFill.Error, "The ad request failed.")]
    public void Requests_the_settings_leave_unfilled_fail_after_the_same_delay(AdFill fill, string error)
    {
        var platform = Platform(new AdSettings { InterstitialFill = fill, RewardedFill = fill, NativeFill = fill });
        var errors = new List<string?>();

        platform.LoadInterstitial("unit", (_, e) => errors.Add(e));
        platform.LoadRewarded("unit", (_, e) => errors.Add(e));
        // The native load has a separate success callback, so a wrongly filled request would add
        // "filled" and break the comparison below.
        platform.LoadNative("unit", _ => errors.Add("filled"), e => errors.Add(e));
        // Nothing may fail after 0.9 s and all three must have failed after 1.1 s, which brackets
        // the default load delay.
        Wait(0.9f);
        Assert.Empty(errors);
        Wait(0.2f);

        Assert.Equal([error, error, error], errors);
    }

    [Fact]
    public void A_show_the_settings_fail_opens_nothing_and_reports_the_failure_on_the_next_frame()
    {
        // FailShow leaves loading alone, so Loaded still returns an ad and only its Show fails.
        var (ad, events) = Loaded(Platform(new AdSettings { FailShow = true }), rewarded: true);

        ad.Show(() => events.Add("reward"));
        // The failure is not raised inside Show, so a caller can finish its own work before Failed
        // reaches it.
        Assert.Empty(events);
        _game.Step();

        Assert.Equal(["failed"], events);
        Assert.Null(Screen(HouseAdScreen.RewardedName));
    }

    [Theory]
    [InlineData(ConsentForm.AllowPath, true)]
    [InlineData(ConsentForm.DenyPath, false)]
    public void The_consent_question_is_asked_once_and_its_answer_decides_whether_ads_may_be_asked_for(string answer, bool allowed)
    {
        var platform = Platform(new AdSettings { Consent = ConsentMode.Required });
        var answered = 0;
        platform.LoadAndShowConsentFormIfRequired(_ => answered++);
        Assert.True(platform.PrivacyOptionsRequired);
        var button = Screen(ConsentForm.ScreenName + "/" + answer)!;
        Assert.Equal("Allow", Screen(ConsentForm.ScreenName + "/" + ConsentForm.AllowPath + "/Label")!.GetComponent<Label>()!.Text);

        UIEvents.Of(button).Click!(button);
        _game.Step(2);
        Assert.Equal((1, allowed), (answered, platform.CanRequestAds));

        // A later start of the game does not ask again.
        var later = Platform(new AdSettings { Consent = ConsentMode.Required });
        // This is a new platform over the same world, so the answer has to outlive the first
        // instance. The callback still runs, taking the count from 1 to 2, although no form opens.
        later.LoadAndShowConsentFormIfRequired(_ => answered++);
        _game.Step(2);
        Assert.Equal((2, allowed), (answered, later.CanRequestAds));
        Assert.Null(Screen(ConsentForm.ScreenName));
    }

    [Fact]
    public void The_banner_is_a_strip_across_the_top_that_only_shows_when_asked()
    {
        var banner = Platform(new AdSettings { BannerHeight = 80f }).CreateBanner("unit");
        banner.Load();
        // Hiding keeps the node and only deactivates it, so the lookup below still finds the
        // strip.
        banner.Hide();
        var strip = Screen(DesktopBanner.NodeName)!;
        Assert.False(strip.ActiveSelf);

        banner.Show();

        Assert.True(strip.ActiveSelf);
        Assert.Equal(("AD", "Boosters help you clear any stage!"),
            (strip.Find("Tag")!.GetComponent<Label>()!.Text, strip.Find("Label")!.GetComponent<Label>()!.Text));
        // Half of the 80-unit height is 40, so a strip centred at 600 has its upper edge at 640.
        Assert.Equal(640f - 40f, strip.LocalPosition.Y);
        Assert.Null(strip.GetComponentInChildren<BoxCollider>());
        banner.Destroy();
        _game.Step();
        Assert.Null(Screen(DesktopBanner.NodeName));
    }
}
