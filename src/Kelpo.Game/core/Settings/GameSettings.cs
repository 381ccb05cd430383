namespace Kelpo.Game.Core;

/// <summary>
/// Values that must not be written into game logic, with the shipped values as defaults. A JSON settings
/// file may override any of them by property name; later files override earlier ones.
/// </summary>
public sealed partial class GameSettings
{
    public const string FileName = "kelpo.settings.json";

    /// <summary>Key and initialisation vector of the DES container of every table and cell file (8 ASCII characters).</summary>
    public string TableKey { get; init; } = "gravlox5";

    /// <summary>The defaults overridden by each existing file in order; a missing file is skipped.</summary>
    /// <exception cref="InvalidDataException">A file is not a JSON object of settings.</exception>
    public static GameSettings Load(params string[] files)
    {
        // Without a file the JSON reader is not even loaded.
        var present = files.Where(File.Exists).ToArray();
        var settings = present.Length == 0 ? new GameSettings() : SettingsFiles.Read(present);
        if (settings.TableKey is not { Length: 8 } key || !System.Text.Ascii.IsValid(key))
            throw new InvalidDataException($"Settings: {nameof(TableKey)} must be 8 ASCII characters.");
        ValidatePreferenceCheck(settings);
        ValidateServices(settings);
        ValidateGameServer(settings);
        return settings;
    }
}
