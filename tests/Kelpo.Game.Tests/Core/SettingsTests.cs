/*
 * Checks how GameSettings.Load merges settings files and which contents it refuses. Each test
 * writes small JSON files into a temporary folder of its own and passes their paths to Load, where
 * a later path wins over an earlier one. An absent file leaves the defaults in force, while a
 * malformed one throws InvalidDataException.
 */
using Kelpo.Game.Core;

namespace Kelpo.Game.Tests.Core;

public sealed class SettingsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so cases never share a folder; Dispose
    /// deletes it with its files.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("kelpo-settings-").FullName;

    private string Write(string name, string json)
    {
        var path = Path.Combine(_folder, name);
        File.WriteAllText(path, json);
        return path;
    }

    [Fact]
    public void Without_files_the_shipped_table_key_is_used() =>
        Assert.Equal("gravlox5", GameSettings.Load(Path.Combine(_folder, "absent.json")).TableKey);

    [Fact]
    public void A_later_file_overrides_an_earlier_one()
    {
        var shipped = Write("shipped.json", """{ "TableKey": "abcdefgh" }""");
        // The lower-case name shows that property names match without regard to case.
        var user = Write("user.json", """{ "tablekey": "12345678" }""");

        Assert.Equal("abcdefgh", GameSettings.Load(shipped).TableKey);
        Assert.Equal("12345678", GameSettings.Load(shipped, user).TableKey);
        Assert.Equal("abcdefgh", GameSettings.Load(user, shipped).TableKey);
    }

    /// <summary>
    /// A repeated property is refused even when both values agree, and a lone surrogate even under
    /// a name the settings do not use. The address needs both an http-like scheme and a closing
    /// slash: the same address with the slash is accepted below.
    /// </summary>
    [Theory]
    [InlineData("""{ "TableKey": "short" }""")]
    [InlineData("""{ "TableKey": 12345678 }""")]
    [InlineData("""[ "TableKey" ]""")]
    [InlineData("""{ "TableKey": """)]
    [InlineData("""{ "TableKey": "gravlox5", "TableKey": "gravlox5" }""")]
    [InlineData("""{ "TableKey": "\ud800ravlox" }""")]
    [InlineData("""{ "Other": "\ud800" }""")]
    [InlineData("""{ "GameServerUrl": "ftp://127.0.0.1:3000/request/" }""")]
    [InlineData("""{ "GameServerUrl": "http://127.0.0.1:3000/request" }""")]
    [InlineData("""{ "GameServerTimeoutSeconds": 0 }""")]
    [InlineData("""{ "GameServerContentType": "json please" }""")]
    [InlineData("""{ "GameServerMaxImageBytes": -1 }""")]
    [InlineData("""{ "GameServerMaxRewardCoins": 0 }""")]
    [InlineData("""{ "NetworkReachability": "Sometimes" }""")]
    public void A_bad_file_is_reported_not_ignored(string json) =>
        Assert.Throws<InvalidDataException>(() => GameSettings.Load(Write("bad.json", json)));

    [Fact]
    public void The_game_server_is_off_until_an_address_is_set()
    {
        Assert.Equal("", GameSettings.Load(Path.Combine(_folder, "absent.json")).GameServerUrl);
        var set = Write("server.json", """{ "GameServerUrl": "http://127.0.0.1:3000/request/", "NetworkReachability": "Always" }""");
        Assert.Equal("http://127.0.0.1:3000/request/", GameSettings.Load(set).GameServerUrl);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
