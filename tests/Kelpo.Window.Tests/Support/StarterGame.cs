namespace Kelpo.Window.Tests.Support;

/// <summary>
/// The real executable over the tests' own starter stages: a copy of the game's output, made once a run, with
/// the starter tables (packed into starter/Table/ of this output) in place of the shipped ones.
/// </summary>
public static class StarterGame
{
    private static readonly Lazy<string> Folder = new(Copy);

    public static string Dll => Path.Combine(Folder.Value, "Kelpo.dll");

    private static string Copy()
    {
        var from = AppProcess.OutputFolder("DesktopOutput");
        var to = Path.Combine(Path.GetTempPath(), $"kelpo-starter-game-{Environment.ProcessId}");
        if (Directory.Exists(to)) Directory.Delete(to, true);
        var shippedTables = Path.Combine("resources", "Table");
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(from, file);
            if (relative.StartsWith(shippedTables + Path.DirectorySeparatorChar, StringComparison.Ordinal)) continue;
            CopyFile(file, Path.Combine(to, relative));
        }
        var starter = Path.Combine(AppContext.BaseDirectory, "starter", "Table");
        foreach (var file in Directory.EnumerateFiles(starter))
            CopyFile(file, Path.Combine(to, shippedTables, Path.GetFileName(file)));
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(to, true);
        return to;
    }

    private static void CopyFile(string from, string to)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(to)!);
        File.Copy(from, to);
    }
}
