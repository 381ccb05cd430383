/*
 * Checks what the game's server client does when replies are malformed, late, missing or outside
 * the accepted values. Tests pair a ScriptedReplyServer, which returns one fixed reply, with a
 * ServerClientFixture pointed at its address. Start sends the config request and waits for its
 * end; a test may then send further requests and call Settle. Results are read from the
 * preferences, the message box, the logged warnings and the client's ResultString. IsBusy is one
 * lock for all request kinds, so a request sent before the previous one has ended is dropped.
 */
using Kelpo.Game.Services.Server;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.UI;

namespace Kelpo.Game.Tests.Services.Server;

/// <summary>
/// The client is reached through the static GameManagerTool.instance, so these tests share a
/// collection, whose tests xUnit does not run in parallel with each other.
/// </summary>
[Collection(GameManagerCollection.Name)]
public sealed class FailureTests
{
    /// <summary>
    /// A real picture, so the row that uses it is refused for its name and not for its image.
    /// </summary>
    private static readonly string Banner = TinyImages.Base64Png(4, 2);

    /// <summary>
    /// The time key is in the list as well: a refused config must not be remembered as a fetched
    /// one.
    /// </summary>
    private static readonly string[] ConfigKeys =
    [
        GameManagerTool.ConfigTimeKey, GameManagerTool.BannerUIDKey, GameManagerTool.BannerNameKey, GameManagerTool.BannerImageKey,
        GameManagerTool.AndroidUrlKey,
    ];

    /// <summary>
    /// Each row is a label for failure messages and the complete raw HTTP reply, where an empty
    /// text closes the connection unanswered. The lone surrogate is written as a JSON escape, so
    /// the bytes sent are valid UTF-8 and the fault appears only once the string is decoded.
    /// 99999999999 is past int's 2147483647. The 720 * 1024 Base64 characters decode to 552,960
    /// bytes, and that reply stays below the 1 MiB that the last row exceeds.
    /// </summary>
    public static TheoryData<string, string> BrokenReplies => new()
    {
        { "not JSON", ScriptedReplyServer.Json("{\"result\":0,") },
        { "an array", ScriptedReplyServer.Json("[1,2]") },
        { "null", ScriptedReplyServer.Json("null") },
        { "a text for a number", ScriptedReplyServer.Json("{\"result\":\"0\",\"bannerUID\":7}") },
        { "a number past int", ScriptedReplyServer.Json("{\"result\":0,\"bannerUID\":99999999999}") },
        { "HTTP 500", "HTTP/1.1 500 Internal Server Error\r\nContent-Length: 0\r\nConnection: close\r\n\r\n" },
        { "closed without a reply", "" },
        { "a lone surrogate", ScriptedReplyServer.Json("{\"result\":0,\"bannerUID\":7,\"bannerName\":\"\\ud800\",\"bannerImage\":\"" + Banner + "\"}") },
        { "an image not Base64", ScriptedReplyServer.Json("{\"result\":0,\"bannerUID\":7,\"bannerImage\":\"@@@@\"}") },
        { "an image not a picture", ScriptedReplyServer.Json("{\"result\":0,\"bannerUID\":7,\"bannerImage\":\"" + Convert.ToBase64String("GIF89a....."u8.ToArray()) + "\"}") },
        { "an image too wide", ScriptedReplyServer.Json("{\"result\":0,\"bannerUID\":7,\"bannerImage\":\"" + Convert.ToBase64String(TinyImages.JpegHead(4096, 10)) + "\"}") },
        { "an image over the byte cap", ScriptedReplyServer.Json("{\"result\":0,\"bannerUID\":7,\"bannerImage\":\"" + new string('A', 720 * 1024) + "\"}") },
        { "a reply over the size cap", ScriptedReplyServer.Json("{\"result\":0,\"bannerName\":\"" + new string('x', 1024 * 1024) + "\"}") },
    };

    [Theory]
    [MemberData(nameof(BrokenReplies))]
    public void A_broken_or_hostile_config_reply_changes_nothing_names_why_and_frees_the_lock(string what, string reply)
    {
        using var server = new ScriptedReplyServer(reply);
        using var f = new ServerClientFixture(baseUrl: server.BaseUrl);

        f.Start();

        Assert.All(ConfigKeys, key => Assert.False(f.Ui.World.Preferences.HasKey(key), $"{what}: {key} is stored."));
        Assert.Null(f.Tool.Banner);
        Assert.Equal("", f.Tool.IngameBannerURL);
        Assert.Null(f.Message);
        Assert.Contains(f.Warnings, w => w.Contains("config"));
        Assert.Contains("responseTime : ", f.Tool.ResultString);
        // Start has already seen the lock free, so being busy here can come only from this new
        // request.
        f.Tool.SendRequestCSReward();
        Assert.True(f.Tool.IsBusy, "A later request cannot start.");
    }

