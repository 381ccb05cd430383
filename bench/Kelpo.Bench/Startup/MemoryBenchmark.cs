using System.Globalization;

namespace Kelpo.Bench.Startup;

/// <summary>
/// The resident memory of the game 10 s after its process started (the title up, the pools filled behind it), each
/// run a fresh process composed as the executable is, with where it goes: the game's pictures, glyph atlases, decoded
/// sounds and font files by the bytes they hold, the managed heap as committed, the resident pages of code (the
/// game's and the runtime's assemblies, compiled code, the graphics driver, other libraries) from the process's
/// memory map, and the C heap beside the textures by the allocator's count. Goal: resident under 160 MiB.
/// Run on a display: <c>xvfb-run -a -s "-screen 0 1280x1440x24" dotnet run -c Release --project bench/Kelpo.Bench -- memory [RUNS]</c>.
/// </summary>
public static class MemoryBenchmark
{
    private const string RunCommand = "memory-run";
    private const string Marker = "memory-mib";
    private const double GoalMiB = 160;

    public static int Run(string[] args)
    {
        if (!ChildGame.HasDisplay("memory")) return 2;
        var runs = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 3;
        var results = Enumerable.Range(0, runs).Select(_ => ChildGame.Figures(RunCommand, Marker)).ToList();

        Console.WriteLine($"Memory {MemoryMeter.AfterSeconds:F0} s after the process start, 720 x 1280 window, fresh profile: {runs} runs");
        Console.WriteLine();
        var table = new RunTable(MemoryMeter.Figures, results);
        table.Print("MiB", "F1");
        var median = table.Median(0);
        Console.WriteLine();
        Console.WriteLine("Pictures, glyph atlases and sounds are the bytes the game holds them in; under a software renderer the");
        Console.WriteLine("driver keeps the textures in the C heap, so they count in the resident memory too. The C heap beside them is");
        Console.WriteLine("mostly the software renderer's (its textures' state and the shaders LLVM compiled); with the driver's code it");
        Console.WriteLine("is the machine's share, not the game's: a GPU driver holds other amounts. Without an audio device the game");
        Console.WriteLine("plays silently and decodes no sound.");
        Console.WriteLine($"goal: resident under {GoalMiB:F0} MiB: {(median < GoalMiB ? "met" : "NOT met")} (median {median:F1} MiB)");
        return 0;
    }

    /// <summary>One start in this process, measured 10 s after it began.</summary>
    public static int RunChild()
    {
        MemoryMeter? meter = null;
        ChildGame.Run((host, world) => meter = new MemoryMeter(host));
        if (meter?.Measured is not { } figures)
        {
            Console.Error.WriteLine("The game closed before it was measured.");
            return 1;
        }
        ChildGame.Print(Marker, figures);
        return 0;
    }

    public static bool IsChild(string[] args) => args is [RunCommand];
}
