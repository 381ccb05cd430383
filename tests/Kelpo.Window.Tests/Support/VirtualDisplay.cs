using System.Diagnostics;

namespace Kelpo.Window.Tests.Support;

/// <summary>
/// The X display window tests draw on: the session's own DISPLAY when there is one, otherwise a private
/// Xvfb server started for the test run. On CI a missing display is a failure, elsewhere a skip.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process? _server;

    public VirtualDisplay() : this(useSession: true, "") { }

    /// <summary>A private Xvfb server with extra server options, such as "-extension GLX" for a display without OpenGL.</summary>
    public static VirtualDisplay Private(string options) => new(useSession: false, " " + options);

    private VirtualDisplay(bool useSession, string options)
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (useSession && !string.IsNullOrEmpty(existing))
        {
            Name = existing;
            return;
        }
        if (FindOnPath("Xvfb") is not { } xvfb)
        {
            Problem = "no DISPLAY and no Xvfb on PATH (install the xvfb package)";
            return;
        }
        for (var number = 91; number < 140 && Name == null; number++)
        {
            if (!IsFree(number)) continue;
            var server = Process.Start(new ProcessStartInfo(xvfb, $":{number} -screen 0 1600x1600x24 -nolisten tcp{options}")
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            })!;
            server.BeginErrorReadLine();
            server.BeginOutputReadLine();
            var deadline = DateTime.UtcNow.AddSeconds(10);
            while (DateTime.UtcNow < deadline && !server.HasExited && !File.Exists($"/tmp/.X11-unix/X{number}"))
                Thread.Sleep(50);
            if (server.HasExited || !File.Exists($"/tmp/.X11-unix/X{number}"))
            {
                if (!server.HasExited) server.Kill();
                server.Dispose();
                continue;
            }
            _server = server;
            Name = $":{number}";
        }
        Problem = Name == null ? "Xvfb did not start" : null;
    }

    /// <summary>The DISPLAY value to hand to a window, or null when none could be had.</summary>
    public string? Name { get; }

    /// <summary>Why there is no display.</summary>
    public string? Problem { get; }

    /// <summary>Skips the test (fails it on CI) when there is no display.</summary>
    public string Require()
    {
        if (Name != null) return Name;
        if (Environment.GetEnvironmentVariable("CI") is { Length: > 0 })
            throw new InvalidOperationException($"Window tests need a display on CI: {Problem}.");
        Skip.If(true, $"Window tests skipped: {Problem}.");
        return "";
    }

    public void Dispose()
    {
        if (_server == null) return;
        // Asked to stop, the server removes its lock and socket from /tmp; killed, it leaves them behind.
        if (!_server.HasExited && (Terminate(_server.Id) != 0 || !_server.WaitForExit(TimeSpan.FromSeconds(5)))) _server.Kill();
        _server.Dispose();
    }

    private const int SigTerm = 15;

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "kill")]
    private static extern int SendSignal(int pid, int signal);

    private static int Terminate(int pid) => SendSignal(pid, SigTerm);

    // A display is free when no lock names it, or when the server that locked it is gone (its lock and socket
    // are then cleared, as a killed server leaves them behind).
    private static bool IsFree(int number)
    {
        var (lockFile, socket) = ($"/tmp/.X{number}-lock", $"/tmp/.X11-unix/X{number}");
        if (!File.Exists(lockFile)) return !File.Exists(socket);
        try
        {
            if (!int.TryParse(File.ReadAllText(lockFile).Trim(), out var pid) || Directory.Exists($"/proc/{pid}")) return false;
            File.Delete(lockFile);
            File.Delete(socket);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, program))
            .FirstOrDefault(File.Exists);
}
