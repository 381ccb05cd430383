namespace Kelpo.Engine.Services;

/// <summary>A log that keeps its entries in memory, so tests can check what was reported.</summary>
public sealed class MemoryLog : ILog
{
    private readonly List<LogEntry> _entries = new();
    private readonly Lock _lock = new();

    /// <summary>A snapshot of the entries so far, oldest first.</summary>
    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (_lock) return _entries.ToArray();
        }
    }

    /// <inheritdoc />
    public void Info(string message) => Add(new LogEntry(LogLevel.Info, message));

    /// <inheritdoc />
    public void Warning(string message) => Add(new LogEntry(LogLevel.Warning, message));

    /// <inheritdoc />
    public void Error(string message, Exception? exception = null) => Add(new LogEntry(LogLevel.Error, message, exception));

    private void Add(LogEntry entry)
    {
        lock (_lock) _entries.Add(entry);
    }
}
