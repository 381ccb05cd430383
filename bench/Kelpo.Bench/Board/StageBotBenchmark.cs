using System.Diagnostics;
using System.Globalization;
using Kelpo.StageBot.Headless;
using Kelpo.StageBot.Play;

namespace Kelpo.Bench.Board;

/// <summary>
/// The stage bot's speed on the shipped stages: greedy playthroughs a second on one core (in this process, one
/// play of every 25th stage), and the wall time of the whole validation, every stage played PLAYS times over
/// every core. Goal: the 500 stages x 50 plays under 5 minutes (a run of fewer plays is scaled up to 50).
/// <c>dotnet run -c Release --project bench/Kelpo.Bench -- stage-bot [PLAYS]</c>.
/// </summary>
public static class StageBotBenchmark
{
    private const int FullPlays = 50;
    private static readonly TimeSpan Goal = TimeSpan.FromMinutes(5);

    public static int Run(string[] args)
    {
        var plays = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : FullPlays;
        var board = new HeadlessBoard();
        var stages = Enumerable.Range(1, board.StageCount).ToList();

        var clock = Stopwatch.StartNew();
        var sample = stages.Where(s => s % 25 == 1).Select(s => Playthrough.Play(board, s, 1, Policy.Greedy)).ToList();
        var oneCore = sample.Count / clock.Elapsed.TotalSeconds;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"one core: {sample.Count} playthroughs in {clock.Elapsed.TotalSeconds:F1} s, {oneCore:F2} a second ({sample.Sum(r => r.Turns)} turns)"));

        var workers = Environment.ProcessorCount;
        clock.Restart();
        var results = Workers.Run(stages, plays, Policy.Greedy, workers);
        var wall = clock.Elapsed;
        var full = wall * FullPlays / plays;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"validation: {stages.Count} stages x {plays} plays on {workers} workers in {wall.TotalSeconds:F1} s wall time, " +
            $"{results.Count / wall.TotalSeconds:F1} playthroughs a second, {results.Count / wall.TotalSeconds / workers:F2} a second a core"));
        var met = full <= Goal;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"goal: {stages.Count} stages x {FullPlays} plays under {Goal.TotalMinutes:F0} minutes on every core ({full.TotalSeconds:F0} s): {(met ? "met" : "NOT met")}"));
        return met ? 0 : 1;
    }
}
