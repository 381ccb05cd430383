using System.Globalization;
using System.Text;

namespace Kelpo.StageGen.Design;

/// <summary>
/// One stage's row of the tuning table: what its retuning changed over the design (moves added, goal amounts
/// in percent), the search that found it (the most added moves known to fall short of the bound and the fewest
/// known to reach it, -1 when none), and the figures of the content they were measured on, named by its hash.
/// </summary>
public sealed record StageTuning(int Stage, int ExtraMoves, int TargetPercent, int Fails, int Passes, string Content, double WinRate, double MovesLeft, int Hung)
{
    public const int FullTargets = 100;

    public static StageTuning Untuned(int stage) => new(stage, 0, FullTargets, -1, -1, "", 0, 0, 0);
}

/// <summary>The tuning table beside the design table: a row per stage the bot has measured, read by the generator.</summary>
public static class Tuning
{
    public const string Header = "# stage\textra moves\ttargets %\tfails at\tpasses at\tcontent\twin rate\tmoves left\thung (written by the stage bot's tune)";
    private const int Columns = 9;

    public static IReadOnlyDictionary<int, StageTuning> Read(string path)
    {
        var rows = new SortedDictionary<int, StageTuning>();
        if (!File.Exists(path)) return rows;
        var lines = File.ReadAllLines(path);
        for (var n = 0; n < lines.Length; n++)
        {
            if (lines[n].Length == 0 || lines[n].StartsWith('#')) continue;
            var f = lines[n].Split('\t');
            if (f.Length != Columns) throw new FormatException($"{path}({n + 1}): a tuning row has {Columns} fields, this one {f.Length}");
            try
            {
                int I(int k) => int.Parse(f[k], CultureInfo.InvariantCulture);
                double D(int k) => double.Parse(f[k], CultureInfo.InvariantCulture);
                var row = new StageTuning(I(0), I(1), I(2), I(3), I(4), f[5], D(6), D(7), I(8));
                if (row.ExtraMoves < 0 || row.TargetPercent is < 1 or > StageTuning.FullTargets)
                    throw new FormatException("extra moves are 0 or more and targets 1 to 100 %");
                rows[row.Stage] = row;
            }
            catch (FormatException e)
            {
                throw new FormatException($"{path}({n + 1}): {e.Message}", e);
            }
        }
        return rows;
    }

    public static void Write(string path, IEnumerable<StageTuning> rows)
    {
        var text = new StringBuilder(Header).Append('\n');
        foreach (var r in rows.OrderBy(r => r.Stage))
            text.Append(CultureInfo.InvariantCulture, $"{r.Stage}\t{r.ExtraMoves}\t{r.TargetPercent}\t{r.Fails}\t{r.Passes}\t{r.Content}\t{r.WinRate:F2}\t{r.MovesLeft:F1}\t{r.Hung}\n");
        File.WriteAllText(path, text.ToString());
    }
}
