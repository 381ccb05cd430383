namespace Kelpo.Window.Tests.Support;

/// <summary>Runs the real game executable, over the starter stages, on a display and collects what it printed.</summary>
public static class DesktopProcess
{
    /// <summary>Starts the game with <paramref name="arguments"/> and waits for it to exit.</summary>
    public static (int ExitCode, string Output) Run(string display, TimeSpan timeout, params string[] arguments) =>
        AppProcess.Run(Dll, display, timeout, arguments);

    /// <summary>Starts the game with environment variables set, or removed where null.</summary>
    public static (int ExitCode, string Output) Run(IReadOnlyDictionary<string, string?> environment, TimeSpan timeout, params string[] arguments) =>
        AppProcess.Run(Dll, environment, timeout, arguments);

    private static string Dll => StarterGame.Dll;
}
