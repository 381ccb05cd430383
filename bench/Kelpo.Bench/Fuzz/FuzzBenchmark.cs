/*
 * Runs one fuzzing loop per chosen target in parallel and turns the results into a markdown report
 * and an exit code. Each loop has its own checker, mutator, random source and failure list, and
 * writes its outcome to its own slot of a shared array, so no lock is needed. The report is built
 * only after every loop has returned, in target order and not in order of finishing. The exit code
 * is 2 for an unknown target, 1 if any failure was recorded, otherwise 0.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Kelpo.Fuzz.Running;
using Kelpo.Fuzz.Targets;

namespace Kelpo.Bench.Fuzz;

/// <summary>
/// "fuzz [TARGET|all] [SECONDS] [INPUTS]": mutates each target's seeds and corpus without coverage feedback until
/// the time or the input count runs out (all targets side by side), then writes fuzz-report.md, and every failing
/// input under fuzz-failures/TARGET/. Coverage-guided runs go through "fuzz-afl" (tools/fuzz/afl.sh).
/// </summary>
public static class FuzzBenchmark
{
    private const int FailuresKeptPerTarget = 20;

    private sealed record Outcome(string Target, long Inputs, TimeSpan Time, IReadOnlyList<FuzzFailure> Failures);

    public static int Run(string[] args)
    {
        var name = args.Length > 0 ? args[0] : "all";
        var seconds = args.Length > 1 ? double.Parse(args[1], CultureInfo.InvariantCulture) : 60;
        // long.MaxValue stands for no limit; Report tests for the same value to print "any number
        // of".
        var limit = args.Length > 2 ? long.Parse(args[2], CultureInfo.InvariantCulture) : long.MaxValue;
        var targets = name == "all" ? FuzzTargets.All : FuzzTargets.Find(name) is { } one ? [one] : [];
        if (targets.Count == 0)
        {
            Console.Error.WriteLine($"unknown target {name}; the targets: {string.Join(", ", FuzzTargets.All.Select(t => t.Name))}");
            return 2;
        }

        var outcomes = new Outcome[targets.Count];
        // The seed follows the position in the chosen list: the third target gets seed 3 under
        // "all" but seed 1 when named alone, so its mutations differ between the two runs.
        Parallel.For(0, targets.Count, new ParallelOptions { MaxDegreeOfParallelism = targets.Count },
            i => outcomes[i] = Fuzz(targets[i], TimeSpan.FromSeconds(seconds), limit, seed: 1 + i));

        var report = Report(outcomes, seconds, limit);
        File.WriteAllText("fuzz-report.md", report);
        Console.Write(report);
        return outcomes.Any(o => o.Failures.Count > 0) ? 1 : 0;
    }

    private static Outcome Fuzz(FuzzTarget target, TimeSpan time, long limit, int seed)
    {
        using var check = new FuzzCheck(target);
        var corpus = target.Seeds().ToList();
        var mutator = new Mutator(seed);
        var random = new Random(seed);
        var failures = new List<FuzzFailure>();
        var clock = Stopwatch.StartNew();
        long inputs = 0;
        // The unmutated seeds all run first, whatever the limits: with 25 seeds and a limit of 10,
        // 25 inputs are counted and the loop below never starts.
        foreach (var input in corpus) Record(check.Check(input));
        while (inputs < limit && clock.Elapsed < time)
            Record(check.Check(mutator.Mutate(corpus[random.Next(corpus.Count)], corpus)));
        return new Outcome(target.Name, inputs, clock.Elapsed, failures);

        void Record(FuzzFailure? failure)
        {
            inputs++;
            // Inputs still count after the cap, but further failures are neither kept nor written,
            // so a reported 20 can mean more.
            if (failure is null || failures.Count >= FailuresKeptPerTarget) return;
            failures.Add(failure);
            var folder = Path.Combine("fuzz-failures", target.Name);
            Directory.CreateDirectory(folder);
            // The count is read after the add, so numbering starts at 01 and the .bin and .txt of
            // a failure share it.
            File.WriteAllBytes(Path.Combine(folder, $"{failures.Count:D2}-{failure.Kind}.bin"), failure.Input);
            File.WriteAllText(Path.Combine(folder, $"{failures.Count:D2}-{failure.Kind}.txt"), failure.Message);
        }
    }

    private static string Report(IEnumerable<Outcome> outcomes, double seconds, long limit)
    {
        var text = new StringBuilder();
        text.AppendLine("# Fuzz report").AppendLine();
        text.AppendLine(CultureInfo.InvariantCulture, $"Coverage-less mutation, {seconds:0.#} s or {(limit == long.MaxValue ? "any number of" : limit.ToString("N0", CultureInfo.InvariantCulture))} inputs per target, {DateTime.UtcNow:yyyy-MM-dd HH:mm} UTC.");
        text.AppendLine("Coverage is not measured by this runner; the afl++ runs report it (tools/fuzz/afl.sh).").AppendLine();
        text.AppendLine("| target | inputs | time (s) | inputs/s | failures |").AppendLine("|---|---:|---:|---:|---:|");
        // The 0.001 s floor keeps a near-instant run from dividing by zero.
        foreach (var o in outcomes)
            text.AppendLine(CultureInfo.InvariantCulture,
                $"| {o.Target} | {o.Inputs:N0} | {o.Time.TotalSeconds:F0} | {o.Inputs / Math.Max(o.Time.TotalSeconds, 0.001):N0} | {o.Failures.Count} |");
        foreach (var o in outcomes.Where(o => o.Failures.Count > 0))
        {
            text.AppendLine().AppendLine(CultureInfo.InvariantCulture, $"## {o.Target}");
            foreach (var f in o.Failures) text.AppendLine(CultureInfo.InvariantCulture, $"- {f.Kind}: {f.Message.Split('\n')[0]} ({f.Input.Length} bytes)");
        }
        return text.ToString();
    }
}
