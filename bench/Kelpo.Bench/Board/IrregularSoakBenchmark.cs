using System.Diagnostics;
using System.Globalization;
using Kelpo.Game.Tests.Support.Board;

namespace Kelpo.Bench.Board;

/// <summary>
/// The irregular-board soaks in full (the tests play samples), through the real turn loop on boards with
/// holes, skipped cells, closed and one-cell chains, linked maps, ice, prisons and specials:
/// <c>soak [TURNS] [SEED]</c> plays 5,000 random turns, each to end with the board whole within 15 s of game
/// time; <c>soak-specials [TURNS] [SEED]</c> plays 2,000 swaps on boards thick with specials, at least half of
/// them pairing two specials or a colour bomb with a block, each to end with the board whole within 20 s;
/// <c>soak-obstacles [TURNS] [SEED]</c> plays 2,000 random swaps on boards with every kind of obstacle;
/// <c>soak-boosters [TURNS] [SEED]</c> plays 1,000 turns there, half of them boosters that spend no move, and
/// ends each board with its finale, which must reach the result with every move spent and no special left.
/// <c>dotnet run -c Release --project bench/Kelpo.Bench -- soak</c>.
/// </summary>
public static class IrregularSoakBenchmark
{
    public static int Run(string[] args) => Run(args, "Irregular-board soak", 5_000, TurnSoak.Options.Plain);

    public static int RunSpecialPairs(string[] args) => Run(args, "Special-pair soak", 2_000, TurnSoak.Options.SpecialPairs);

    public static int RunObstacles(string[] args) => Run(args, "Obstacle soak", 2_000, TurnSoak.Options.Obstacle);

    public static int RunBoosters(string[] args) => Run(args, "Booster and finale soak", 1_000, TurnSoak.Options.Boosters);

    private static int Run(string[] args, string name, int defaultTurns, TurnSoak.Options options)
    {
        var turns = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : defaultTurns;
        var seed = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1;
        var goal = $"goal: every turn back in InputWait within {options.SecondsPerTurnAtMost} s with the board whole" +
            (options.PairShare > 0 ? ", at least half of the swaps special pairs" : "");
        var clock = Stopwatch.StartNew();
        try
        {
            var result = TurnSoak.Run(turns, seed, options);
            clock.Stop();
            Console.WriteLine($"{name}, seed {seed}: {result.Turns:N0} turns on {result.Boards:N0} boards, {result.Frames:N0} game frames " +
                $"({result.Frames / 60.0 / result.Turns:F2} s of game time a turn) in {clock.Elapsed.TotalSeconds:F1} s; {result.TurnsThatMatched:N0} turns matched, " +
                $"{result.TurnsThatPairedSpecials:N0} swaps paired specials");
            var met = options.PairShare == 0 || result.TurnsThatPairedSpecials * 2 >= result.Turns;
            Console.WriteLine($"{goal}: {(met ? "met" : "NOT met")}");
            return met ? 0 : 1;
        }
        catch (TurnSoak.SoakFailure failure)
        {
            Console.WriteLine(failure.Message);
            Console.WriteLine($"{goal}: NOT met");
            return 1;
        }
    }
}
