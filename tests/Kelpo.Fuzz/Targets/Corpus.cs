namespace Kelpo.Fuzz.Targets;

/// <summary>The committed inputs of each target (Corpus/NAME/*), found beside the built assembly.</summary>
public static class Corpus
{
    public static string Folder(string target) => Path.Combine(AppContext.BaseDirectory, "Corpus", target);

    public static IEnumerable<byte[]> Read(string target)
    {
        var folder = Folder(target);
        if (!Directory.Exists(folder)) yield break;
        foreach (var file in Directory.EnumerateFiles(folder).Order(StringComparer.Ordinal)) yield return File.ReadAllBytes(file);
    }
}
