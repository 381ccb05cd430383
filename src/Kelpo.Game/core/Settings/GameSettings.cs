using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kelpo.Game.Core;

/// <summary>
/// Values that must not be written into game logic, with the shipped values as defaults. A JSON settings
/// file may override any of them by property name; later files override earlier ones.
/// </summary>
public sealed partial class GameSettings
{
    public const string FileName = "kelpo.settings.json";

    private static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = true };

    // A setting given twice in one file is refused at once rather than when the values are read.
    private static readonly JsonDocumentOptions DocumentOptions = new() { AllowDuplicateProperties = false };

    /// <summary>Key and initialisation vector of the DES container of every table and cell file (8 ASCII characters).</summary>
    public string TableKey { get; init; } = "gravlox5";

    /// <summary>The defaults overridden by each existing file in order; a missing file is skipped.</summary>
    /// <exception cref="InvalidDataException">A file is not a JSON object of settings.</exception>
    public static GameSettings Load(params string[] files)
    {
        var merged = new JsonObject();
        foreach (var file in files)
        {
            if (!File.Exists(file)) continue;
            try
            {
                if (JsonNode.Parse(File.ReadAllText(file), documentOptions: DocumentOptions) is not JsonObject values)
                    throw new InvalidDataException($"{file}: the settings must be a JSON object.");
                foreach (var (name, value) in values) merged[name] = value?.DeepClone();
            }
            // InvalidOperationException: a string escape that decodes to invalid UTF-16.
            catch (Exception e) when (e is JsonException or InvalidOperationException)
            {
                throw new InvalidDataException($"{file}: {e.Message}", e);
            }
        }
        GameSettings settings;
        try
        {
            settings = merged.Deserialize<GameSettings>(Options) ?? new GameSettings();
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            throw new InvalidDataException($"Settings: {e.Message}", e);
        }
        if (settings.TableKey is not { Length: 8 } key || !System.Text.Ascii.IsValid(key))
            throw new InvalidDataException($"Settings: {nameof(TableKey)} must be 8 ASCII characters.");
        ValidatePreferenceCheck(settings);
        ValidateServices(settings);
        ValidateGameServer(settings);
        return settings;
    }
}
