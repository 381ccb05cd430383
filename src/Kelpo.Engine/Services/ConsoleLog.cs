namespace Kelpo.Engine.Services;

/// <summary>Writes each entry as one line, prefixed by its level, to standard error (or a given writer).</summary>
public sealed class ConsoleLog : ILog
{
    private readonly TextWriter? _writer;
    private readonly Lock _lock = new();

    /// <summary>Creates a log writing to <paramref name="writer"/>, or to standard error when null.</summary>
    public ConsoleLog(TextWriter? writer = null)
    {
        _writer = writer;
    }

    /// <inheritdoc />
    public void Info(string message) => Write(LogLevel.Info, message, null);

    /// <inheritdoc />
    public void Warning(string message) => Write(LogLevel.Warning, message, null);

    /// <inheritdoc />
    public void Error(string message, Exception? exception = null) => Write(LogLevel.Error, message, exception);

    /// <summary>The single line written for an entry; line breaks inside it are folded so one entry never spans lines.</summary>
    internal static string FormatLine(LogLevel level, string message, Exception? exception)
    {
        var prefix = level switch
        {
            LogLevel.Info => "[info]",
            LogLevel.Warning => "[warn]",
            _ => "[error]",
        };
        var text = exception is null ? message : $"{message}: {exception}";
        return $"{prefix} {text.ReplaceLineEndings(" | ")}";
    }

    private void Write(LogLevel level, string message, Exception? exception)
    {
        var line = FormatLine(level, message, exception);
        // Console.Error is read at write time so a redirected stream (Console.SetError) is honoured.
        lock (_lock) (_writer ?? Console.Error).WriteLine(line);
    }
}
