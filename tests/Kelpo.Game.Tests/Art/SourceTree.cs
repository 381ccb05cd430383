namespace Kelpo.Game.Tests.Art;

/// <summary>Folders of the source tree the tests run from: the one holding Kelpo.slnx, found upwards.</summary>
internal static class SourceTree
{
    public static string Root { get; } = FindRoot();

    public static string Resources => Path.Combine(Root, "resources");

    public static string SpriteNames => Path.Combine(Root, "tests", "Kelpo.Game.Tests", "Art", "SpriteNames.txt");

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Kelpo.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("No Kelpo.slnx above " + AppContext.BaseDirectory);
    }
}
