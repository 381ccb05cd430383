extern alias stagegen;
extern alias content;

using System.Diagnostics;
using System.Globalization;
using content::Kelpo.Content;
using Kelpo.StageBot.Play;
using Kelpo.StageBot.Report;
using stagegen::Kelpo.StageGen;
using stagegen::Kelpo.StageGen.Design;

namespace Kelpo.StageBot.Tune;

/// <summary>
/// The generator's retuning, round after round: the stages are made from the design and the tuning table, the
/// stages whose search is not over are packed and played, each takes one <see cref="Retune"/> step and the table
/// is written back, until every search is over. A setting already played in this run is not played again. When
/// the rounds run out first, each open search is paused on the fewest moves known to reach the bound. Last, the
/// stages are written from the final table.
/// </summary>
public sealed class TuneLoop(string designFile, string tuningFile, string content, int plays, int workers, TextWriter log)
{
    // Results of every stage played in this run, by the hash of the stage as played.
    private readonly Dictionary<string, List<PlayResult>> _played = [];

    /// <summary>The wall time and play count of the largest round.</summary>
    public (double Seconds, int Plays) LargestRound { get; private set; }

    /// <summary>Runs up to <paramref name="rounds"/> rounds; true when every stage's search is over.</summary>
    public bool Run(int rounds)
    {
        var tables = Directory.CreateTempSubdirectory("kelpo-tune").FullName;
        try
        {
            for (var round = 1; round <= rounds; round++)
            {
                var (stages, rows, designs) = Make();
                var pending = stages.Where(s => !Retune.IsSettled(rows[s.Number], designs[s.Number], s.DesignMoves)).ToList();
                log.WriteLine($"round {round}: {pending.Count} of {stages.Count} stages to play");
                if (pending.Count == 0) return true;
                Pack(content, tables);
                var unplayed = pending.Where(s => !_played.ContainsKey(ContentWriter.Hash(s))).ToList();
                var clock = Stopwatch.StartNew();
                var results = Workers.Run(unplayed.Select(s => s.Number).ToList(), plays, Policy.Greedy, workers, tables);
                if (unplayed.Count * plays > LargestRound.Plays) LargestRound = (clock.Elapsed.TotalSeconds, unplayed.Count * plays);
                foreach (var stage in results.GroupBy(r => r.Stage))
                    _played[ContentWriter.Hash(unplayed.First(s => s.Number == stage.Key))] = stage.ToList();
                foreach (var stage in pending)
                {
                    var figures = StageFigures.Of(_played[ContentWriter.Hash(stage)]).Single();
                    var row = Retune.Step(rows[stage.Number], designs[stage.Number], new(figures.WinRate, figures.Bound, figures.MeanMovesLeft, figures.Hung), stage.DesignMoves);
                    rows[stage.Number] = row;
                    log.WriteLine(string.Create(CultureInfo.InvariantCulture,
                        $"  stage {stage.Number}: won {figures.WinRate:P0}; next {stage.DesignMoves} + {row.ExtraMoves} moves, targets {row.TargetPercent} %, fails at {row.Fails}, passes at {row.Passes}"));
                }
                Tuning.Write(tuningFile, rows.Values);
            }
            var (last, lastRows, lastDesigns) = Make();
            var open = last.Where(s => !Retune.IsSettled(lastRows[s.Number], lastDesigns[s.Number], s.DesignMoves)).ToList();
            if (open.Count == 0) return true;
            foreach (var stage in open) lastRows[stage.Number] = Retune.Pause(lastRows[stage.Number]);
            Tuning.Write(tuningFile, lastRows.Values);
            Make();
            return false;
        }
        finally
        {
            Directory.Delete(tables, true);
        }
    }

    /// <summary>The figures of every stage as the tables now make it, when this run played them all; else null.</summary>
    public List<StageFigures>? Figures()
    {
        var (stages, _, _) = Make();
        var results = stages.Select(s => _played.GetValueOrDefault(ContentWriter.Hash(s))).ToList();
        return results.Any(r => r == null) ? null : StageFigures.Of(results.SelectMany(r => r!));
    }

    // The stages from the design and the tuning, written into the content folder; every stage's tuning row; and
    // the hash of each stage as its design makes it before moves are added, which ties a row's search to it.
    private (IReadOnlyList<GeneratedStage> Stages, SortedDictionary<int, StageTuning> Rows, Dictionary<int, string> Designs) Make()
    {
        var bands = DesignTable.Read(designFile);
        var tuning = Tuning.Read(tuningFile);
        var stages = Generator.Generate(bands, tuning);
        var rows = new SortedDictionary<int, StageTuning>(stages.ToDictionary(s => s.Number, s => tuning.GetValueOrDefault(s.Number) ?? StageTuning.Untuned(s.Number)));
        var designs = Generator.Generate(bands, rows.ToDictionary(r => r.Key, r => r.Value with { ExtraMoves = 0 }))
            .ToDictionary(s => s.Number, ContentWriter.Hash);
        ContentWriter.Write(content, stages);
        return (stages, rows, designs);
    }

    /// <summary>Packs the content folder into the tables folder as the game's build does.</summary>
    public static void Pack(string content, string tables)
    {
        var errors = new StringWriter();
        if (ContentTool.Run(["pack", content, tables], TextWriter.Null, errors) != ContentTool.Ok)
            throw new InvalidOperationException("The generated stages do not pack: " + errors);
    }
}
