using System.Diagnostics;
using System.Globalization;
using BenchmarkDotNet.Attributes;

namespace Kelpo.Bench.Board;

/// <summary>
/// Simulated frames of a busy 9 x 9 board (<see cref="BusyBoard"/>): blocks dying in waves of 20, falling,
/// sliding and refilling. Goal: at least 50,000 frames per second on one core (about 800 x real time) and 0
/// bytes allocated per frame. Also a plain console run: <c>dotnet run -c Release --project bench/Kelpo.Bench -- block [FRAMES]</c>.
/// </summary>
[MemoryDiagnoser]
public class BlockLifeBenchmark
{
    private const double GoalFramesPerSecond = 50_000;
    private const int WarmUpFrames = 20_000;

    private BusyBoard _board = null!;

    [GlobalSetup]
    public void Setup()
    {
        _board = new BusyBoard();
        for (var i = 0; i < WarmUpFrames; i++) _board.Step();
    }

    [Benchmark]
    public void BlockFrame() => _board.Step();

    public static int Run(string[] args)
    {
        var frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 200_000;
        var board = new BusyBoard();
        for (var i = 0; i < WarmUpFrames; i++) board.Step();
        var wavesBefore = board.Waves;

        // Made before the count starts: the stopwatch itself is an allocation.
        var clock = new Stopwatch();
        GC.Collect();
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        clock.Start();
        for (var i = 0; i < frames; i++) board.Step();
        clock.Stop();
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;

        var perSecond = frames / clock.Elapsed.TotalSeconds;
        var waves = board.Waves - wavesBefore;
        Console.WriteLine($"Busy 9 x 9 board: {frames:N0} frames after {WarmUpFrames:N0} of warm-up, {waves:N0} waves of {BusyBoard.KillsPerWave} deaths ({(double)frames / waves:F1} frames a wave)");
        Console.WriteLine($"  {perSecond:N0} frames per second ({perSecond / 60:N0} x real time), {clock.Elapsed.TotalMicroseconds / frames:F2} us a frame");
        Console.WriteLine($"  {(double)bytes / frames:F2} bytes allocated a frame ({bytes:N0} in all)");
        var met = perSecond >= GoalFramesPerSecond && bytes == 0;
        Console.WriteLine($"goal: at least {GoalFramesPerSecond:N0} frames per second and 0 B per frame: {(met ? "met" : "NOT met")}");
        return 0;
    }
}
