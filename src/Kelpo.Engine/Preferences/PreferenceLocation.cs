namespace Kelpo.Engine.Preferences;

/// <summary>Where the preferences file lives by default on each desktop.</summary>
public static class PreferenceLocation
{
    /// <summary>The name of the preferences file inside the user data folder.</summary>
    public const string FileName = "preferences.json";

    /// <summary>
    /// The preferences file: <paramref name="overridePath"/> when given (a command-line option), otherwise
    /// <c>preferences.json</c> in the app's user data folder: <c>$XDG_DATA_HOME/&lt;app&gt;</c> or
    /// <c>~/.local/share/&lt;app&gt;</c> on Linux, <c>%APPDATA%\&lt;app&gt;</c> on Windows and
    /// <c>~/Library/Application Support/&lt;app&gt;</c> on macOS. The folder is created when the store opens.
    /// </summary>
    /// <exception cref="ArgumentException">When <paramref name="appName"/> is not a plain folder name or <paramref name="overridePath"/> is blank.</exception>
    /// <exception cref="InvalidOperationException">When the user's home folder is unknown.</exception>
    public static string DefaultPath(string appName = "kelpo", string? overridePath = null) =>
        Resolve(
            appName,
            overridePath,
            OperatingSystem.IsWindows() ? DesktopPlatform.Windows
                : OperatingSystem.IsMacOS() ? DesktopPlatform.MacOS
                : DesktopPlatform.Linux,
            Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    internal static string Resolve(
        string appName,
        string? overridePath,
        DesktopPlatform platform,
        Func<string, string?> environment,
        string home)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(appName);
        if (appName is "." or ".." || appName.IndexOfAny(['/', '\\']) >= 0 || appName.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
            throw new ArgumentException($"'{appName}' is not a plain folder name.", nameof(appName));
        if (overridePath is not null)
        {
            ArgumentException.ThrowIfNullOrWhiteSpace(overridePath);
            return Path.GetFullPath(overridePath);
        }

        return Path.Combine(DataFolder(platform, environment, home), appName, FileName);
    }

    private static string DataFolder(DesktopPlatform platform, Func<string, string?> environment, string home)
    {
        if (platform == DesktopPlatform.Windows && IsAbsolute(environment("APPDATA"), out var appData)) return appData;
        // The XDG rules say a relative XDG_DATA_HOME is invalid and must be ignored.
        if (platform == DesktopPlatform.Linux && IsAbsolute(environment("XDG_DATA_HOME"), out var xdgData)) return xdgData;

        if (!IsAbsolute(home, out var homeFolder))
            throw new InvalidOperationException("The user's home folder is unknown; pass a preferences path instead.");
        return platform switch
        {
            DesktopPlatform.Windows => Path.Combine(homeFolder, "AppData", "Roaming"),
            DesktopPlatform.MacOS => Path.Combine(homeFolder, "Library", "Application Support"),
            _ => Path.Combine(homeFolder, ".local", "share"),
        };
    }

    private static bool IsAbsolute(string? folder, out string absolute)
    {
        absolute = folder ?? "";
        return Path.IsPathFullyQualified(absolute);
    }
}
