/*
 * Runs the dev server for real and talks to it over HTTP. xUnit builds a new instance of the class
 * for each test case, so each case has its own temporary database, store, server and client. Tests
 * prepare data directly in the store, send commands mostly through the Post helper, and compare
 * the raw JSON or the result code in it. The package has to be registered in InitializeAsync
 * before commands that name it can succeed.
 */
using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Kelpo.DevServer;

namespace Kelpo.Game.Tests.Services.Server;

/// <summary>The dev server alone, spoken to over HTTP on loopback.</summary>
public sealed class DevServerTests : IAsyncLifetime
{
    private const string Package = "com.tollavine.kelpo";

    /// <summary>
    /// The GUID keeps cases that run at the same time from sharing a database file.
    /// </summary>
    private readonly string _database = Path.Combine(Path.GetTempPath(), "kelpo-devserver-" + Guid.NewGuid().ToString("N") + ".db");
    private readonly HttpClient _client = new() { Timeout = TimeSpan.FromSeconds(10) };
    private DevStore _store = null!;
    private DevServer.DevServer _server = null!;

    public Task InitializeAsync()
    {
        _store = new DevStore(_database);
        _store.AddProject(Package);
        _server = DevServer.DevServer.Start(_store);
        return Task.CompletedTask;
    }

    /// <summary>
    /// The server stops before its database file is deleted, since a file still in use cannot be
    /// deleted on every platform. File.Delete accepts a missing file, which the test that removes
    /// the database itself depends on.
    /// </summary>
    public async Task DisposeAsync()
    {
        _client.Dispose();
        await _server.DisposeAsync();
        File.Delete(_database);
    }

    /// <summary>
    /// A body that is no object with a text package name gives 401, and so does csReward without
    /// csName. An unknown package gives 1401, but 2403 for csReward, where it wins over the unknown
    /// name "A". 2401 needs a known package with an unknown name. Names holding SQL text count as
    /// ordinary unknown values.
    /// </summary>
    [Theory]
    [InlineData("config", "not json", 401)]
    [InlineData("config", "[]", 401)]
    [InlineData("config", "{}", 401)]
    [InlineData("config", "{\"packageName\":7}", 401)]
    [InlineData("csReward", "{\"packageName\":\"com.tollavine.kelpo\"}", 401)]
    [InlineData("config", "{\"packageName\":\"x' OR '1'='1\"}", 1401)]
    [InlineData("csNameCreate", "{\"packageName\":\"other\"}", 1401)]
    [InlineData("csReward", "{\"packageName\":\"other\",\"csName\":\"A\"}", 2403)]
    [InlineData("csReward", "{\"packageName\":\"com.tollavine.kelpo\",\"csName\":\"' OR 1=1 --\"}", 2401)]
    public async Task Each_bad_request_has_its_result_code(string command, string body, int result)
    {
        var (status, reply) = await Post(command, body);

        // Command errors travel in the body under HTTP 200, so a client has to read the result
        // member.
        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal(result, JsonNode.Parse(reply)!["result"]!.GetValue<int>());
    }

    [Fact]
    public async Task Rewards_are_queued_per_support_id_delivered_in_order_and_only_once()
    {
        var first = _store.CreateSupportName(Package)!;
        var second = _store.CreateSupportName(Package)!;
        // The grants for the two ids are interleaved, so a queue that ignored the id would hand
        // the noads entry to the first one.
        _store.Grant(first, "coin", 100);
        _store.Grant(second, "noads", 0);
        _store.Grant(first, "coin", 50);

        var (_, taken) = await Post("csReward", $"{{\"packageName\":\"{Package}\",\"csName\":\"{first}\"}}");
        var (_, again) = await Post("csReward", $"{{\"packageName\":\"{Package}\",\"csName\":\"{first}\"}}");
        var (_, other) = await Post("csReward", $"{{\"packageName\":\"{Package}\",\"csName\":\"{second}\"}}");

        Assert.NotEqual(first, second);
        Assert.Equal("{\"result\":0,\"rewards\":[{\"type\":\"coin\",\"value\":100},{\"type\":\"coin\",\"value\":50}]}", taken);
        Assert.Equal("{\"result\":2402}", again);
        Assert.Equal("{\"result\":0,\"rewards\":[{\"type\":\"noads\",\"value\":0}]}", other);
        Assert.False(_store.Grant("never-issued", "coin", 1));
    }

    [Fact]
    public async Task A_config_reply_carries_every_member_of_the_banner()
    {
        // The expected text is compared exactly, so renaming or reordering members of the reply
        // breaks this test too.
        _store.SetBanner(Package, new BannerRow(7, "b", "QUJD", "https://a.invalid/", "https://i.invalid/", 50));

        var (_, reply) = await Post("config", $"{{\"packageName\":\"{Package}\"}}");

        Assert.Equal(
            "{\"result\":0,\"percent\":50,\"bannerUID\":7,\"bannerName\":\"b\",\"androidUrl\":\"https://a.invalid/\",\"iosUrl\":\"https://i.invalid/\",\"bannerImage\":\"QUJD\"}",
            reply);
    }

    [Fact]
    public async Task A_database_that_is_gone_answers_the_connection_error()
    {
        File.Delete(_database);

        var (_, reply) = await Post("csNameCreate", $"{{\"packageName\":\"{Package}\"}}");

        Assert.Equal("{\"result\":999}", reply);
    }

    /// <summary>
    /// Each row breaks one condition: the method, the command name or the size. A size of 0 sends
    /// no content, and a space is one byte in UTF-8, so the last row is exactly one byte over the
    /// limit.
    /// </summary>
    [Theory]
    [InlineData("GET", "config", 0, HttpStatusCode.MethodNotAllowed)]
    [InlineData("POST", "drop", 0, HttpStatusCode.NotFound)]
    [InlineData("POST", "config", DevServer.DevServer.MaxBodyBytes + 1, HttpStatusCode.RequestEntityTooLarge)]
    public async Task Anything_but_a_command_post_of_a_small_body_is_turned_away(string method, string path, int bodyBytes, HttpStatusCode status)
    {
        using var request = new HttpRequestMessage(new HttpMethod(method), _server.BaseUrl + path);
        if (bodyBytes > 0) request.Content = new StringContent(new string(' ', bodyBytes));

        using var reply = await _client.SendAsync(request);

        Assert.Equal(status, reply.StatusCode);
    }

    /// <summary>
    /// The command is appended directly, so BaseUrl has to end with a slash.
    /// </summary>
    private async Task<(HttpStatusCode Status, string Body)> Post(string command, string body)
    {
        using var reply = await _client.PostAsync(_server.BaseUrl + command, new StringContent(body, Encoding.UTF8, "application/json"));
        return (reply.StatusCode, await reply.Content.ReadAsStringAsync());
    }
}
