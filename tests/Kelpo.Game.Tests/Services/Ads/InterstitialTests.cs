/*
 * Checks when AdmobManager shows an interstitial and what becomes of the callback passed to
 * ShowInterstitialAD. AdsFixture.Start runs the manager until it is initialised and clears the
 * recorded calls, but the load requested during that start is still waiting. A test answers it
 * through FakeAdPlatform and then plays the returned FakeAd by hand. FillInterstitial throws when
 * no load is waiting, so a second fill also proves that the manager asked for another ad.
 */
using Kelpo.Game.Core;
using Kelpo.Game.Services.Ads;
using Kelpo.Game.Tests.Support;

namespace Kelpo.Game.Tests.Services.Ads;

/// <summary>
/// GameManager.Instance and AdmobManager.sInstance are static, so these tests share one xUnit
/// collection, whose tests do not run in parallel.
/// </summary>
[Collection(GameManagerCollection.Name)]
public sealed class InterstitialTests
{
    [Fact]
    public void Stage_starts_show_an_interstitial_at_the_third_and_then_every_second_start_and_a_retry_starts_over()
    {
        using var f = new AdsFixture().Start();
        f.Gm.miStageNo = 4;
        var ad = f.Platform.FillInterstitial();
        var counts = new List<int>();
        var shownAt = new List<int>();
        for (var start = 1; start <= 7; start++)
        {
            // The setter does more than store. The third start writes 3, which shows the ad and
            // leaves the count at 1, so the next ad needs only two more starts: 1, 2, 3 becomes 1,
            // then 2, 3 becomes 1.
            f.Manager.STAGEPLAYCNT += 1;
            counts.Add(f.Manager.STAGEPLAYCNT);
            if (ad.Shows == 0) continue;
            shownAt.Add(start);
            ad.Watch();
            ad = f.Platform.FillInterstitial();
        }

        Assert.Equal([1, 2, 1, 2, 1, 2, 1], counts);
        Assert.Equal([3, 5, 7], shownAt);
        Assert.Equal(3, f.Hooks.Count("SetLog i_ad_interstitial scene_game 4"));

        // The count stands at 1 here. Without this zero the second increment would reach 3 and
        // show the ad; after it, three increments are needed.
        f.Manager.STAGEPLAYCNT = 0;
        f.Manager.STAGEPLAYCNT += 1;
        f.Manager.STAGEPLAYCNT += 1;
        Assert.Equal(0, ad.Shows);
        f.Manager.STAGEPLAYCNT += 1;
        Assert.Equal(1, ad.Shows);
    }

    [Fact]
    public void The_counter_still_reports_its_interstitial_when_the_player_has_no_ads()
    {
        using var f = new AdsFixture();
        f.World.Preferences.SetString(AdmobManager.NoAdsKey, "True");
        f.Start();
        var ad = f.Platform.FillInterstitial();

        // Assigning 3 directly triggers the same path as counting up. The counter falls back to 1
        // and the event is logged, although the ad itself stays unshown.
        f.Manager.STAGEPLAYCNT = 3;

        Assert.Equal((1, 0), (f.Manager.STAGEPLAYCNT, ad.Shows));
        Assert.Contains(f.Hooks.Calls, c => c.StartsWith("SetLog i_ad_interstitial", StringComparison.Ordinal));
    }

    [Fact]
    public void A_shown_interstitial_runs_its_callback_once_when_it_closes_and_only_then_loads_the_next()
    {
        using var f = new AdsFixture().Start();
        var ad = f.Platform.FillInterstitial();

        // The callback writes into the platform's own call list, so one comparison can prove that
        // it runs before the next load is requested.
        f.Manager.ShowInterstitialAD(() => f.Platform.Calls.Add("closed"));

        // FakeAd.Show raises no events, so the flag and the impression log must come from the show
        // call and not from Opened.
        Assert.True(f.Manager.IsShowAD);
        Assert.Equal(["SetLog Interstitial_Impression"], f.Hooks.Calls);
        Assert.Empty(f.Platform.Calls);
        ad.Watch();
        Assert.False(f.Manager.IsShowAD);
        Assert.Equal(["closed", "LoadInterstitial kelpo-house-interstitial"], f.Platform.Calls);
        Assert.True(ad.Destroyed);
    }

    public static TheoryData<string> NoInterstitial => new() { "none loaded", "cannot show", "no ads", "load failed" };

    [Theory]
    [MemberData(nameof(NoInterstitial))]
    public void Without_an_interstitial_to_show_the_callback_runs_at_once_and_once(string why)
    {
        using var f = new AdsFixture();
        if (why == "no ads") f.World.Preferences.SetString(AdmobManager.NoAdsKey, "True");
        f.Start();
        // "none loaded" has no branch: its request simply stays unanswered.
        switch (why)
        {
            case "cannot show": f.Platform.FillInterstitial().CanShow = false; break;
            case "no ads": f.Platform.FillInterstitial(); break;
            case "load failed": f.Platform.FailInterstitial("no fill"); break;
        }
        var runs = 0;

        // Two calls must give two runs, so a callback is neither kept for later nor run again by
        // the following call.
        for (var i = 0; i < 2; i++) f.Manager.ShowInterstitialAD(() => runs++);

        Assert.Equal((2, false), (runs, f.Manager.IsShowAD));
        Assert.Null(f.Manager.CB_Close_Interstitial);
        Assert.DoesNotContain("SetLog Interstitial_Impression", f.Hooks.Calls);
        // A failed load is not tried again during the run.
        Assert.Equal(0, f.Platform.Count("LoadInterstitial"));
    }

    [Fact]
    public void An_interstitial_that_fails_to_show_still_closes_so_its_callback_runs_and_the_next_one_loads()
    {
        using var f = new AdsFixture().Start();
        var ad = f.Platform.FillInterstitial();
        var runs = 0;

        f.Manager.ShowInterstitialAD(() => runs++);
        // The fake raises only Failed here, never Closed, so the manager itself has to treat the
        // failure as a close.
        ad.FailToShow("display gone");

        Assert.Equal((1, false), (runs, f.Manager.IsShowAD));
        Assert.Equal(1, f.Platform.Count("LoadInterstitial"));
    }

    [Fact]
    public void A_new_close_callback_replaces_the_stored_one_which_never_runs()
    {
        using var f = new AdsFixture().Start();
        var ad = f.Platform.FillInterstitial();
        var ran = new List<string>();
        f.Manager.ShowInterstitialAD(() => ran.Add("first"));

        f.Manager.ShowInterstitialAD(() => ran.Add("second"));
        ad.Watch();

        Assert.Equal(["second"], ran);
    }

    [Theory]
    [InlineData(SceneType.Game, true)]
    [InlineData(SceneType.Lobby, false)]
    public void The_lobby_interstitial_s_close_sends_a_player_still_in_the_game_to_the_lobby(SceneType scene, bool goes)
    {
        using var f = new AdsFixture().Start();
        f.Gm.mSceneType = scene;
        f.Gm.mCurStageData = f.Gm.mStageTable!.Get(6);
        // Zero is a known starting value: the lobby case must leave it alone, while the game case
        // overwrites it with the stage's index.
        f.Gm.iFocusStateIndex = 0;

        f.Manager.CB_CloseInterstitial_GoLobby();

        Assert.Equal(goes ? f.Gm.mCurStageData!.miIndex : 0, f.Gm.iFocusStateIndex);
        Assert.Equal(goes, f.Platform.Calls.Contains("Banner Hide"));
    }
}