    [Fact]
    public void The_request_names_its_command_and_carries_the_package_as_json()
    {
        using var server = new ScriptedReplyServer(ScriptedReplyServer.Json("{\"result\":1405}"));
        using var f = new ServerClientFixture(baseUrl: server.BaseUrl);

        f.Start();
        // The reward request takes its csName from this preference, so it is set before the
        // request is sent.
        f.Ui.World.Preferences.SetString(OptionPopupUI.SupportNameKey, "AB12");
        f.Tool.SendRequestCSReward();
        f.Settle();

        // Start has sent the config request first, which fixes the order of the two entries.
        var (config, reward) = (server.Requests[0], server.Requests[1]);
        Assert.StartsWith("POST /request/config HTTP/1.1\r\n", config);
        Assert.EndsWith("\r\n\r\n{\"packageName\":\"com.tollavine.kelpo\"}", config);
        Assert.Contains("Content-Type: application/json; charset=utf-8\r\n", config);
        // 37 bytes: 13 for the quoted key, 21 for the quoted package name, and 3 for the braces
        // and the colon.
        Assert.Contains("Content-Length: 37\r\n", config);
        Assert.StartsWith("POST /request/csReward HTTP/1.1\r\n", reward);
        Assert.EndsWith("{\"packageName\":\"com.tollavine.kelpo\",\"csName\":\"AB12\"}", reward);
        Assert.Contains("result : 1405  => 존재하지 않는 배너 입니다", f.Tool.ResultString);
    }

    /// <summary>
    /// 12345 has no text of its own and gets the fallback message. A reply without a result member
    /// reads as 0, which is the success code.
    /// </summary>
    [Theory]
    [InlineData("{\"result\":12345}", "result : 12345  => empty error message")]
    [InlineData("{}", "result : 0  => 성공")]
    public void Unknown_codes_and_missing_members_read_as_the_defaults(string reply, string trace)
    {
        using var server = new ScriptedReplyServer(ScriptedReplyServer.Json(reply));
        using var f = new ServerClientFixture(baseUrl: server.BaseUrl);

        f.Start();

        Assert.Contains(trace, f.Tool.ResultString);
    }

    [Fact]
    public void A_server_that_never_answers_holds_the_lock_against_other_requests_until_the_time_out()
    {
        // With a null reply the server reads the request and keeps the connection open, so only
        // the client's time-out can end it.
        using var server = new ScriptedReplyServer(null);
        using var f = new ServerClientFixture(baseUrl: server.BaseUrl, timeoutSeconds: 0.5);
        // Start is not used because it waits for the request to end; one frame is enough to leave
        // the config request in flight.
        GameManagerToolLayout.Ensure(f.Ui.World);
        f.Ui.Step();
        Assert.True(f.Tool.IsBusy);

        f.Tool.SendRequestCSReward();
        // A request refused by the lock drops its callback, so this one throws rather than let a
        // call pass unnoticed.
        f.Tool.SendRequestCSName(() => throw new InvalidOperationException("A refused request ran its callback."));
        f.Tool.SendRequestConfig();
        f.Settle();

        // Four requests were asked for, but only the first config request reached the server.
        Assert.Single(server.Requests);
        Assert.Contains("www error : no reply within 0.5 s\n", f.Tool.ResultString);
        Assert.Contains($"www url : {server.BaseUrl}config\n", f.Tool.ResultString);
        Assert.Null(f.Message);
    }

    [Fact]
    public void A_refused_connection_ends_the_request_and_the_next_one_runs()
    {
        string unused;
        // Opening and closing a listener yields a port where nothing listens. The address is read
        // inside the block because a stopped listener no longer reports the port it was given.
        using (var closed = new ScriptedReplyServer(""))
            unused = closed.BaseUrl;
        using var f = new ServerClientFixture(baseUrl: unused);
        var called = 0;

        f.Start();
        f.Tool.SendRequestCSName(() => called++);
        f.Settle();

        // A failed connection still runs the callback, unlike a request refused by the lock.
        Assert.Equal(1, called);
        Assert.Contains("www error : ", f.Tool.ResultString);
        Assert.False(f.Ui.World.Preferences.HasKey(OptionPopupUI.SupportNameKey));
    }

    // Replies to the support requests that a hostile server could send.
    [Theory]
    [InlineData("{\"result\":0,\"csName\":\"\"}")]
    [InlineData("{\"result\":0,\"csName\":\" \\u0000\\u202e\\n \"}")]
    [InlineData("{\"result\":0,\"csName\":null}")]
    public void A_support_id_with_nothing_printable_is_refused(string reply)
    {
        using var server = new ScriptedReplyServer(ScriptedReplyServer.Json(reply));
        using var f = new ServerClientFixture(baseUrl: server.BaseUrl);
        f.Start();

        f.Tool.SendRequestCSName(null);
        f.Settle();

        Assert.False(f.Ui.World.Preferences.HasKey(OptionPopupUI.SupportNameKey));
        Assert.Null(f.Message);
        // The config request received the same scripted reply, so the warning is matched by
        // command name.
        Assert.Contains(f.Warnings, w => w.Contains("csNameCreate is refused"));
    }

    /// <summary>
    /// The rows are a null entry, a negative amount, and a single object where an array belongs.
    /// </summary>
    [Theory]
    [InlineData("{\"result\":0,\"rewards\":[null]}")]
    [InlineData("{\"result\":0,\"rewards\":[{\"type\":\"coin\",\"value\":-1}]}")]
    [InlineData("{\"result\":0,\"rewards\":{\"type\":\"coin\"}}")]
    public void A_hostile_reward_reply_changes_nothing(string reply)
    {
        using var server = new ScriptedReplyServer(ScriptedReplyServer.Json(reply));
        using var f = new ServerClientFixture(baseUrl: server.BaseUrl);
        f.Start();
        // A balance above zero makes a loss as visible as a gain.
        f.Ui.Gm.iCoin = 30;

        f.Tool.SendRequestCSReward();
        f.Settle();

        Assert.Equal(30, f.Ui.Gm.iCoin);
        Assert.Null(f.Message);
        Assert.Contains(f.Warnings, w => w.Contains("csReward"));
    }
}
