using System.Diagnostics;
using Kelpo.ProfileWriter;

namespace Kelpo.Game.Tests.Profile;

/// <summary>A running Kelpo.ProfileWriter that reports when its store is open and each round it finished saving.</summary>
internal sealed class ProfileWriterProcess
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private readonly Process _process;
    private readonly ManualResetEventSlim _started = new();
    private readonly List<string> _errors = new();
    private int _lastRound;

    public ProfileWriterProcess(string preferencesPath)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            UseShellExecute = false,
            // The writer stops by itself if this test process dies and its stdin closes.
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Kelpo.ProfileWriter.dll"));
        start.ArgumentList.Add(preferencesPath);

        _process = new Process { StartInfo = start };
        _process.OutputDataReceived += (_, e) =>
        {
            if (e.Data == ProfileRound.Started) _started.Set();
            else if (int.TryParse(e.Data, out var round)) Volatile.Write(ref _lastRound, round);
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

    /// <summary>Waits until the writer has opened its store and is about to read the profile.</summary>
    public void WaitUntilStarted()
    {
        var deadline = DateTime.UtcNow + Patience;
        while (!_started.Wait(10))
        {
            if (_process.HasExited) Assert.Fail($"The writer exited with {_process.ExitCode}: {Errors}");
            if (DateTime.UtcNow > deadline) Assert.Fail($"The writer did not start: {Errors}");
        }
    }

    /// <summary>Kills the writer and returns the last round it reported as saved, 0 for none.</summary>
    public int Kill()
    {
        _process.Kill(entireProcessTree: true);
        // The parameterless wait also drains the output pipes, so no report is lost.
        _process.WaitForExit();
        _process.Dispose();
        _started.Dispose();
        return Volatile.Read(ref _lastRound);
    }
}
