using Kelpo.TestSupport;
using System.Text.Json;

namespace Kelpo.Window.Tests.Support;

/// <summary>One frame of a fixture scene and the rectangles the scene reported.</summary>
public sealed record SceneRender(PngImage Image, IReadOnlyList<SceneRender.Entry> Entries)
{
    /// <summary>A reported rectangle in window pixels and the text drawn in it.</summary>
    public sealed record Entry(string Name, string Text, float X, float Y, float Width, float Height);

    public static IReadOnlyList<Entry> ReadManifest(string path) =>
        JsonSerializer.Deserialize<List<Entry>>(File.ReadAllText(path)) ?? [];

    public Entry Single(string name) => Entries.Single(e => e.Name == name);
}
