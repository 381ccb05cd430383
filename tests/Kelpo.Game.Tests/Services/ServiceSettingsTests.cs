/*
 * Writes JSON to a temporary file, loads it through GameSettings.Load and checks either the
 * refusal or the values read. A refusal must be an InvalidDataException whose message contains the
 * name expected by the row. The temporary file is deleted in a finally block, so a failed
 * assertion leaves nothing behind.
 */
using Kelpo.Game.Core;

namespace Kelpo.Game.Tests.Services;

public sealed class ServiceSettingsTests
{
    /// <summary>
    /// The second row has twelve ids but an empty last one, so a right-sized list is still refused.
    /// The key "one" is no integer, and that refusal names Settings instead of the property.
    /// </summary>
    [Theory]
    [InlineData("""{"AchievementIds":["a","b"]}""", "AchievementIds")]
    [InlineData("""{"AchievementIds":["a","b","c","d","e","f","g","h","i","j","k",""]}""", "AchievementIds")]
    [InlineData("""{"GameServiceSignIn":"Maybe"}""", "GameServiceSignIn")]
    [InlineData("""{"PushInboxPollMilliseconds":0}""", "PushInboxPollMilliseconds")]
    [InlineData("""{"StageClearTokens":{"one":"x"}}""", "Settings")]
    public void A_service_setting_out_of_shape_is_refused_when_the_file_is_read(string json, string named)
    {
        var file = Path.GetTempFileName();
        try
        {
            File.WriteAllText(file, json);
            var refused = Assert.Throws<InvalidDataException>(() => GameSettings.Load(file));
            Assert.Contains(named, refused.Message);
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void The_settings_file_can_name_the_folders_and_the_milestone_tokens()
    {
        var file = Path.GetTempFileName();
        try
        {
            File.WriteAllText(file, """{"SavedGamesFolder":"/sync/kelpo","StageClearTokens":{"7":"abc123"}}""");
            var settings = GameSettings.Load(file);
            Assert.Equal("/sync/kelpo", settings.SavedGamesFolder);
            Assert.Equal(new Dictionary<int, string> { [7] = "abc123" }, settings.StageClearTokens);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
