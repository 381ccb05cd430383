namespace Kelpo.Engine.Services;

/// <summary>One message recorded by a <see cref="MemoryLog"/>.</summary>
/// <param name="Level">How serious it is.</param>
/// <param name="Message">The text as given.</param>
/// <param name="Exception">The exception passed to <see cref="ILog.Error"/>, if any.</param>
public sealed record LogEntry(LogLevel Level, string Message, Exception? Exception = null);
