/*
 * Locates the source tree from the running assembly's folder and lists files in it. The root is
 * searched for once, when the class is initialised, and the folder paths derive from it.
 */
namespace Kelpo.Fuzz.Targets;

/// <summary>The repository's shipped and starter files, the seeds of the targets.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot();

    public static string Content => Path.Combine(Root, "content");

    public static string Resources => Path.Combine(Root, "resources");

    public static IEnumerable<string> Files(string folder, string pattern) =>
        Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder, pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            : [];

    private static string FindRoot()
    {
        // Parent is null above the topmost folder, which ends the climb and leads to the
        // exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Kelpo.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("The repository root (Kelpo.slnx) is not above " + AppContext.BaseDirectory);
    }
}
