/*
 * Checks how the preferences path is chosen: an override wins, then the platform's environment
 * variable, then a folder under the home folder. The private Resolve helper feeds
 * PreferenceLocation.Resolve a made-up platform, variables and home, so those cases give the same
 * answer on any machine. Tests that call DefaultPath use the real machine and assert less.
 */
using Kelpo.Engine.Preferences;

namespace Kelpo.Engine.Tests.Preferences;

public class PreferenceLocationTests
{
    private const string Home = "/home/player";

    /// <summary>
    /// On Linux a null, empty or relative XDG_DATA_HOME falls back to .local/share under the home
    /// folder. Windows looks at APPDATA alone, and MacOS at neither variable.
    /// </summary>
    [Theory]
    [InlineData("Linux", "/data", null, "/data/kelpo/preferences.json")]
    [InlineData("Linux", null, null, "/home/player/.local/share/kelpo/preferences.json")]
    [InlineData("Linux", "", null, "/home/player/.local/share/kelpo/preferences.json")]
    [InlineData("Linux", "relative/data", null, "/home/player/.local/share/kelpo/preferences.json")]
    [InlineData("Linux", null, "/roaming", "/home/player/.local/share/kelpo/preferences.json")]
    [InlineData("Windows", "/data", "/roaming", "/roaming/kelpo/preferences.json")]
    [InlineData("Windows", null, null, "/home/player/AppData/Roaming/kelpo/preferences.json")]
    [InlineData("MacOS", "/data", "/roaming", "/home/player/Library/Application Support/kelpo/preferences.json")]
    public void EachDesktopUsesItsUserDataFolder(string platform, string? xdgDataHome, string? appData, string expected)
    {
        var path = Resolve(platform, null, xdgDataHome, appData);
        Assert.Equal(expected.Replace('/', Path.DirectorySeparatorChar), path);
    }

    [Fact]
    public void AnOverridePathWinsAndIsMadeAbsolute()
    {
        // The expected side goes through GetFullPath too, because on Windows "/saves/p.json" gains
        // a drive letter.
        Assert.Equal(Path.GetFullPath("/saves/p.json"), Resolve("Linux", "/saves/p.json", "/data", null));
        Assert.Equal(Path.GetFullPath("local.json"), Resolve("Windows", "local.json", null, "/roaming"));
        Assert.Equal(Path.GetFullPath("mine.json"), PreferenceLocation.DefaultPath(overridePath: "mine.json"));
    }

    [Fact]
    public void TheDefaultOnThisMachineIsAnAbsolutePathInAnAppFolder()
    {
        var path = PreferenceLocation.DefaultPath("kelpo-demo");
        Assert.True(Path.IsPathFullyQualified(path));
        Assert.EndsWith(Path.Combine("kelpo-demo", "preferences.json"), path);
    }

    /// <summary>
    /// The backslash name is refused on Linux as well, where it would be a legal file name.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(" ")]
    [InlineData("..")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    public void AppNamesMustBePlainFolderNames(string appName)
    {
        Assert.ThrowsAny<ArgumentException>(() => PreferenceLocation.DefaultPath(appName));
    }

    [Fact]
    public void ABlankOverrideOrAnUnknownHomeIsAnError()
    {
        Assert.Throws<ArgumentException>(() => PreferenceLocation.DefaultPath(overridePath: " "));
        // With no override and no variables only the home folder is left, and an empty one gives
        // nothing to build an absolute path on.
        Assert.Throws<InvalidOperationException>(() => Resolve("Linux", null, null, null, home: ""));
    }

    /// <summary>
    /// Variables other than these two answer null, as if unset. Enum.Parse throws on a platform
    /// name it doesn't know, so a mistyped row fails.
    /// </summary>
    private static string Resolve(string platform, string? overridePath, string? xdgDataHome, string? appData, string home = Home) =>
        PreferenceLocation.Resolve(
            "kelpo",
            overridePath,
            Enum.Parse<DesktopPlatform>(platform),
            name => name switch
            {
                "XDG_DATA_HOME" => xdgDataHome,
                "APPDATA" => appData,
                _ => null,
            },
            home);
}
