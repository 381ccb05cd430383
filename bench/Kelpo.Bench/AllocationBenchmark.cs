using System.Globalization;
using Kelpo.Bench.Board;

namespace Kelpo.Bench;

/// <summary>
/// Bytes allocated per frame in the steady state of the headless frames: the engine frame with resuming
/// routines, the busy board, and the board cascading through the real turn loop with specials. Goal: 0 bytes a
/// frame for each. <c>dotnet run -c Release --project bench/Kelpo.Bench -- alloc [FRAMES]</c>.
/// </summary>
public static class AllocationBenchmark
{
    private const int WarmUpFrames = 20_000;

    public static int Run(string[] args)
    {
        var frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 20_000;
        var world = EngineFrameBenchmark.Build();
        var met = Report("engine frame, 10,000 nodes, 3,000 tweens, 500 routines", 64, frames, () => world.Step(1f / 60f));
        var busy = new BusyBoard();
        met &= Report("busy board, waves of 20 deaths", 151, frames, busy.Step);
        var cascading = new CascadingBoard();
        met &= Report("board cascading through the turn loop with specials", 91, frames, cascading.Step);
        Console.WriteLine($"goal: 0 B per frame for each: {(met ? "met" : "NOT met")}");
        return 0;
    }

    // Recorded is the figure this bench measured before the allocations were taken out.
    private static bool Report(string what, int recorded, int frames, Action step)
    {
        for (var i = 0; i < WarmUpFrames; i++) step();
        GC.Collect();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++) step();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"{what}: {(double)bytes / frames:F2} B a frame ({bytes:N0} B over {frames:N0} frames; recorded before: {recorded} B)");
        if (bytes != 0) Sample(step, bytes / frames);
        return bytes == 0;
    }

    // Enough frames for about 40 ticks, so the heaviest types stand out.
    private static void Sample(Action step, long bytesPerFrame)
    {
        var frames = (int)Math.Min(5_000_000, 4_000_000 / Math.Max(1, bytesPerFrame));
        using var sampler = new AllocationSampler();
        sampler.Start();
        for (var i = 0; i < frames; i++) step();
        sampler.StopAndPrint(Console.Out);
    }
}
