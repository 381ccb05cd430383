/*
 * Turns a run's figures and coverage rows into one Markdown text, built from top to bottom in a
 * single StringBuilder and returned, so that the caller does the file writing. The verdicts come
 * ready made: StageFigures.Holds picks the stages outside their bound and Coverage.Gaps the
 * required kinds without a stage. The plot is only linked by name, so the caller must draw it and
 * put it beside the report.
 */
using System.Globalization;
using System.Text;

namespace Kelpo.StageBot.Report;

/// <summary>The bot's report as Markdown: the run, the bounds, the coverage table and every stage's figures.</summary>
public static class ReportWriter
{
    /// <summary>
    /// Plot is the image's file name, which the caller fills in with a with expression just before
    /// formatting; a null Note leaves its bullet out.
    /// </summary>
    public sealed record Run(string Policy, int Plays, int Workers, double Seconds, string Plot = "", string? Note = null);

    public static string Format(Run run, IReadOnlyList<StageFigures> stages, IReadOnlyList<Coverage.Row> coverage)
    {
        var total = stages.Sum(s => s.Plays);
        // Holds also asks for no hung turn and no fault, so a stage can be listed here although
        // its win rate reaches the bound.
        var failing = stages.Where(s => !s.Holds).ToList();
        var t = new StringBuilder();
        t.Append("# Stage report\n\n");
        t.Append("Written by the stage bot (`dotnet run -c Release --project tools/Kelpo.StageBot -- run`): every stage played with the\n");
        t.Append("real board code, headless at 1/60 s, from seeds 1 up, each swap the ").Append(run.Policy.ToLowerInvariant())
            .Append(" policy's pick (goals first, then specials, then the longest run).\n\n");
        t.Append(CultureInfo.InvariantCulture, $"- {stages.Count} stages x {run.Plays} plays = {total} plays on {run.Workers} worker processes in {run.Seconds:F1} s wall time ");
        // Seconds is a double, so neither rate is cut to a whole number: 1000 plays in 50 s on 8
        // workers give 20.0 and 2.50.
        t.Append(CultureInfo.InvariantCulture, $"({total / run.Seconds:F1} plays a second, {total / run.Seconds / run.Workers:F2} a second a core).\n");
        if (run.Note != null) t.Append("- ").Append(run.Note).Append('\n');
        t.Append(CultureInfo.InvariantCulture, $"- Bounds: stages 1 to {StageFigures.EarlyStages} won in at least {StageFigures.EarlyBound:P0} of their plays, every later stage in at least {StageFigures.LaterBound:P0}; no turn that does not come back to input, no exception.\n");
        t.Append(CultureInfo.InvariantCulture, $"- Hung turns: {stages.Sum(s => s.Hung)}; other faults: {stages.Sum(s => s.Faults)}; stages outside their bound: {failing.Count}.\n\n");
        t.Append("![win rate per stage](").Append(run.Plot).Append(")\n\n");
        if (failing.Count > 0)
        {
            t.Append("## Stages outside their bound\n\n| stage | win rate | bound | hung | faults | first fault |\n|---:|---:|---:|---:|---:|---|\n");
            foreach (var s in failing)
                t.Append(CultureInfo.InvariantCulture, $"| {s.Stage} | {s.WinRate:P0} | {s.Bound:P0} | {s.Hung} | {s.Faults} | {s.FirstFault} |\n");
            t.Append('\n');
        }
        t.Append("## Coverage\n\nMission kinds that can be met, layouts of maps and features (an obstacle or gimmick in any of its levels,\n");
        t.Append("sizes, colours or directions) must each be used by some stage: **none** marks a gap. The single tiles and blocks follow.\n\n");
        t.Append(CultureInfo.InvariantCulture, $"Gaps: {Coverage.Gaps(coverage).Count()}.\n\n");
        t.Append("| family | kind | stages | first stages |\n|---|---|---:|---|\n");
        // At most six stages are named, beside the full count. A row without stages gets a bold
        // none only when it is required, which matches the gap count above.
        foreach (var row in coverage)
            t.Append(CultureInfo.InvariantCulture, $"| {row.Family} | {row.Name} | {row.Stages.Count} | {(row.Stages.Count > 0 ? string.Join(", ", row.Stages.Take(6)) : row.Required ? "**none**" : "none")} |\n");
        t.Append("\n## Every stage\n\n| stage | win rate | mean moves left (wins) | mean score | mean turns |\n|---:|---:|---:|---:|---:|\n");
        foreach (var s in stages)
            t.Append(CultureInfo.InvariantCulture, $"| {s.Stage} | {s.WinRate:P0} | {s.MeanMovesLeft:F1} | {s.MeanScore:F0} | {s.MeanTurns:F1} |\n");
        return t.ToString();
    }
}
