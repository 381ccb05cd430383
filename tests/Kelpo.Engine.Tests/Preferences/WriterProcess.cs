using System.Diagnostics;

namespace Kelpo.Engine.Tests.Preferences;

/// <summary>A running Kelpo.PreferenceWriter that reports each finished save on its output.</summary>
internal sealed class WriterProcess
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private readonly Process _process;
    private readonly List<string> _errors = new();
    private int _lastReported;

    public WriterProcess(string preferencesPath)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            UseShellExecute = false,
            // The writer stops by itself if this test process dies and its stdin closes.
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Kelpo.PreferenceWriter.dll"));
        start.ArgumentList.Add(preferencesPath);

        _process = new Process { StartInfo = start };
        _process.OutputDataReceived += (_, e) =>
        {
            if (int.TryParse(e.Data, out var counter)) Volatile.Write(ref _lastReported, counter);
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

    public string Errors
    {
        get
        {
            lock (_errors) return string.Join('\n', _errors);
        }
    }

    public void WaitForSavesPast(int counter)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (Volatile.Read(ref _lastReported) < counter)
        {
            if (_process.HasExited) Assert.Fail($"The writer exited with {_process.ExitCode}: {Errors}");
            if (DateTime.UtcNow > deadline) Assert.Fail($"The writer saved only up to {_lastReported}: {Errors}");
            Thread.Sleep(1);
        }
    }

    /// <summary>Kills the writer and returns the last save it reported as finished.</summary>
    public int Kill()
    {
        _process.Kill(entireProcessTree: true);
        // The parameterless wait also drains the output pipes, so no report is lost.
        _process.WaitForExit();
        _process.Dispose();
        return Volatile.Read(ref _lastReported);
    }
}
