/*
 * Finds the repository root by climbing from the test binaries' folder until a folder holds
 * Kelpo.slnx, and throws when none does.
 */
namespace Kelpo.Content.Tests.Support;

public static class Repository
{
    public static string Root()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Kelpo.slnx"))) return dir.FullName;
        throw new InvalidOperationException("The tests do not run inside the repository.");
    }

    public static string Content() => Path.Combine(Root(), "content");
}
