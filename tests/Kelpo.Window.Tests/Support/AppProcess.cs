using System.Diagnostics;
using System.Reflection;

namespace Kelpo.Window.Tests.Support;

/// <summary>Runs a built .NET program of the solution on a display and collects what it printed.</summary>
public static class AppProcess
{
    /// <summary>The output folder the build recorded under <paramref name="key"/> in this assembly's metadata.</summary>
    public static string OutputFolder(string key) =>
        typeof(AppProcess).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == key).Value!;

    /// <summary>Starts <paramref name="dll"/> with <paramref name="arguments"/> and waits for it to exit.</summary>
    public static (int ExitCode, string Output) Run(string dll, string display, TimeSpan timeout, params string[] arguments) =>
        Run(dll, new Dictionary<string, string?> { ["DISPLAY"] = display }, timeout, arguments);

    /// <summary>As <see cref="Run(string, string, TimeSpan, string[])"/>, with environment variables set, or removed where null.</summary>
    public static (int ExitCode, string Output) Run(string dll, IReadOnlyDictionary<string, string?> environment, TimeSpan timeout, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Path.GetDirectoryName(dll)!,
        };
        start.ArgumentList.Add(dll);
        foreach (var a in arguments) start.ArgumentList.Add(a);
        foreach (var (name, value) in environment)
            if (value == null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        // No sound card here; keep ALSA's complaints out of the log.
        start.Environment["ALSA_CONFIG_PATH"] = "/dev/null";
        // A killed runtime cannot remove its diagnostic pipes from the temporary folder, so it makes none.
        start.Environment["DOTNET_EnableDiagnostics"] = "0";

        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{Path.GetFileName(dll)} did not exit within {timeout}.\n{stderr.Result}");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}
