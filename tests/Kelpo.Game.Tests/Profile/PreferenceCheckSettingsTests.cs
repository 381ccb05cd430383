/*
 * Checks the key and the word list that GameSettings supplies for the preference digests: the
 * built-in values, values loaded from a JSON file, and files that Load must reject. Tests that
 * need a file write it to a temporary folder, and a rejected one must surface as
 * InvalidDataException.
 */
using System.Security.Cryptography;
using System.Text;
using Kelpo.Game.Core;

namespace Kelpo.Game.Tests.Profile;

public sealed class PreferenceCheckSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each gets its own folder and Dispose
    /// removes it.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("kelpo-settings-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // Every stored profile value is checked against these; a change would reset every player's profile.
    [Fact]
    public void The_shipped_secrets_never_change()
    {
        var settings = new GameSettings();

        Assert.Equal("UOhNQG9kl1BMTyFgHCtPAl", settings.PreferenceCheckKey);
        Assert.Equal(143, settings.PreferenceCheckWords.Count);
        Assert.Equal("fghzs1jghdghj", settings.PreferenceCheckWords[0]);
        Assert.Equal("ypr0z7o4awg2udl", settings.PreferenceCheckWords[142]);
        // The digest covers the words that are not compared one by one, and their order too.
        Assert.Equal(
            "fdfb1ffc89366c371a885dee3486b5eb70c5b3766fefd226b5b15d400b59e0a5",
            Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\n', settings.PreferenceCheckWords)))));
    }

    [Fact]
    public void A_settings_file_may_set_both()
    {
        var words = string.Join(", ", Enumerable.Range(0, 143).Select(i => $"\"w{i:0000}\""));
        var path = Path.Combine(_folder, "settings.json");
        File.WriteAllText(path, $$"""{ "PreferenceCheckKey": "abcdefghij0123456789XY", "PreferenceCheckWords": [{{words}}] }""");

        var settings = GameSettings.Load(path);

        Assert.Equal("abcdefghij0123456789XY", settings.PreferenceCheckKey);
        Assert.Equal("w0142", settings.PreferenceCheckWords[142]);
    }

    /// <summary>
    /// The key that loads in the test above has 22 letters and digits; these have 21, 23, and 22
    /// with a hyphen. The two-word list falls short of the 143 words used elsewhere.
    /// </summary>
    [Theory]
    [InlineData("""{ "PreferenceCheckKey": "abcdefghij0123456789X" }""")]
    [InlineData("""{ "PreferenceCheckKey": "abcdefghij0123456789XYZ" }""")]
    [InlineData("""{ "PreferenceCheckKey": "abcdefghij-123456789XY" }""")]
    [InlineData("""{ "PreferenceCheckKey": null }""")]
    [InlineData("""{ "PreferenceCheckWords": ["abcde", "fghij"] }""")]
    [InlineData("""{ "PreferenceCheckWords": null }""")]
    public void Bad_secrets_are_reported(string json)
    {
        var path = Path.Combine(_folder, "bad.json");
        File.WriteAllText(path, json);

        Assert.Throws<InvalidDataException>(() => GameSettings.Load(path));
    }

    [Theory]
    [InlineData("abcd")]
    [InlineData("abcdefghijklmnopqrstu")]
    public void A_word_of_the_wrong_length_is_reported(string word)
    {
        // Only word 60 is wrong, with 4 or 21 characters; the count stays 143 and the other words
        // have five characters, so its length alone is at fault.
        var words = Enumerable.Range(0, 143).Select(i => i == 60 ? word : $"w{i:0000}").Select(w => $"\"{w}\"");
        var path = Path.Combine(_folder, "bad.json");
        File.WriteAllText(path, $$"""{ "PreferenceCheckWords": [{{string.Join(", ", words)}}] }""");

        Assert.Throws<InvalidDataException>(() => GameSettings.Load(path));
    }
}
