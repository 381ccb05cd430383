/*
 * Tests how the client gets its banner configuration at start, against a development server. Start
 * uses the values cached in the preferences while they are recent enough, and otherwise requests a
 * config, stores it with the time in ConfigTime and decodes the banner. Each test prepares the
 * server's store, the clock and the preferences before Start, because that call makes the choice.
 * Served then tells whether a request was made.
 */
using System.Globalization;
using Kelpo.DevServer;
using Kelpo.Game.Services.Server;
using Kelpo.Game.Tests.Support;

namespace Kelpo.Game.Tests.Services.Server;

[Collection(GameManagerCollection.Name)]
public sealed class ConfigTests
{
    /// <summary>
    /// The picture is 4 by 2 pixels; tests that also fill the cache use one of 3 by 1, so the
    /// decoded size reveals the source.
    /// </summary>
    private static readonly BannerRow Promotion = new(7, "b", TinyImages.Base64Png(4, 2), "https://x.invalid/", "https://ios.invalid/", 50);

    [Fact]
    public void A_config_reply_is_stored_with_its_time_and_its_banner_decoded()
    {
        using var f = new ServerClientFixture();
        f.Store.SetBanner(ServerClientFixture.Package, Promotion);
        f.Clock.UtcNow = new DateTime(2025, 3, 10, 9, 0, 0, DateTimeKind.Local);

        f.Start();

        var store = f.Ui.World.Preferences;
        Assert.Equal((7, "b", Promotion.Image, "https://x.invalid/"),
            (store.GetInt("bannerUID"), store.GetString("bannerName"), store.GetString("bannerImage"), store.GetString("androidUrl")));
        // The time is stored as ticks of the local clock in culture-independent digits, the form
        // in which the cache tests write it back.
        Assert.Equal(f.Clock.Now.Ticks.ToString(CultureInfo.InvariantCulture), store.GetString("ConfigTime"));
        Assert.Equal("https://x.invalid/", f.Tool.IngameBannerURL);
        Assert.Equal((4, 2), (f.Tool.Banner!.Width, f.Tool.Banner.Height));
        Assert.Equal((new Engine.Rendering.PixelRect(0, 0, 4, 2), System.Numerics.Vector2.Zero), (f.Tool.BannerSprite!.Rect, f.Tool.BannerSprite.Pivot));
        Assert.StartsWith("task : Config\n", f.Tool.ResultString);
        Assert.Contains("result : 0  => 성공\n", f.Tool.ResultString);
        Assert.Contains("responseTime : ", f.Tool.ResultString);
        Assert.Null(f.Message);
    }

    /// <summary>
    /// Number 0 skips only the decoding of a fresh reply. The picture text and the time are still
    /// stored, so the reply counts as fetched.
    /// </summary>
    [Fact]
    public void A_banner_numbered_0_is_stored_but_not_decoded()
    {
        using var f = new ServerClientFixture();
        f.Store.SetBanner(ServerClientFixture.Package, Promotion with { BannerUid = 0 });

        f.Start();

        Assert.Equal(Promotion.Image, f.Ui.World.Preferences.GetString("bannerImage"));
        Assert.True(f.Ui.World.Preferences.HasKey("ConfigTime"));
        Assert.Null(f.Tool.Banner);
    }

    /// <summary>
    /// An unknown package and a known package without a banner give different result codes, seen
    /// only in the trace. Leaving ConfigTime unset matters, because a start without it asks the
    /// server again.
    /// </summary>
    [Theory]
    [InlineData("com.other.game", false, "result : 1401  => 존재하지 않는 프로젝트 입니다")]
    [InlineData(ServerClientFixture.Package, false, "result : 1405  => 존재하지 않는 배너 입니다")]
    public void A_config_error_stores_nothing_and_shows_nothing(string package, bool banner, string trace)
    {
        using var f = new ServerClientFixture(package: package);
        if (banner) f.Store.SetBanner(ServerClientFixture.Package, Promotion);

        f.Start();

        Assert.Contains(trace, f.Tool.ResultString);
        Assert.False(f.Ui.World.Preferences.HasKey("ConfigTime"));
        Assert.False(f.Ui.World.Preferences.HasKey("bannerUID"));
        Assert.Null(f.Tool.Banner);
        Assert.Null(f.Message);
    }

