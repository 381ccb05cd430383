using System.Diagnostics;
using System.Reflection;

namespace Kelpo.Window.Tests.Support;

/// <summary>Runs the real game executable on a display and collects what it printed.</summary>
public static class DesktopProcess
{
    private static string OutputFolder =>
        typeof(DesktopProcess).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == "DesktopOutput").Value!;

    /// <summary>Starts the game with <paramref name="arguments"/> and waits for it to exit.</summary>
    public static (int ExitCode, string Output) Run(string display, TimeSpan timeout, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = OutputFolder,
        };
        start.ArgumentList.Add(Path.Combine(OutputFolder, "Kelpo.dll"));
        foreach (var a in arguments) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = display;
        // No sound card here; keep ALSA's complaints out of the log.
        start.Environment["ALSA_CONFIG_PATH"] = "/dev/null";

        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not exit within {timeout}.\n{stderr.Result}");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}
