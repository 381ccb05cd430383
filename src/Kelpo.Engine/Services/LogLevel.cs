namespace Kelpo.Engine.Services;

/// <summary>How serious a log entry is.</summary>
public enum LogLevel
{
    /// <summary>See <see cref="ILog.Info"/>.</summary>
    Info,

    /// <summary>See <see cref="ILog.Warning"/>.</summary>
    Warning,

    /// <summary>See <see cref="ILog.Error"/>.</summary>
    Error,
}
