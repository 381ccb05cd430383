using System.Diagnostics;
using System.Globalization;
using Kelpo.Game.Tests.Support.Board;
using GameState = Kelpo.Game.Core.GameManager.GameState;

namespace Kelpo.Bench.Board;

/// <summary>
/// The greedy bot on every starter stage over many seeds (the tests play seed 1). Goal: every stage ends in a
/// clear or a fail and no turn hangs; the clears and scores show how hard each stage is for plain play.
/// <c>dotnet run -c Release --project bench/Kelpo.Bench -- bot [SEEDS]</c>.
/// </summary>
public static class StarterBotBenchmark
{
    public static int Run(string[] args)
    {
        var seeds = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 50;
        var clock = Stopwatch.StartNew();
        int stages;
        using (var first = BoardHarness.Starter(1)) stages = first.Game.miMaxStageNo;
        var failed = false;
        for (var stage = 1; stage <= stages; stage++)
        {
            var (clears, score, turns) = (0, 0L, 0L);
            for (var seed = 1; seed <= seeds; seed++)
            {
                try
                {
                    using var board = BoardHarness.Starter(stage, seed);
                    var outcome = GreedyBot.Play(board);
                    if (outcome.State == GameState.ResultClear) clears++;
                    (score, turns) = (score + outcome.Score, turns + outcome.Turns);
                }
                catch (InvalidOperationException e)
                {
                    Console.WriteLine($"stage {stage}, seed {seed}: {e.Message}");
                    failed = true;
                }
            }
            Console.WriteLine($"stage {stage}: {clears} of {seeds} cleared, mean score {score / seeds:N0}, mean turns {turns / (double)seeds:F1}");
        }
        Console.WriteLine($"{stages} stages x {seeds} seeds in {clock.Elapsed.TotalSeconds:F1} s");
        Console.WriteLine($"goal: every stage ends in a clear or a fail, no turn hangs: {(failed ? "NOT met" : "met")}");
        return failed ? 1 : 0;
    }
}
