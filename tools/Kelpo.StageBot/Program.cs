using System.Diagnostics;
using System.Globalization;
using Kelpo.StageBot.Headless;
using Kelpo.StageBot.Play;
using Kelpo.StageBot.Report;

// kelpo-stagebot run [--plays N] [--stages FIRST-LAST] [--policy greedy|random] [--workers N] [--report FILE.md] [--retune FILE.tsv]
// Plays every stage of the packed tables N times (50 by default) over every core and prints each stage's
// figures and the coverage table; --report writes them as Markdown with the win-rate plot beside it, and
// --retune adds moves in the generator's tuning table to each stage under its bound.
// kelpo-stagebot dump STAGE SEED [greedy|random] plays one play with each swap printed and, when a turn does
// not come back to input, the board that keeps it.
if (args is [Workers.WorkerMode, var stageList, var plays, var policyName])
    return Workers.Serve(stageList, int.Parse(plays, CultureInfo.InvariantCulture), Enum.Parse<Policy>(policyName));
if (args is ["dump", var dumpStage, var dumpSeed, .. var dumpPolicy])
{
    var board = new HeadlessBoard();
    var result = Playthrough.Play(board, int.Parse(dumpStage, CultureInfo.InvariantCulture), int.Parse(dumpSeed, CultureInfo.InvariantCulture),
        dumpPolicy is [var named] ? Enum.Parse<Policy>(named, ignoreCase: true) : Policy.Greedy, (turn, swap) => Console.WriteLine($"turn {turn}: {swap}"));
    Console.WriteLine(result.Format());
    if (result.Hung) Console.Write(BoardDump.Of(board.Game));
    return result.Fault == null ? 0 : 1;
}
if (args is not ["run", .. var options])
{
    Console.Error.WriteLine("usage: kelpo-stagebot run [--plays N] [--stages FIRST-LAST] [--policy greedy|random] [--workers N] [--report FILE.md] [--retune FILE.tsv]");
    Console.Error.WriteLine("       kelpo-stagebot dump STAGE SEED [greedy|random]");
    return 2;
}
string? Option(string name) => options.SkipWhile(o => o != name).Skip(1).FirstOrDefault();
var playCount = int.Parse(Option("--plays") ?? "50", CultureInfo.InvariantCulture);
var policy = Enum.Parse<Policy>(Option("--policy") ?? "greedy", ignoreCase: true);
var workerCount = int.Parse(Option("--workers") ?? Environment.ProcessorCount.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);

var tables = new HeadlessBoard();
var range = (Option("--stages") ?? $"1-{tables.StageCount}").Split('-').Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToArray();
var stages = Enumerable.Range(range[0], range[^1] - range[0] + 1).ToList();

var clock = Stopwatch.StartNew();
var figures = StageFigures.Of(Workers.Run(stages, playCount, policy, workerCount));
var seconds = clock.Elapsed.TotalSeconds;
var coverage = Coverage.Of(tables.Game);

foreach (var s in figures.Where(s => !s.Holds))
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"stage {s.Stage}: won {s.Wins} of {s.Plays} (bound {s.Bound:P0}), {s.Hung} hung, {s.Faults} faults {s.FirstFault}"));
Console.WriteLine("coverage (family, kind, stages):");
foreach (var row in coverage) Console.WriteLine($"  {row.Family,-10} {row.Name,-40} {row.Stages.Count,4}{(row.Stages.Count == 0 ? "  MISSING" : "")}");
var total = figures.Sum(s => s.Plays);
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"{figures.Count} stages x {playCount} plays ({policy}) on {workerCount} workers: {seconds:F1} s wall time, {total / seconds:F1} plays/s, {total / seconds / workerCount:F2} plays/s a core"));
var outside = figures.Count(s => !s.Holds);
Console.WriteLine($"goal: every stage within its win-rate bound, no hung turn, no exception: {(outside == 0 ? "met" : $"NOT met ({outside} stages)")}");

if (Option("--report") is { } report)
{
    var plot = Path.ChangeExtension(report, null) + "-winrate.png";
    WinRatePlot.Write(plot, figures);
    File.WriteAllText(report, ReportWriter.Format(new ReportWriter.Run(policy.ToString(), playCount, workerCount, seconds, Path.GetFileName(plot)), figures, coverage));
}
if (Option("--retune") is { } tuning) Console.WriteLine($"retuned {Retune.Update(tuning, figures)} stages in {tuning}");
return outside == 0 ? 0 : 1;
