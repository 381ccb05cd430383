using System.Collections.Concurrent;
using System.Diagnostics;

namespace Kelpo.Window.Tests.Support;

/// <summary>A .NET program of the solution started on a display, whose printed lines can be awaited.</summary>
public sealed class RunningApp : IDisposable
{
    private readonly Process _process;
    private readonly BlockingCollection<string> _lines = new();
    private readonly List<string> _seen = new();

    public RunningApp(string dll, string display, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Path.GetDirectoryName(dll)!,
        };
        start.ArgumentList.Add(dll);
        foreach (var a in arguments) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = display;
        start.Environment["ALSA_CONFIG_PATH"] = "/dev/null";
        // A killed runtime cannot remove its diagnostic pipes from the temporary folder, so it makes none.
        start.Environment["DOTNET_EnableDiagnostics"] = "0";
        _process = new Process { StartInfo = start };
        _process.OutputDataReceived += (_, e) => { if (e.Data != null) _lines.Add(e.Data); };
        _process.ErrorDataReceived += (_, e) => { if (e.Data != null) _lines.Add(e.Data); };
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>Every line printed so far.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            while (_lines.TryTake(out var line)) _seen.Add(line);
            return _seen;
        }
    }

    /// <summary>Waits until a line equal to <paramref name="expected"/> has been printed.</summary>
    public void WaitForLine(string expected, TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (!Lines.Contains(expected))
        {
            var left = deadline - DateTime.UtcNow;
            if (left <= TimeSpan.Zero || _process.HasExited && _lines.Count == 0)
                throw new TimeoutException($"No line \"{expected}\" within {timeout}; printed:\n{string.Join('\n', Lines)}");
            if (_lines.TryTake(out var line, left)) _seen.Add(line);
        }
    }

    /// <summary>Waits until the program has written <paramref name="path"/>; fails when it exits first.</summary>
    public void WaitForFile(string path, TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (true)
        {
            // Asked before the file is looked for, so a file written just before the exit still counts.
            var exited = _process.HasExited;
            if (File.Exists(path)) return;
            if (exited || DateTime.UtcNow > deadline)
                throw new TimeoutException($"No file {Path.GetFileName(path)} within {timeout}; printed:\n{string.Join('\n', Lines)}");
            Thread.Sleep(100);
        }
    }

    /// <summary>Waits for the program to exit; null when it is still running after <paramref name="timeout"/>.</summary>
    public int? WaitForExit(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout)) return null;
        _process.WaitForExit(); // drains the output readers
        return _process.ExitCode;
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.Dispose();
    }
}
