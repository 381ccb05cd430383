using System.Diagnostics;
using System.Globalization;
using Kelpo.Game.Tests.Support.Board;

namespace Kelpo.Bench.Board;

/// <summary>
/// The irregular-board soak in full: 5,000 random turns through the real turn loop on boards with holes,
/// skipped cells, closed and one-cell chains, linked maps, ice, prisons and specials (the tests play a
/// sample). Goal: every turn ends with the board whole within 15 s of game time.
/// <c>dotnet run -c Release --project bench/Kelpo.Bench -- soak [TURNS] [SEED]</c>.
/// </summary>
public static class IrregularSoakBenchmark
{
    public static int Run(string[] args)
    {
        var turns = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 5_000;
        var seed = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1;
        var clock = Stopwatch.StartNew();
        try
        {
            var result = TurnSoak.Run(turns, seed);
            clock.Stop();
            Console.WriteLine($"Irregular-board soak, seed {seed}: {result.Turns:N0} turns on {result.Boards:N0} boards, {result.Frames:N0} game frames " +
                $"({result.Frames / 60.0 / result.Turns:F2} s of game time a turn) in {clock.Elapsed.TotalSeconds:F1} s; {result.TurnsThatMatched:N0} turns matched");
            Console.WriteLine("goal: every turn back in InputWait within 15 s with the board whole: met");
            return 0;
        }
        catch (TurnSoak.SoakFailure failure)
        {
            Console.WriteLine(failure.Message);
            Console.WriteLine("goal: every turn back in InputWait within 15 s with the board whole: NOT met");
            return 1;
        }
    }
}
