/*
 * Checks how AdmobManager starts: the consent steps, the first ad loads, the stored no-ads
 * preference, and the banner and lobby that follow it. AdsFixture supplies a test ad platform
 * whose answers are set beforehand and whose Calls list records what the manager asked for. Tests
 * of the start itself set those answers or the preference first, then step the world or call
 * Start. A preference changed later is picked up through CheckNoAds.
 */
using Kelpo.Game.Tests.Support.Lobby;
using Kelpo.Engine.Services;
using Kelpo.Game.Core;
using Kelpo.Game.Services.Ads;
using Kelpo.Game.Tests.Support;

namespace Kelpo.Game.Tests.Services.Ads;

[Collection(GameManagerCollection.Name)]
public sealed class AdmobManagerStartTests
{
    /// <summary>
    /// In the first two rows ads may not be asked for, yet the start goes on, so an error outweighs
    /// that answer. Only the last row, where consent ends without error and is refused, stops it.
    /// </summary>
    public static TheoryData<string?, string?, bool, bool> ConsentBranches => new()
    {
        // update error, form error, consent lets ads be asked for, initialised
        { "offline", null, false, true },
        { null, "form broke", false, true },
        { null, null, true, true },
        { null, null, false, false },
    };

    [Theory]
    [MemberData(nameof(ConsentBranches))]
    public void Consent_errors_are_logged_and_still_initialise_but_a_refusal_asks_for_no_ad_at_all(
        string? updateError, string? formError, bool canRequest, bool initialised)
    {
        using var f = new AdsFixture();
        f.Platform.UpdateError = updateError;
        f.Platform.FormError = formError;
        f.Platform.CanRequestAds = canRequest;

        f.Step(8);
        f.Manager.LoadRewardAD();
        f.Manager.RequestNativeAd();

        Assert.Equal(initialised, f.Manager.isInit);
        // Consent calls are filtered out, leaving those that concern ads. After a refusal the rest
        // must be empty, even though both loads above were requested explicitly.
        var asked = f.Platform.Calls.Where(c => !c.StartsWith("Update", StringComparison.Ordinal) && c != "ConsentForm").ToArray();
        string[] started = ["Initialize", "CreateBanner kelpo-house-banner", "Banner Load", "Banner Hide",
            "LoadInterstitial kelpo-house-interstitial", "LoadRewarded kelpo-house-rewarded"];
        // The placement's press and the goal intro's request come after the start's own loads.
        Assert.Equal(initialised ? [.. started, "LoadRewarded kelpo-house-rewarded", "LoadNative kelpo-house-native"] : [], asked);
        // A refusal is not an error, so the last row expects no warning.
        var warnings = f.Log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).ToArray();
        string[] expected = updateError != null ? ["Ad consent information could not be updated: offline"]
            : formError != null ? ["The ad consent form failed: form broke"] : [];
        Assert.Equal(expected, warnings);
        // The form is asked for only once the consent information has come.
        Assert.Equal(updateError == null ? 1 : 0, f.Platform.Count("ConsentForm"));
    }

    [Fact]
    public void Initialising_again_and_a_second_copy_of_the_manager_do_nothing()
    {
        using var f = new AdsFixture();
        f.Start();
        // The first manager must stay the registered one and the copy must stay uninitialised. The
        // empty call list at the end also relies on the calls of the first start being gone by
        // then.
        var copy = f.World.CreateNode("Another AdmobManager").AddComponent<AdmobManager>();
        f.Step(8);
        f.Manager.Initialize();

        Assert.Same(f.Manager, AdmobManager.Registered);
        Assert.False(copy.isInit);
        Assert.Empty(f.Platform.Calls);
    }

    /// <summary>
    /// Only a missing preference is filled in. Stored text is kept as written: "true" is not
    /// rewritten to "True", and "nonsense" stays in place while reading as false.
    /// </summary>
    [Theory]
    [InlineData(null, "False", false)]
    [InlineData("True", "True", true)]
    [InlineData("true", "true", true)]
    [InlineData("nonsense", "nonsense", false)]
    public void The_no_ads_preference_is_written_False_when_missing_and_read_ignoring_case(string? stored, string kept, bool noAds)
    {
        using var f = new AdsFixture();
        if (stored != null) f.World.Preferences.SetString(AdmobManager.NoAdsKey, stored);

        f.Start();

        Assert.Equal((kept, noAds), (f.World.Preferences.GetString(AdmobManager.NoAdsKey), f.Manager.noAds));
    }

    [Fact]
    public void The_banner_is_made_hidden_and_shows_only_while_ads_are_on()
    {
        using var f = new AdsFixture();
        // The banner is created during the start, so before it both calls must pass without
        // reaching the platform.
        f.Manager.HideBannerAD();
        f.Manager.ShowBannerAD();
        Assert.Empty(f.Platform.Calls);

        f.Start();
        Assert.False(f.Platform.Banner!.Visible);
        f.Manager.ShowBannerAD();
        Assert.True(f.Platform.Banner.Visible);

        f.World.Preferences.SetString(AdmobManager.NoAdsKey, "True");
        // CheckNoAds picks up the changed preference and hides the visible banner; from then on
        // ShowBannerAD leaves it hidden.
        f.Manager.CheckNoAds();
        Assert.False(f.Platform.Banner.Visible);
        f.Manager.ShowBannerAD();
        Assert.False(f.Platform.Banner.Visible);
    }

    [Theory]
    [InlineData("False", true)]
    [InlineData("True", false)]
    public void In_the_lobby_the_no_ads_check_tells_the_lobby_whether_ads_are_on(string noAds, bool adsActive)
    {
        using var f = new AdsFixture();
        f.Start();
        var lobby = new RecordingLobby(new List<string>());
        f.Gm.mLobbyHooks = lobby;
        f.World.Preferences.SetString(AdmobManager.NoAdsKey, noAds);
        f.Manager.CheckNoAds();
        // The hooks are set but the lobby scene is not loaded yet, so the check reports nothing to
        // them.
        Assert.Empty(lobby.Calls);

        f.World.Scenes.Register(GameManager.LobbySceneName, _ => { });
        f.World.Scenes.Load(GameManager.LobbySceneName);
        f.Step();
        f.Manager.CheckNoAds();

        // The reported flag is the inverse of the preference: a stored "False" gives
        // "CheckNoAdssLobby True". The single entry comes from the check made inside the lobby.
        Assert.Equal(["CheckNoAdssLobby " + adsActive], lobby.Calls);
    }
}
