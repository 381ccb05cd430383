using System.Globalization;
using System.Text;

namespace Kelpo.StageBot.Report;

/// <summary>
/// The generator's tuning table after a run: each stage under its bound gets more moves, by how far it fell
/// short, and its figures are kept beside them; the other stages keep what they had.
/// </summary>
public static class Retune
{
    public const string Header = "# stage\textra moves\twin rate of the run that set them (written by the stage bot's retune)";

    public static int Update(string path, IReadOnlyList<StageFigures> stages)
    {
        var rows = new SortedDictionary<int, string>();
        if (File.Exists(path))
            foreach (var line in File.ReadAllLines(path).Where(l => l.Length > 0 && !l.StartsWith('#')))
                rows[int.Parse(line.Split('\t')[0], CultureInfo.InvariantCulture)] = line;
        var changed = 0;
        foreach (var s in stages.Where(s => s.WinRate < s.Bound))
        {
            var had = rows.TryGetValue(s.Stage, out var row) ? int.Parse(row.Split('\t')[1], CultureInfo.InvariantCulture) : 0;
            var more = Math.Max(2, (int)Math.Ceiling((s.Bound - s.WinRate) * 16));
            rows[s.Stage] = string.Create(CultureInfo.InvariantCulture, $"{s.Stage}\t{had + more}\t{s.WinRate:F2}");
            changed++;
        }
        var text = new StringBuilder(Header).Append('\n');
        foreach (var line in rows.Values) text.Append(line).Append('\n');
        File.WriteAllText(path, text.ToString());
        return changed;
    }
}
