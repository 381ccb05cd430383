namespace Kelpo.Fuzz.Targets;

/// <summary>A file of its own for each input, for the readers that take a path; removed with its folder.</summary>
public sealed class ScratchFile : IDisposable
{
    private readonly string _folder = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "kelpo-fuzz-" + Guid.NewGuid().ToString("N"));

    public ScratchFile(string name, byte[] content)
    {
        Directory.CreateDirectory(_folder);
        Path = System.IO.Path.Combine(_folder, name);
        File.WriteAllBytes(Path, content);
    }

    public string Path { get; }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
