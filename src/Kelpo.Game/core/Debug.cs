using System.Globalization;

namespace Kelpo.Game.Core;

/// <summary>The game's own log calls. They record nothing; the engine's log is where real messages go.</summary>
public static class Debug
{
    public static void Log(object? message, object? context = null) { }

    public static void LogWarning(object? message, object? context = null) { }

    public static void LogError(object? message, object? context = null) { }

    public static void LogException(Exception exception, object? context = null) { }

    public static void LogFormat(string format, params object?[] args) { }

    public static void LogWarningFormat(string format, params object?[] args) { }

    /// <summary>Builds the text (a bad format still throws) and drops it.</summary>
    public static void LogErrorFormat(string format, params object?[] args) =>
        _ = string.Format(CultureInfo.InvariantCulture, format, args);

    public static void Assert(bool condition, object? message = null) { }
}
