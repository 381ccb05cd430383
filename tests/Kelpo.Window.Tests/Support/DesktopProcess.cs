namespace Kelpo.Window.Tests.Support;

/// <summary>Runs the real game executable on a display and collects what it printed.</summary>
public static class DesktopProcess
{
    /// <summary>Starts the game with <paramref name="arguments"/> and waits for it to exit.</summary>
    public static (int ExitCode, string Output) Run(string display, TimeSpan timeout, params string[] arguments) =>
        AppProcess.Run(Path.Combine(AppProcess.OutputFolder("DesktopOutput"), "Kelpo.dll"), display, timeout, arguments);
}
