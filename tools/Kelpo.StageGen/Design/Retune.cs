namespace Kelpo.StageGen.Design;

/// <summary>
/// One step of the search for the fewest moves a stage needs over its design to reach its win-rate bound. A stage
/// short of it gets more moves, by how far it fell short and at least a quarter more than it had, until it passes
/// (a stage close to its bound may gain little a move); the moves are then halved towards the
/// most known to fall short until the two are within <see cref="Tolerance"/>. A stage that the design's moves
/// already carry stays as designed. A stage still short with twice its design's moves gets smaller goals (a
/// fifth less each time, down to <see cref="LeastTargets"/> %) and its search starts again from those moves.
/// A row's figures are those of its moves, or of its last try while none reached the bound. The search is tied
/// to the stage's design (its content before moves are added): a changed design starts it afresh. The same
/// figures give the same step, so the tuning table and the stages it makes repeat.
/// </summary>
public static class Retune
{
    public const int Tolerance = 2;
    public const int TargetStep = 20;
    public const int LeastTargets = 40;

    /// <summary>What the bot's plays of a stage came to, and the win rate the stage must reach.</summary>
    public readonly record struct Figures(double WinRate, double Bound, double MovesLeft, int Hung);

    /// <summary>Whether the row's search over the design named <paramref name="design"/> is over.</summary>
    public static bool IsSettled(StageTuning row, string design, int designMoves) =>
        row.Content == design && (row.Passes == row.ExtraMoves && (row.Passes <= Tolerance || row.Fails >= 0 && row.Passes - row.Fails <= Tolerance)
                                  || row.Passes < 0 && row.Fails == row.ExtraMoves && row.ExtraMoves >= designMoves && row.TargetPercent <= LeastTargets);

    /// <summary>
    /// The row to keep when the rounds run out before its search is over: the fewest moves known to reach the
    /// bound, when some are (their figures are the row's), from which a later search goes on.
    /// </summary>
    public static StageTuning Pause(StageTuning row) => row.Passes >= 0 ? row with { ExtraMoves = row.Passes } : row;

    /// <summary>The row after the stage of design <paramref name="design"/> was played with the row's moves and goals.</summary>
    public static StageTuning Step(StageTuning row, string design, Figures figures, int designMoves)
    {
        var (fails, passes) = row.Content == design ? (row.Fails, row.Passes) : (-1, -1);
        var extra = row.ExtraMoves;
        var passed = figures.WinRate >= figures.Bound;
        if (passed) passes = extra;
        else fails = extra;
        var measured = row with { Fails = fails, Passes = passes, Content = design };
        if (passed || passes < 0) measured = measured with { WinRate = figures.WinRate, MovesLeft = figures.MovesLeft, Hung = figures.Hung };
        if (passes >= 0)
        {
            var next = passes - Math.Max(fails, 0) <= Tolerance ? passes : (Math.Max(fails, 0) + passes) / 2;
            return measured with { ExtraMoves = next == fails ? passes : next };
        }
        if (extra < designMoves)
            return measured with { ExtraMoves = Math.Min(designMoves, extra + Math.Max(Math.Max(Tolerance, extra / 4), (int)Math.Ceiling((figures.Bound - figures.WinRate) * 20))) };
        if (row.TargetPercent <= LeastTargets) return measured;
        return measured with { TargetPercent = row.TargetPercent - TargetStep, Fails = -1, Passes = -1, Content = "" };
    }
}
