using Kelpo.TestSupport;
using Kelpo.Engine.Rendering;

namespace Kelpo.Game.Tests.Art;

/// <summary>An atlas as committed under resources/: its description and its sheet's size.</summary>
internal sealed record AtlasSheet(string Path, IReadOnlyList<AtlasSprite> Sprites, int Width, int Height)
{
    public string PngFile => FileOf(Path, ".png");

    public static string FileOf(string resourcePath, string extension) =>
        System.IO.Path.Combine(SourceTree.Resources, resourcePath.Replace('/', System.IO.Path.DirectorySeparatorChar) + extension);

    /// <summary>The atlas at the resource path, or null when its description or sheet is missing.</summary>
    public static AtlasSheet? Load(string path)
    {
        var description = FileOf(path, ".atlas");
        var sheet = FileOf(path, ".png");
        if (!File.Exists(description) || !File.Exists(sheet)) return null;
        var (width, height) = PngImage.ReadSize(sheet);
        return new AtlasSheet(path, AtlasDescription.Parse(File.ReadAllText(description)), width, height);
    }
}
