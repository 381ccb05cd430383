using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kelpo.Game.Core;

/// <summary>Reads the JSON settings files over the defaults, later files overriding earlier ones by property name.</summary>
internal static class SettingsFiles
{
    private static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = true };

    // A setting given twice in one file is refused at once rather than when the values are read.
    private static readonly JsonDocumentOptions DocumentOptions = new() { AllowDuplicateProperties = false };

    /// <exception cref="InvalidDataException">A file is not a JSON object of settings.</exception>
    public static GameSettings Read(IEnumerable<string> files)
    {
        var merged = new JsonObject();
        foreach (var file in files)
        {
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
        try
        {
            return merged.Deserialize<GameSettings>(Options) ?? new GameSettings();
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            throw new InvalidDataException($"Settings: {e.Message}", e);
        }
    }
}