    // Stored and current local times; "abc" and null are a stored time that is no number and none at all.
    [Theory]
    [InlineData("2025-03-10 09:00", "2025-03-10 23:00", false)]
    [InlineData("2025-03-10 23:00", "2025-03-11 00:10", true)]
    [InlineData("2024-12-31 22:00", "2025-01-01 08:00", true)]
    [InlineData("2025-03-10 12:00", "2025-03-07 12:00", false)]
    [InlineData("2026-01-05 12:00", "2025-12-30 12:00", true)]
    [InlineData("abc", "2025-03-10 12:00", true)]
    [InlineData(null, "2025-03-10 12:00", true)]
    public void The_cached_config_serves_until_a_later_day_of_the_year_or_a_later_year(string? stored, string now, bool requests)
    {
        // Year and day of the year are judged separately. From 5 January 2026 back to 30 December
        // 2025 the year is earlier, but day 364 is past day 5, so a request goes out. From 10 back
        // to 7 March neither is later, so the cache serves.
        using var f = new ServerClientFixture();
        f.Store.SetBanner(ServerClientFixture.Package, Promotion);
        var store = f.Ui.World.Preferences;
        // A text that parses as a date is stored as ticks and "abc" goes in unchanged. For null
        // the key stays absent, which must also lead to a request.
        if (stored != null)
            store.SetString("ConfigTime", DateTime.TryParse(stored, CultureInfo.InvariantCulture, out var time) ? time.Ticks.ToString(CultureInfo.InvariantCulture) : stored);
        // The cache decodes its picture whatever its number.
        store.SetInt("bannerUID", 0);
        store.SetString("bannerImage", TinyImages.Base64Png(3, 1));
        store.SetString("androidUrl", "https://cached.invalid/");
        f.Clock.UtcNow = DateTime.SpecifyKind(DateTime.Parse(now, CultureInfo.InvariantCulture), DateTimeKind.Local);

        f.Start();

        // Count, address and picture size are checked together, so values mixed from cache and
        // server would fail.
        Assert.Equal(requests ? 1 : 0, f.Served.Count);
        Assert.Equal(requests ? "https://x.invalid/" : "https://cached.invalid/", f.Tool.IngameBannerURL);
        Assert.Equal(requests ? (4, 2) : (3, 1), (f.Tool.Banner!.Width, f.Tool.Banner.Height));
    }

    [Fact]
    public void A_second_start_on_the_same_day_uses_what_the_first_fetched()
    {
        using var f = new ServerClientFixture();
        f.Store.SetBanner(ServerClientFixture.Package, Promotion);
        f.Start();
        // Removes the first client and steps a frame before the second start, so the banner
        // checked below belongs to the new one and can only come from the preferences.
        f.Tool.Node.Destroy();
        f.Ui.Step();
        f.Clock.Advance(TimeSpan.FromMinutes(5));

        f.Start();

        Assert.Single(f.Served);
        Assert.Equal((4, 2), (f.Tool.Banner!.Width, f.Tool.Banner.Height));
    }

    /// <summary>
    /// The cache is filled with a time of the current day and would be used if the network were
    /// reachable. The empty address and missing banner show that reachability is checked before the
    /// cache.
    /// </summary>
    [Fact]
    public void Without_network_neither_the_server_nor_the_cache_is_asked()
    {
        using var f = new ServerClientFixture(reachability: "Never");
        f.Ui.World.Preferences.SetString("ConfigTime", f.Clock.Now.Ticks.ToString(CultureInfo.InvariantCulture));
        f.Ui.World.Preferences.SetString("androidUrl", "https://cached.invalid/");
        f.Ui.World.Preferences.SetString("bannerImage", TinyImages.Base64Png(3, 1));

        f.Start();

        Assert.Empty(f.Served);
        Assert.Equal("", f.Tool.IngameBannerURL);
        Assert.Null(f.Tool.Banner);
    }
}
