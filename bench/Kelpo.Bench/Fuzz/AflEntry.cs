using Kelpo.Fuzz.Targets;
using SharpFuzz;

namespace Kelpo.Bench.Fuzz;

/// <summary>
/// "fuzz-afl TARGET": one target under afl++ through SharpFuzz (instrumented assemblies, see tools/fuzz/afl.sh).
/// The reader's own error is an answer; anything else it throws reaches afl++ as a crash, and afl++ times hangs.
/// "fuzz-seeds TARGET FOLDER" writes the target's seeds and corpus for afl++ to start from.
/// </summary>
public static class AflEntry
{
    public static int Run(string name)
    {
        var target = FuzzTargets.Find(name) ?? throw new ArgumentException($"unknown target {name}");
        Fuzzer.OutOfProcess.Run(stream =>
        {
            using var copy = new MemoryStream();
            stream.CopyTo(copy);
            try
            {
                target.Run(copy.ToArray());
            }
            catch (Exception e) when (target.IsDocumented(e))
            {
                // The reader's answer to bad input.
            }
        });
        return 0;
    }

    public static int WriteSeeds(string name, string folder)
    {
        var target = FuzzTargets.Find(name) ?? throw new ArgumentException($"unknown target {name}");
        Directory.CreateDirectory(folder);
        var n = 0;
        foreach (var seed in target.Seeds()) File.WriteAllBytes(Path.Combine(folder, $"seed-{n++:D3}"), seed);
        return 0;
    }
}
