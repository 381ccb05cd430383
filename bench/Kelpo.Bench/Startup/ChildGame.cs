using System.Diagnostics;
using System.Globalization;
using Kelpo.Engine;
using Kelpo.Engine.MonoGame.Audio;
using Kelpo.Engine.MonoGame.Host;
using Kelpo.Engine.MonoGame.Native;
using Kelpo.Engine.Resources;
using Kelpo.Engine.Services;
using Kelpo.Game.Core;
using Kelpo.Game.Frontend;
using Kelpo.Game.UI;
using Microsoft.Xna.Framework;

namespace Kelpo.Bench.Startup;

/// <summary>
/// The game in a fresh process, composed as the executable composes it, in a 720 x 1280 window on a fresh
/// profile; the bench starts it again as a child with a command and reads the figures it prints on one line.
/// </summary>
internal static class ChildGame
{
    /// <summary>Runs <paramref name="command"/> in a fresh process of this bench and reads the numbers on its line starting with <paramref name="marker"/>.</summary>
    public static double[] Figures(string command, string marker)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet") start.ArgumentList.Add(typeof(ChildGame).Assembly.Location);
        start.ArgumentList.Add(command);
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var line = output.Split('\n').FirstOrDefault(l => l.StartsWith(marker + " ", StringComparison.Ordinal))
            ?? throw new InvalidOperationException($"A run of '{command}' printed no figures (exit {process.ExitCode}):\n{output}\n{errors.Result}");
        return line[marker.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(v => double.Parse(v, CultureInfo.InvariantCulture)).ToArray();
    }

    /// <summary>Prints the figures as the line <see cref="Figures"/> reads.</summary>
    public static void Print(string marker, IEnumerable<double> figures) =>
        Console.WriteLine(marker + " " + string.Join(' ', figures.Select(f => f.ToString("F1", CultureInfo.InvariantCulture))));

    /// <summary>Runs the game from its logo with the component that <paramref name="meter"/> makes, until the window closes.</summary>
    public static void Run(Func<DesktopHost, World, IGameComponent> meter)
    {
        var log = new MemoryLog();
        var world = new World(new WorldOptions { Log = log, ResourceRoots = ResourceStore.DefaultRoots(), MemoryRelease = new ProcessMemoryRelease() });
        GameManager.Bind(new GameContext(world, new GameSettings(), audio: AudioDeviceFactory.Create(log)));
        UITemplates.Register(world);
        FrontendScenes.Register(world);

        using var host = new DesktopHost(world, new HostOptions { WindowSize = (720, 1280) });
        host.Components.Add(meter(host, world));
        host.Started += started =>
        {
            _ = GameManager.Instance;
            world.Scenes.Load(LogoUI.SceneName);
        };
        host.Run();
    }

    private static readonly (double AgeMs, long Stamp) StartReading = ReadProcessAge();

    /// <summary>
    /// Milliseconds since this process started: its age read once from the kernel (what <see cref="Process.StartTime"/>
    /// reads, without loading the process API into the measured child), then the monotonic clock, allocating nothing.
    /// </summary>
    public static double SinceProcessStart() => StartReading.AgeMs + Stopwatch.GetElapsedTime(StartReading.Stamp).TotalMilliseconds;

    private static (double, long) ReadProcessAge()
    {
        const double TicksPerSecond = 100;
        var stat = File.ReadAllText("/proc/self/stat");
        // The fields after the command name, which is in parentheses and may hold spaces; the start time is the 22nd.
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        var started = long.Parse(fields[19], CultureInfo.InvariantCulture) / TicksPerSecond;
        var uptime = double.Parse(File.ReadAllText("/proc/uptime").Split(' ')[0], CultureInfo.InvariantCulture);
        return ((uptime - started) * 1000, Stopwatch.GetTimestamp());
    }

    /// <summary>Fails with a message when the bench has no display to open its window on.</summary>
    public static bool HasDisplay(string bench)
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return true;
        Console.Error.WriteLine($"The {bench} bench opens a window: run it on a display, e.g. under xvfb-run.");
        return false;
    }
}
