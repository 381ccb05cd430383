using System.Text.Json;

namespace Kelpo.Window.Fixtures;

/// <summary>Named window-pixel rectangles a scene reports, so a test knows where to look.</summary>
public sealed class Manifest
{
    private readonly List<ManifestEntry> _entries = new();

    public void Add(string name, string text, float x, float y, float width, float height) =>
        _entries.Add(new ManifestEntry(name, text, x, y, width, height));

    public void Save(string path) =>
        File.WriteAllText(path, JsonSerializer.Serialize(_entries, new JsonSerializerOptions { WriteIndented = true }));
}

/// <summary>One reported rectangle: its name, the text drawn there (if any), and its place in window pixels.</summary>
public sealed record ManifestEntry(string Name, string Text, float X, float Y, float Width, float Height);
