using System.Diagnostics;
using System.Globalization;
using Kelpo.Engine.Resources;
using Kelpo.StageBot.Headless;
using Kelpo.StageBot.Play;
using Kelpo.StageBot.Report;
using Kelpo.StageBot.Tune;

// kelpo-stagebot run [--plays N] [--stages FIRST-LAST] [--policy greedy|random] [--workers N] [--report FILE.md]
// kelpo-stagebot tune [--plays N] [--workers N] [--rounds N] [--report FILE.md]
// kelpo-stagebot dump STAGE SEED [greedy|random]
// run plays every stage of the packed tables N times (50 by default) over every core (or N worker processes)
// and prints each stage's figures and the coverage table; --report writes them as Markdown with the win-rate
// plot beside it. tune retunes the generator's stages round after round until each is within its bound (see
// TuneLoop), writing tools/Kelpo.StageGen/tuning.tsv and content/; with --report, and every stage played in the
// run, it writes the report of the final stages too. dump plays one play with each swap printed and, when a
// turn does not come back to input, the board that keeps it.
const string Usage = "usage: kelpo-stagebot run [--plays N] [--stages FIRST-LAST] [--policy greedy|random] [--workers N] [--report FILE.md]\n" +
                     "       kelpo-stagebot tune [--plays N] [--workers N] [--rounds N] [--report FILE.md]\n" +
                     "       kelpo-stagebot dump STAGE SEED [greedy|random]";
if (args is [Workers.WorkerMode, var stageList, var plays, var policyName, var tablesFolder])
    return Workers.Serve(stageList, int.Parse(plays, CultureInfo.InvariantCulture), Enum.Parse<Policy>(policyName), tablesFolder);
if (args is ["dump", var dumpStage, var dumpSeed, .. var dumpPolicy])
{
    var board = new HeadlessBoard();
    var result = Playthrough.Play(board, int.Parse(dumpStage, CultureInfo.InvariantCulture), int.Parse(dumpSeed, CultureInfo.InvariantCulture),
        dumpPolicy is [var named] ? Enum.Parse<Policy>(named, ignoreCase: true) : Policy.Greedy, (turn, swap) => Console.WriteLine($"turn {turn}: {swap}"));
    Console.WriteLine(result.Format());
    if (result.Hung) Console.Write(BoardDump.Of(board.Game));
    return result.Fault == null ? 0 : 1;
}
if (args is not [("run" or "tune") and var command, .. var options])
{
    Console.Error.WriteLine(Usage);
    return 2;
}
string? Option(string name) => options.SkipWhile(o => o != name).Skip(1).FirstOrDefault();
var playCount = int.Parse(Option("--plays") ?? "50", CultureInfo.InvariantCulture);
var workerCount = int.Parse(Option("--workers") ?? Environment.ProcessorCount.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
return command == "tune" ? Tune() : Run();

int Run()
{
    var policy = Enum.Parse<Policy>(Option("--policy") ?? "greedy", ignoreCase: true);
    var tables = new HeadlessBoard();
    var range = (Option("--stages") ?? $"1-{tables.StageCount}").Split('-').Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToArray();
    var stages = Enumerable.Range(range[0], range[^1] - range[0] + 1).ToList();

    var clock = Stopwatch.StartNew();
    var figures = StageFigures.Of(Workers.Run(stages, playCount, policy, workerCount));
    var seconds = clock.Elapsed.TotalSeconds;
    var coverage = Coverage.Of(tables.Game);

    foreach (var s in figures.Where(s => !s.Holds))
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"stage {s.Stage}: won {s.Wins} of {s.Plays} (bound {s.Bound:P0}), {s.Hung} hung, {s.Faults} faults {s.FirstFault}"));
    PrintCoverage(coverage);
    var total = figures.Sum(s => s.Plays);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{figures.Count} stages x {playCount} plays ({policy}) on {workerCount} workers: {seconds:F1} s wall time, {total / seconds:F1} plays/s, {total / seconds / workerCount:F2} plays/s a core"));
    var outside = figures.Count(s => !s.Holds);
    Console.WriteLine($"goal: every stage within its win-rate bound, no hung turn, no exception: {(outside == 0 ? "met" : $"NOT met ({outside} stages)")}");
    if (Option("--report") is { } report) WriteReport(report, new ReportWriter.Run(policy.ToString(), playCount, workerCount, seconds), figures, coverage);
    return outside == 0 ? 0 : 1;
}

int Tune()
{
    var root = FindRoot();
    var tool = Path.Combine(root, "tools", "Kelpo.StageGen");
    var loop = new TuneLoop(Path.Combine(tool, "design.tsv"), Path.Combine(tool, "tuning.tsv"), Path.Combine(root, "content"), playCount, workerCount, Console.Out);
    var settled = loop.Run(int.Parse(Option("--rounds") ?? "12", CultureInfo.InvariantCulture));
    Console.WriteLine(settled ? "every stage's retuning is over" : "the rounds ran out before every stage's retuning was over");
    if (Option("--report") is { } report)
    {
        if (loop.Figures() is not { } figures)
        {
            Console.WriteLine("not every stage was played in this run: write the report with run --report");
            return 1;
        }
        var (seconds, plays) = loop.LargestRound;
        var note = string.Create(CultureInfo.InvariantCulture, $"Figures of the retuning's rounds; its largest round played {plays} plays in {seconds:F1} s, scaled here to every play.");
        var tables = Directory.CreateTempSubdirectory("kelpo-tuned").FullName;
        try
        {
            TuneLoop.Pack(Path.Combine(root, "content"), tables);
            var coverage = Coverage.Of(new HeadlessBoard([tables, .. ResourceStore.DefaultRoots()]).Game);
            PrintCoverage(coverage);
            WriteReport(report, new ReportWriter.Run("Greedy", playCount, workerCount, seconds * figures.Sum(f => f.Plays) / plays, Note: note), figures, coverage);
        }
        finally
        {
            Directory.Delete(tables, true);
        }
    }
    return settled ? 0 : 1;
}

void WriteReport(string report, ReportWriter.Run run, List<StageFigures> figures, List<Coverage.Row> coverage)
{
    var plot = Path.ChangeExtension(report, null) + "-winrate.png";
    WinRatePlot.Write(plot, figures);
    File.WriteAllText(report, ReportWriter.Format(run with { Plot = Path.GetFileName(plot) }, figures, coverage));
}

static void PrintCoverage(List<Coverage.Row> coverage)
{
    Console.WriteLine("coverage (family, kind, stages):");
    foreach (var row in coverage) Console.WriteLine($"  {row.Family,-10} {row.Name,-40} {row.Stages.Count,4}{(row.Stages.Count == 0 && row.Required ? "  MISSING" : "")}");
}

static string FindRoot()
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Kelpo.slnx"))) return dir.FullName;
    return Directory.GetCurrentDirectory();
}
