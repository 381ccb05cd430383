using System.Diagnostics;
using System.Globalization;
using Kelpo.Engine.Resources;

namespace Kelpo.StageBot.Play;

/// <summary>
/// Spreads the plays over every core: one worker process per core (the board code keeps one game at a time),
/// each playing the stages whose number falls to it on a game loaded afresh for each stage, printing one result
/// a line.
/// The tables are the packed ones beside the program, or those of a folder packed elsewhere.
/// </summary>
public static class Workers
{
    public const string WorkerMode = "worker";

    public static List<PlayResult> Run(IReadOnlyList<int> stages, int plays, Policy policy, int workers, string? tables = null)
    {
        // The workers are this assembly run by the dotnet host, whichever program calls here.
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } path ? path : "dotnet";
        var dll = typeof(Workers).Assembly.Location;
        var processes = Enumerable.Range(0, workers).Select(w =>
        {
            var start = new ProcessStartInfo(host) { RedirectStandardOutput = true, RedirectStandardError = true };
            start.ArgumentList.Add(dll);
            foreach (var a in new[] { WorkerMode, string.Join(',', stages.Where((_, k) => k % workers == w)), plays.ToString(CultureInfo.InvariantCulture), policy.ToString(), tables ?? "" })
                start.ArgumentList.Add(a);
            return Process.Start(start)!;
        }).ToList();
        var outputs = processes.Select(p => (Out: p.StandardOutput.ReadToEndAsync(), Err: p.StandardError.ReadToEndAsync())).ToList();
        foreach (var p in processes) p.WaitForExit();
        var results = new List<PlayResult>();
        for (var w = 0; w < workers; w++)
        {
            if (processes[w].ExitCode != 0) throw new InvalidOperationException($"Worker {w} failed ({processes[w].ExitCode}): {outputs[w].Err.Result}");
            results.AddRange(outputs[w].Out.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(PlayResult.Parse));
        }
        return results.OrderBy(r => r.Stage).ThenBy(r => r.Seed).ToList();
    }

    /// <summary>The worker's side: plays seeds 1 to <paramref name="plays"/> of each stage and prints each result.</summary>
    public static int Serve(string stageList, int plays, Policy policy, string tables)
    {
        var stages = stageList.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(s => int.Parse(s, CultureInfo.InvariantCulture));
        foreach (var stage in stages)
        {
            // A fresh game for each stage, so a stage's figures do not depend on what its worker played before.
            var board = new Headless.HeadlessBoard(tables.Length == 0 ? null : [tables, .. ResourceStore.DefaultRoots()]);
            for (var seed = 1; seed <= plays; seed++)
                Console.Out.WriteLine(Playthrough.Play(board, stage, seed, policy).Format());
        }
        return 0;
    }
}
