using System.Diagnostics;
using System.Globalization;
using Kelpo.Game.Tests.Support.Board;

namespace Kelpo.Bench.Board;

/// <summary>
/// The hint property in full (the tests check a sample): on 10,000 random settled boards a hint is found
/// exactly when some legal swap does something, and the hinted swap does:
/// <c>dotnet run -c Release --project bench/Kelpo.Bench -- hints [BOARDS] [SEED]</c>.
/// </summary>
public static class HintPropertyBenchmark
{
    public static int Run(string[] args)
    {
        var boards = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 10_000;
        var seed = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1;
        const string goal = "goal: a hint on every board with a swap that does something, and on no other";
        var clock = Stopwatch.StartNew();
        try
        {
            var result = HintProperty.Run(boards, seed);
            Console.WriteLine($"Hint property, seed {seed}: {result.Boards:N0} boards, {result.WithMove:N0} with a move and " +
                $"{result.WithoutMove:N0} without, in {clock.Elapsed.TotalSeconds:F1} s");
            Console.WriteLine($"{goal}: met");
            return 0;
        }
        catch (HintProperty.Mismatch mismatch)
        {
            Console.WriteLine(mismatch.Message);
            Console.WriteLine($"{goal}: NOT met");
            return 1;
        }
    }
}
