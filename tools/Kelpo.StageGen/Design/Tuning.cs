using System.Globalization;

namespace Kelpo.StageGen.Design;

/// <summary>
/// The moves a stage gets over its design after the bot's retuning, with the figures that asked for them:
/// "stage, extra moves, win rate" rows, written by the bot's retune run and read back here.
/// </summary>
public static class Tuning
{
    public static IReadOnlyDictionary<int, int> Read(string path)
    {
        var extra = new Dictionary<int, int>();
        if (!File.Exists(path)) return extra;
        foreach (var line in File.ReadAllLines(path))
        {
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var f = line.Split('\t');
            extra[int.Parse(f[0], CultureInfo.InvariantCulture)] = int.Parse(f[1], CultureInfo.InvariantCulture);
        }
        return extra;
    }
}
