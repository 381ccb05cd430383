/*
 * Measures what a UI frame costs and prints the result as a table. Run has a UiBenchGame play the
 * warm-up and the measured frames inside game.Run, then reads its timings, byte counts and last
 * frame, so those are read only after the loop has ended and before the game is disposed. Row
 * sorts a copy of a series and takes its percentiles through Percentile. The exit code is 2
 * without a display and 0 after a report, whether or not the goal was met.
 */
using System.Globalization;
using Kelpo.Engine;
using Kelpo.Engine.Resources;
using Kelpo.Engine.Services;

namespace Kelpo.Bench.Ui;

/// <summary>
/// The UI frame in a real 720 x 1280 window: 1,500 sprites and 100 labels drawn through the MonoGame
/// renderer. Goal: under 4 ms of CPU per frame and 0 bytes allocated per steady-state frame.
/// Run on a display: <c>xvfb-run -a -s "-screen 0 1280x1440x24" dotnet run -c Release --project bench/Kelpo.Bench -- ui [FRAMES]</c>.
/// </summary>
public static class UiFrameBenchmark
{
    private const double GoalMilliseconds = 4.0;
    private const int WarmUpFrames = 120;

    public static int Run(string[] args)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("The UI bench opens a window: run it on a display, e.g. under xvfb-run.");
            return 2;
        }
        var frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 600;
        var world = new World(new WorldOptions { Log = new MemoryLog(), Random = new SeededRandom(1), ResourceRoots = ResourceStore.DefaultRoots() });

        using var game = new UiBenchGame(world, 720, 1280, WarmUpFrames, frames);
        game.Run();

        var draw = game.DrawMilliseconds;
        var driver = game.DriverMilliseconds;
        // Subtracted frame by frame, so the row's percentiles are those of real per-frame
        // differences: a 3.0 ms draw with 1.2 ms in the driver counts as 1.8 ms.
        var own = draw.Zip(driver, (d, g) => d - g).ToArray();
        var drawBytes = (double)game.DrawAllocatedBytes / frames;
        var stepBytes = (double)game.StepAllocatedBytes / frames;
        var (quads, drawCalls) = game.LastFrame;
        var (width, height) = game.WindowSize;

        Console.WriteLine($"UI frame: {width} x {height} window, {UiBenchScene.Sprites:N0} sprites, {UiBenchScene.Labels} labels; {frames} frames after {WarmUpFrames} of warm-up");
        Console.WriteLine($"last frame: {quads:N0} quads in {drawCalls} draw calls");
        Console.WriteLine();
        Console.WriteLine("| per frame                               |    mean |     p50 |     p95 |     max |");
        Console.WriteLine("|-----------------------------------------|--------:|--------:|--------:|--------:|");
        Row("UISystem.Draw + submit (ms)", draw);
        Row("  of which inside GL draw calls (ms)", driver);
        Row("  of which the UI and renderer (ms)", own);
        Console.WriteLine($"| allocated in UISystem.Draw (B)          | {drawBytes,7:F1} |         |         |         |");
        Console.WriteLine($"| allocated in World.Step (B)             | {stepBytes,7:F1} |         |         |         |");
        Console.WriteLine();
        // Tests the byte total, not the average: 24 bytes over 600 frames print as 0.0 but still
        // miss the goal. Bytes from World.Step are reported without counting here.
        var met = draw.Average() < GoalMilliseconds && game.DrawAllocatedBytes == 0;
        Console.WriteLine($"goal: under {GoalMilliseconds} ms and 0 B per frame: {(met ? "met" : "NOT met")}");
        return 0;
    }

    private static void Row(string name, double[] values)
    {
        var sorted = values.Order().ToArray();
        Console.WriteLine($"| {name,-39} | {sorted.Average(),7:F3} | {Percentile(sorted, 0.50),7:F3} | {Percentile(sorted, 0.95),7:F3} | {sorted[^1],7:F3} |");
    }

    /// <summary>
    /// Needs an ascending, non-empty array. Picks an existing value without interpolating: for 10
    /// values and p = 0.95 the index 9.5 is cut to 9, the last.
    /// </summary>
    private static double Percentile(double[] sorted, double p) => sorted[Math.Min(sorted.Length - 1, (int)(p * sorted.Length))];
}
