namespace Kelpo.ArtGen.Sheets;

/// <summary>Writes generated files.</summary>
public static class FileOutput
{
    /// <summary>Writes the file only when its bytes change, so an unchanged run leaves the tree untouched.</summary>
    public static void WriteIfChanged(string file, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        if (File.Exists(file) && File.ReadAllBytes(file).AsSpan().SequenceEqual(bytes)) return;
        File.WriteAllBytes(file, bytes);
    }
}
