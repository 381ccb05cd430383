using System.Diagnostics;
using Kelpo.Engine;
using Microsoft.Xna.Framework;

namespace Kelpo.Bench.Game;

/// <summary>
/// Times the window's frames from one drawn frame to the next once <paramref name="started"/> holds, counts the
/// game frames run meanwhile, the drawn frames in which no game frame ran, the bytes the main thread allocated
/// and the collections, and closes the window after <paramref name="duration"/>.
/// </summary>
internal sealed class FrameMeter(Microsoft.Xna.Framework.Game game, World world, TimeSpan duration, Func<bool> started)
    : DrawableGameComponent(game)
{
    private readonly AllocationSampler _sampler = new();

    public const double BudgetMilliseconds = 1000.0 / 60;

    private readonly Stopwatch _clock = new();
    private readonly List<double> _frames = new(1 << 16);
    private double _last;
    private long _firstStep, _lastStep, _firstBytes;
    private readonly int[] _firstCollections = new int[3];

    public IReadOnlyList<double> FrameMilliseconds => _frames;

    public long Steps { get; private set; }

    /// <summary>Drawn frames that came with no game frame since the one before.</summary>
    public int FramesWithoutStep { get; private set; }

    /// <summary>Bytes allocated on the main thread while measuring.</summary>
    public long Bytes { get; private set; }

    /// <summary>Drawn frames in which the main thread allocated, and the most one of them allocated.</summary>
    public int FramesAllocating { get; private set; }

    public long MostInOneFrame { get; private set; }

    /// <summary>Collections of generations 0, 1 and 2 while measuring.</summary>
    public int[] Collections { get; } = new int[3];

    public TimeSpan Elapsed => _clock.Elapsed;

    public override void Draw(GameTime gameTime)
    {
        if (!_clock.IsRunning)
        {
            if (!started()) return;
            // The sampler first, so what its start allocates is not counted.
            _sampler.Start();
            _clock.Start();
            _firstStep = _lastStep = world.Time.FrameCount;
            _firstBytes = GC.GetAllocatedBytesForCurrentThread();
            for (var g = 0; g < 3; g++) _firstCollections[g] = GC.CollectionCount(g);
            return;
        }
        var now = _clock.Elapsed.TotalMilliseconds;
        _frames.Add(now - _last);
        _last = now;
        var step = world.Time.FrameCount;
        if (step == _lastStep) FramesWithoutStep++;
        _lastStep = step;
        Steps = step - _firstStep;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - _firstBytes;
        if (bytes > Bytes)
        {
            FramesAllocating++;
            MostInOneFrame = Math.Max(MostInOneFrame, bytes - Bytes);
        }
        Bytes = bytes;
        for (var g = 0; g < 3; g++) Collections[g] = GC.CollectionCount(g) - _firstCollections[g];
        if (_clock.Elapsed < duration) return;
        _sampler.StopAndPrint(Console.Out);
        Game.Exit();
    }

    /// <summary>
    /// Prints the frame times, the game frames a second and the allocations measured, under <paramref name="heading"/>,
    /// with the two goals: 60 game frames a second with 99% of frames in budget, and no bytes and no collection.
    /// </summary>
    public void PrintReport(string heading, string allocationsBefore)
    {
        var frames = _frames.Order().ToArray();
        var stepsPerSecond = Steps / Elapsed.TotalSeconds;
        var slow = frames.Count(f => f > BudgetMilliseconds);
        Console.WriteLine(heading);
        Console.WriteLine();
        Console.WriteLine("| per frame (ms)          |    mean |     p50 |     p95 |     p99 |     max |");
        Console.WriteLine("|-------------------------|--------:|--------:|--------:|--------:|--------:|");
        Console.WriteLine($"| step + draw + present   | {frames.Average(),7:F2} | {At(frames, 0.5),7:F2} | {At(frames, 0.95),7:F2} | {At(frames, 0.99),7:F2} | {frames[^1],7:F2} |");
        Console.WriteLine();
        Console.WriteLine($"game frames a second: {stepsPerSecond:F1}; frames over {BudgetMilliseconds:F1} ms: {slow} of {frames.Length}");
        Console.WriteLine($"drawn frames with no game frame: {FramesWithoutStep} of {frames.Length}");
        Console.WriteLine($"allocated on the main thread: {(double)Bytes / Math.Max(1, Steps):F1} B a game frame ({Bytes:N0} B); " +
            $"collections (gen 0, 1, 2): {Collections[0]}, {Collections[1]}, {Collections[2]}");
        Console.WriteLine($"drawn frames that allocated: {FramesAllocating} of {frames.Length}, the most in one: {MostInOneFrame:N0} B");
        var met = stepsPerSecond >= 59.5 && At(frames, 0.99) <= BudgetMilliseconds;
        Console.WriteLine($"goal: 60 game frames a second, 99% of frames within {BudgetMilliseconds:F1} ms: {(met ? "met" : "NOT met")}");
        var quiet = Bytes == 0 && Collections.Sum() == 0;
        Console.WriteLine($"goal: 0 B a game frame and no collection{allocationsBefore}: {(quiet ? "met" : "NOT met")}");
    }

    private static double At(double[] sorted, double p) => sorted[Math.Min(sorted.Length - 1, (int)(p * sorted.Length))];
}
