using System.Globalization;

namespace Kelpo.Bench.Startup;

/// <summary>
/// The start-up in the real 720 x 1280 window, each run a fresh process on a fresh profile composed as the
/// executable is: from the process start to the logo's first frame, from the logo's call for the title to the
/// title's first frame, and the whole from the process start to the title's first frame, also without the
/// logo's own wait. Goal: the whole without the logo's wait under 0.6 s.
/// Run on a display: <c>xvfb-run -a -s "-screen 0 1280x1440x24" dotnet run -c Release --project bench/Kelpo.Bench -- startup [RUNS]</c>.
/// </summary>
public static class StartupBenchmark
{
    private const string RunCommand = "startup-run";
    private const string Marker = "startup-ms";
    private const double GoalMilliseconds = 600;

    private static readonly string[] Figures =
        ["process start to logo's first frame", "title asked to title's first frame", "process start to title's first frame", "the same, without the logo's wait"];

    public static int Run(string[] args)
    {
        if (!ChildGame.HasDisplay("start-up")) return 2;
        var runs = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 7;
        // One run first that is not counted, so every counted run finds the files in the disk cache.
        var results = Enumerable.Range(0, runs + 1).Select(_ => ChildGame.Figures(RunCommand, Marker)).Skip(1).ToList();

        Console.WriteLine($"Start-up, 720 x 1280 window, fresh profile: {runs} runs after one warm-up");
        Console.WriteLine();
        var table = new RunTable(Figures, results);
        table.Print("milliseconds", "F0");
        var median = table.Median(3);
        Console.WriteLine();
        Console.WriteLine($"goal: the title's first frame within {GoalMilliseconds:F0} ms of the start, the logo's wait aside: {(median < GoalMilliseconds ? "met" : "NOT met")} (median {median:F0} ms)");
        return 0;
    }

    /// <summary>One start-up in this process, composed as the executable composes the game.</summary>
    public static int RunChild()
    {
        StartupMeter? meter = null;
        ChildGame.Run((host, world) => meter = new StartupMeter(host, world));
        if (meter?.Figures is not { } figures)
        {
            Console.Error.WriteLine("The title never showed.");
            return 1;
        }
        ChildGame.Print(Marker, figures);
        return 0;
    }

    public static bool IsChild(string[] args) => args is [RunCommand];
}
