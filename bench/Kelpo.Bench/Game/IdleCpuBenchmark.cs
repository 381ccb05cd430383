using System.Diagnostics;
using System.Globalization;
using Kelpo.Engine;
using Kelpo.Engine.MonoGame.Host;
using Kelpo.Engine.Resources;
using Kelpo.Engine.Services;
using Kelpo.Game.Core;
using Kelpo.Game.Frontend;
using Kelpo.Game.UI;

namespace Kelpo.Bench.Game;

/// <summary>
/// The CPU an idle game screen costs: the first starter stage opens in a 720 x 1280 window and waits for input,
/// and the process's CPU time over wall time is measured for some seconds, once with the window drawing as
/// fast as its loop turns (no vsync, as under Xvfb) and once paced to the display. Each run is its own process,
/// so the measurement counts every thread, the GL rasteriser's included. Goal: paced costs at most a third.
/// Run on a display: <c>xvfb-run -a -s "-screen 0 1280x1440x24" dotnet run -c Release --project bench/Kelpo.Bench -- idle [SECONDS] [ROUNDS]</c>.
/// </summary>
public static class IdleCpuBenchmark
{
    private const string ChildCommand = "idle-run";
    // The stage has opened and its goal intro has long ended by then.
    private const int SettledFrame = 600;

    public static int Run(string[] args)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("The idle bench opens a window: run it on a display, e.g. under xvfb-run.");
            return 2;
        }
        var seconds = args.Length > 0 ? args[0] : "10";
        var rounds = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 3;
        // Alternating rounds, so both see the same load on a shared machine.
        var unpaced = new List<(double Cpu, double Fps)>();
        var paced = new List<(double Cpu, double Fps)>();
        for (var round = 0; round < rounds; round++)
        {
            if (Measure(false, seconds) is not { } before || Measure(true, seconds) is not { } after) return 1;
            unpaced.Add(before);
            paced.Add(after);
        }
        Console.WriteLine($"Idle game screen, stage 1, 720 x 1280: {rounds} rounds of {seconds} s each way");
        Console.WriteLine();
        Console.WriteLine("| window                 | CPU time / wall time: min | median |   max | frames drawn a second (median) |");
        Console.WriteLine("|------------------------|--------------------------:|-------:|------:|-------------------------------:|");
        Row("unpaced (before)", unpaced);
        Row("paced to the display", paced);
        Console.WriteLine();
        var ratio = Median(paced.Select(p => p.Cpu)) / Median(unpaced.Select(p => p.Cpu));
        Console.WriteLine($"goal: paced at most a third of unpaced (medians: {ratio:P0}): {(ratio <= 1.0 / 3 ? "met" : "NOT met")}");
        return 0;
    }

    private static void Row(string name, List<(double Cpu, double Fps)> runs) =>
        Console.WriteLine($"| {name,-22} | {runs.Min(r => r.Cpu),25:F2} | {Median(runs.Select(r => r.Cpu)),6:F2} | {runs.Max(r => r.Cpu),5:F2} | {Median(runs.Select(r => r.Fps)),30:F1} |");

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }

    /// <summary>The child process: runs the idle window and prints "cpu fps" for the measured span.</summary>
    public static int RunChild(string[] args)
    {
        var paced = args[0] == "paced";
        var span = TimeSpan.FromSeconds(double.Parse(args[1], CultureInfo.InvariantCulture));
        var world = new World(new WorldOptions { Log = new MemoryLog(), Random = new SeededRandom(1), ResourceRoots = ResourceStore.DefaultRoots() });
        GameManager.Bind(new GameContext(world));
        UITemplates.Register(world);
        FrontendScenes.Register(world);
        using var host = new DesktopHost(world, new HostOptions { WindowSize = (720, 1280), CapFrameRate = paced });
        var meter = new IdleMeter(host, world, SettledFrame, span);
        host.Components.Add(meter);
        host.Started += started =>
        {
            _ = GameManager.Instance;
            world.Scenes.Load(LogoUI.SceneName);
            world.CreateNode("TitleStart").AddComponent<TitleStart>();
        };
        host.Run();
        if (meter.Result is not { } result) return 1;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{result.Cpu} {result.Fps}"));
        return 0;
    }

    public static bool IsChild(string[] args, out string[] rest)
    {
        rest = args.Length > 0 && args[0] == ChildCommand ? args[1..] : [];
        return args.Length > 0 && args[0] == ChildCommand;
    }

    private static (double Cpu, double Fps)? Measure(bool paced, string seconds)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet") start.ArgumentList.Add(typeof(IdleCpuBenchmark).Assembly.Location);
        foreach (var a in new[] { ChildCommand, paced ? "paced" : "unpaced", seconds }) start.ArgumentList.Add(a);
        using var child = Process.Start(start)!;
        var error = child.StandardError.ReadToEndAsync();
        var output = child.StandardOutput.ReadToEnd().Trim().Split('\n')[^1].Split(' ');
        child.WaitForExit();
        if (child.ExitCode != 0 || output.Length != 2)
        {
            Console.Error.WriteLine($"The {(paced ? "paced" : "unpaced")} run failed:\n{error.Result}");
            return null;
        }
        return (double.Parse(output[0], CultureInfo.InvariantCulture), double.Parse(output[1], CultureInfo.InvariantCulture));
    }

    /// <summary>From the settled frame on, counts drawn frames and this process's CPU time, then closes the window.</summary>
    private sealed class IdleMeter(Microsoft.Xna.Framework.Game game, World world, int settledFrame, TimeSpan span)
        : Microsoft.Xna.Framework.DrawableGameComponent(game)
    {
        private readonly Stopwatch _wall = new();
        private TimeSpan _cpuAtStart;
        private int _frames;

        public (double Cpu, double Fps)? Result { get; private set; }

        public override void Draw(Microsoft.Xna.Framework.GameTime gameTime)
        {
            if (!_wall.IsRunning)
            {
                if (world.Time.FrameCount < settledFrame) return;
                _cpuAtStart = Process.GetCurrentProcess().TotalProcessorTime;
                _wall.Start();
                return;
            }
            _frames++;
            if (_wall.Elapsed < span) return;
            var cpu = Process.GetCurrentProcess().TotalProcessorTime - _cpuAtStart;
            Result = (cpu / _wall.Elapsed, _frames / _wall.Elapsed.TotalSeconds);
            Game.Exit();
        }
    }
}
