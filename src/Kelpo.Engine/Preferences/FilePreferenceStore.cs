using System.Globalization;
using Kelpo.Engine.Services;

namespace Kelpo.Engine.Preferences;

/// <summary>
/// A preference store kept in one JSON file. Each commit replaces the whole file atomically (write a temporary
/// file beside it, flush it to disk, rename it over the old one), so a crash leaves the old or the new file.
/// A file that cannot be read is moved aside and the store starts empty; a file with entries that cannot be read
/// keeps the others, and a copy of it as it was is kept aside. Opening never throws for bad content.
/// A failed save is logged and the table stays in memory until a later save succeeds.
/// </summary>
public sealed class FilePreferenceStore : PreferenceStore
{
    private readonly string _path;
    private readonly string _tempPath;
    private readonly ILog _log;
    private bool _saveFailing;

    /// <summary>Opens (or starts) the store at <paramref name="path"/>, creating its folder.</summary>
    /// <param name="path">The preferences file.</param>
    /// <param name="log">Told about a corrupt file (one warning) and failed saves.</param>
    /// <exception cref="IOException">When the folder cannot be created.</exception>
    public FilePreferenceStore(string path, ILog log)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        ArgumentNullException.ThrowIfNull(log);
        _path = Path.GetFullPath(path);
        _tempPath = _path + ".tmp";
        _log = log;

        Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
        // Left by a writer that died before its rename; the file at _path is still whole.
        TryDelete(_tempPath);
        foreach (var (key, value) in ReadOrRecover()) Entries.Add(key, value);
    }

    /// <summary>How many times the file has been replaced; lets tests see what a batch saves.</summary>
    internal int WriteCount { get; private set; }

    private protected override void Commit()
    {
        try
        {
            using (var stream = new FileStream(_tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                PreferenceFileFormat.Write(stream, Entries);
                stream.Flush(flushToDisk: true);
            }
            File.Move(_tempPath, _path, overwrite: true);
            WriteCount++;
            _saveFailing = false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            TryDelete(_tempPath);
            // Once per run of failures: a full disk would otherwise log on every change.
            if (!_saveFailing) _log.Error($"Could not save preferences to '{_path}'; keeping changes in memory", exception);
            _saveFailing = true;
        }
    }

    private Dictionary<string, PreferenceValue> ReadOrRecover()
    {
        if (!File.Exists(_path)) return new Dictionary<string, PreferenceValue>();

        string problem;
        try
        {
            if (PreferenceFileFormat.TryRead(File.ReadAllBytes(_path), out var entries, out var dropped, out var formatProblem))
            {
                if (dropped.Count > 0) ReportDropped(dropped);
                return entries;
            }
            problem = formatProblem;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            problem = exception.Message.ReplaceLineEndings(" ");
        }

        var aside = TryMoveAside();
        _log.Warning(aside is null
            ? $"Preferences file '{_path}' is unreadable ({problem}) and could not be moved aside; starting empty, it will be overwritten"
            : $"Preferences file '{_path}' is unreadable ({problem}); starting empty, the old file is kept as '{aside}'");
        return new Dictionary<string, PreferenceValue>();
    }

    private void ReportDropped(IReadOnlyList<string> dropped)
    {
        var aside = TryMoveAside(copy: true);
        _log.Warning($"Preferences file '{_path}': {string.Join("; ", dropped)}; "
            + (aside is null ? "those entries are dropped, the others kept" : $"those entries are dropped, the others kept, and the file as it was is kept as '{aside}'"));
    }

    private string? TryMoveAside(bool copy = false)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = $"{_path}.corrupt-{stamp}";
        for (var n = 2; File.Exists(aside); n++) aside = $"{_path}.corrupt-{stamp}-{n}";
        try
        {
            if (copy) File.Copy(_path, aside);
            else File.Move(_path, aside);
            return aside;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Harmless: the next save truncates it anyway.
        }
    }
}
