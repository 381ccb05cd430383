using System.Diagnostics;

namespace Kelpo.TestSupport;

/// <summary>
/// A writer program from the test output folder, run as a real child process on a preferences file, so a
/// test can kill it mid-write. The writer prints <see cref="StartedLine"/> once its store is open and a
/// number after each save it finished.
/// </summary>
public sealed class WriterProcess
{
    /// <summary>The line a writer prints once its store is open.</summary>
    public const string StartedLine = "started";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private readonly Process _process;
    private readonly ManualResetEventSlim _started = new();
    private readonly List<string> _errors = new();
    private int _lastReported;

    public WriterProcess(string writerAssembly, string preferencesPath)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            UseShellExecute = false,
            // The writer stops by itself if this test process dies and its stdin closes.
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // A killed runtime cannot remove its diagnostic pipes from the temporary folder, so it makes none.
        start.Environment["DOTNET_EnableDiagnostics"] = "0";
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, writerAssembly));
        start.ArgumentList.Add(preferencesPath);

        _process = new Process { StartInfo = start };
        _process.OutputDataReceived += (_, e) =>
        {
            if (e.Data == StartedLine) _started.Set();
            else if (int.TryParse(e.Data, out var counter)) Volatile.Write(ref _lastReported, counter);
        };
        _process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is null) return;
            lock (_errors) _errors.Add(e.Data);
        };
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>What the writer printed on its error output.</summary>
    public string Errors
    {
        get
        {
            lock (_errors) return string.Join('\n', _errors);
        }
    }

    /// <summary>Waits until the writer has opened its store.</summary>
    public void WaitUntilStarted() => WaitFor(() => _started.IsSet, "start");

    /// <summary>Waits until the writer has reported a save numbered beyond <paramref name="counter"/>.</summary>
    public void WaitForSavesPast(int counter) =>
        WaitFor(() => Volatile.Read(ref _lastReported) >= counter, $"save past {counter} (last {_lastReported})");

    /// <summary>Kills the writer and returns the last save it reported as finished, 0 for none.</summary>
    public int Kill()
    {
        _process.Kill(entireProcessTree: true);
        // The parameterless wait also drains the output pipes, so no report is lost.
        _process.WaitForExit();
        _process.Dispose();
        _started.Dispose();
        return Volatile.Read(ref _lastReported);
    }

    private void WaitFor(Func<bool> done, string what)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (!done())
        {
            if (_process.HasExited) throw new InvalidOperationException($"The writer exited with {_process.ExitCode} before its {what}: {Errors}");
            if (DateTime.UtcNow > deadline) throw new TimeoutException($"The writer did not {what} in time: {Errors}");
            Thread.Sleep(1);
        }
    }
}
