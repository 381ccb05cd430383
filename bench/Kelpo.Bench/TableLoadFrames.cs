using System.Diagnostics;
using System.Globalization;
using Kelpo.Engine;
using Kelpo.Engine.Services;
using Kelpo.Game.Core;

namespace Kelpo.Bench;

/// <summary>
/// The game's own table load, frame by frame, of a 500-stage game with 600 maps (the first 100 stages have two),
/// on one core (the last, or CPU): the first load in the process (cold: nothing compiled yet) and then warm ones.
/// The first frame, which makes the world and the central object and reads the player's messages at once, is
/// shown apart: it is the start's, not the load's. Goal: every later frame under 16 ms.
/// <c>dotnet run -c Release --project bench/Kelpo.Bench -- table [RUNS] [CPU]</c>.
/// </summary>
public static class TableLoadFrames
{
    private const double GoalMilliseconds = 16;
    private const double RecordedBefore = 64;

    public static int Run(string[] args)
    {
        var runs = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 5;
        var cpu = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : Environment.ProcessorCount - 1;
        if (OperatingSystem.IsLinux() || OperatingSystem.IsWindows()) Process.GetCurrentProcess().ProcessorAffinity = (nint)(1L << cpu);
        var folder = Directory.CreateTempSubdirectory("kelpo-tables-").FullName;
        try
        {
            TableLoadBenchmark.WriteTables(folder, stage => stage <= 100 ? 2 : 1);
            var heaviest = new List<double>();
            var first = 0.0;
            var frames = 0;
            for (var run = 0; run <= runs; run++)
            {
                var times = new List<double>();
                if (!Load(folder, times)) throw new InvalidOperationException("The generated tables did not load.");
                if (run == 0) first = times[0];
                heaviest.Add(times.Skip(1).Max());
                frames = times.Count;
            }
            var warm = heaviest.Skip(1).Order().ToArray();
            Console.WriteLine($"Table load, {Constant.MAX_STAGE_NO} stages with 600 maps, on CPU {cpu}: {frames} frames to the end of the load");
            Console.WriteLine($"first frame (world, central object, the player's messages), cold: {first:F1} ms");
            Console.WriteLine($"heaviest later frame, cold: {heaviest[0]:F1} ms; warm over {warm.Length} runs: min {warm[0]:F1}, median {warm[warm.Length / 2]:F1}, max {warm[^1]:F1} ms (recorded before: {RecordedBefore} ms cold)");
            var met = heaviest.Max() < GoalMilliseconds;
            Console.WriteLine($"goal: every later frame of the load under {GoalMilliseconds} ms, cold included: {(met ? "met" : "NOT met")}");
            return 0;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Runs the game's load on the tables in <paramref name="folder"/> to its end, adding each frame's milliseconds to <paramref name="times"/>.</summary>
    public static bool Load(string folder, List<double>? times)
    {
        var clock = new Stopwatch();
        clock.Start();
        var world = new World(new WorldOptions { Log = new MemoryLog(), ResourceRoots = [folder], Random = new SeededRandom(1) });
        GameManager.Bind(new GameContext(world));
        var gm = GameManager.Instance;
        times?.Add(clock.Elapsed.TotalMilliseconds);
        for (var frame = 0; frame < 600 && !gm.CompliteLoad && gm.LoadError == null; frame++)
        {
            clock.Restart();
            world.Step(1f / 60f);
            times?.Add(clock.Elapsed.TotalMilliseconds);
        }
        return gm.CompliteLoad;
    }
}
