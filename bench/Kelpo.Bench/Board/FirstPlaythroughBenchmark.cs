using System.Diagnostics;
using System.Globalization;
using Kelpo.Bench.Startup;
using Kelpo.Game.Tests.Support.Board;
using Kelpo.Game.UI;

namespace Kelpo.Bench.Board;

/// <summary>
/// The greedy bot's playthrough of starter stage 1 (the tests' own, seed 1), first in a fresh process (the board
/// code compiled, or loaded ready-made, as it is first used) and then again in the same process, over RUNS processes
/// (min, median, max); the board's build (tables, pools, and the sound manager the game makes at its start) is timed
/// apart before each. Goal: the first under 60 ms.
/// <c>dotnet run -c Release --project bench/Kelpo.Bench -- first-play [RUNS]</c>.
/// </summary>
public static class FirstPlaythroughBenchmark
{
    private const string RunCommand = "first-play-run";
    private const string Marker = "first-play-ms";
    private const double GoalMilliseconds = 60;
    private const int Stage = 1;
    private const int Seed = 1;

    public static int Run(string[] args)
    {
        var runs = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 7;
        // One process first that is not counted, so every counted one finds the files in the disk cache.
        var results = Enumerable.Range(0, runs + 1).Select(_ => ChildGame.Figures(RunCommand, Marker)).Skip(1).ToList();

        Console.WriteLine($"Greedy playthrough of starter stage {Stage}, seed {Seed}: {runs} fresh processes after one warm-up");
        Console.WriteLine();
        var table = new RunTable(["first board's build", "first playthrough", "second board's build", "second playthrough"], results);
        table.Print("milliseconds", "F1");
        var median = table.Median(1);
        Console.WriteLine();
        Console.WriteLine($"goal: the first playthrough under {GoalMilliseconds:F0} ms: {(median < GoalMilliseconds ? "met" : "NOT met")} (median {median:F1} ms)");
        return 0;
    }

    /// <summary>Two builds and playthroughs in this process.</summary>
    public static int RunChild()
    {
        var times = new List<double>();
        for (var i = 0; i < 2; i++)
        {
            var clock = Stopwatch.StartNew();
            using var board = BoardHarness.Starter(Stage, Seed);
            // The game has its sound manager, clips loaded, from the logo on; the harness makes it on first use.
            _ = SoundManager.Instance;
            times.Add(clock.Elapsed.TotalMilliseconds);
            clock.Restart();
            GreedyBot.Play(board);
            times.Add(clock.Elapsed.TotalMilliseconds);
        }
        ChildGame.Print(Marker, times);
        return 0;
    }

    public static bool IsChild(string[] args) => args is [RunCommand];
}
