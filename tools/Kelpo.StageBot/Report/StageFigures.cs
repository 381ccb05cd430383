/*
 * Reduces single play results to one record a stage, which carries its own verdict for the report,
 * the plot and the tuning.
 */
using Kelpo.StageBot.Play;

namespace Kelpo.StageBot.Report;

/// <summary>A stage's figures over its plays, and the win rate it must reach: 90% up to stage 30, 60% after.</summary>
public sealed record StageFigures(int Stage, int Plays, int Wins, double MeanMovesLeft, double MeanScore, double MeanTurns, int Hung, int Faults, string? FirstFault)
{
    public const int EarlyStages = 30;
    public const double EarlyBound = 0.9;
    public const double LaterBound = 0.6;

    public double WinRate => Plays == 0 ? 0 : Wins / (double)Plays;

    public double Bound => BoundOf(Stage);

    /// <summary>
    /// Reaching the bound exactly is enough: 45 wins of 50 hold at stage 30, but one hung turn or
    /// fault fails the stage at any win rate.
    /// </summary>
    public bool Holds => WinRate >= Bound && Hung == 0 && Faults == 0;

    public static double BoundOf(int stage) => stage <= EarlyStages ? EarlyBound : LaterBound;

    public static List<StageFigures> Of(IEnumerable<PlayResult> results) =>
        results.GroupBy(r => r.Stage).OrderBy(g => g.Key).Select(g =>
        {
            var plays = g.ToList();
            var wins = plays.Where(p => p.Won).ToList();
            var faults = plays.Where(p => p.Fault != null).ToList();
            // Average throws on an empty sequence, hence the 0 without wins. A hung play counts
            // under Hung and not under Faults, yet FirstFault may come from one.
            return new StageFigures(g.Key, plays.Count, wins.Count, wins.Count == 0 ? 0 : wins.Average(p => p.MovesLeft),
                plays.Average(p => p.Score), plays.Average(p => p.Turns), plays.Count(p => p.Hung), faults.Count(p => !p.Hung), faults.FirstOrDefault()?.Fault);
        }).ToList();
}
