using System.Globalization;
using Kelpo.Game.Tests.Support;

namespace Kelpo.Bench.Game;

/// <summary>
/// The whole game headless, played by drags on the starter stages one after another (<see cref="WholeGameSoak"/>).
/// Goal: every turn back in input, every drag taken, nothing left showing at rest.
/// <c>dotnet run -c Release --project bench/Kelpo.Bench -- play-soak [GAME-MINUTES] [SEED]</c>.
/// </summary>
public static class PlaySoak
{
    public static int Run(string[] args)
    {
        var minutes = args.Length > 0 ? double.Parse(args[0], CultureInfo.InvariantCulture) : 600;
        var seed = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1;
        var result = WholeGameSoak.Run(minutes, seed);
        Console.WriteLine($"Played {minutes:F0} game minutes (seed {seed}): {result.Turns} turns; stages ended {result.Ended} times " +
            $"({result.Cleared} cleared), {result.NoMove} boards without a move to make, {result.Lessons} lessons closed.");
        Console.WriteLine($"goal: every turn back in input, every drag taken, nothing left showing: {(result.Failure == null ? "met" : "NOT met")}");
        if (result.Failure != null) Console.WriteLine(result.Failure);
        return result.Failure == null ? 0 : 1;
    }
}
