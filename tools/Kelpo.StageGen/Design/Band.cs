using System.Globalization;

namespace Kelpo.StageGen.Design;

/// <summary>One row of the design table: a band of stages and the choices each stage of it cycles through.</summary>
public sealed record Band(int First, int Last, string[][] Goals, string[] Extras, string[] Shapes, string[] Maps, int[] Colours, double Hard)
{
    public const int Columns = 8;

    /// <summary>The stage's pick of a band's choices: the n-th stage of the band takes choice n, cycling.</summary>
    public static T Pick<T>(T[] choices, int stage, int first) => choices[(stage - first) % choices.Length];

    public static Band Parse(string line, int lineNo, string file)
    {
        var f = line.Split('\t');
        if (f.Length != Columns) throw new FormatException($"{file}({lineNo}): a band has {Columns} fields, this one {f.Length}");
        try
        {
            var band = new Band(
                int.Parse(f[0], CultureInfo.InvariantCulture),
                int.Parse(f[1], CultureInfo.InvariantCulture),
                f[2].Split('|').Select(g => g.Split('+')).ToArray(),
                f[3].Split('|'),
                f[4].Split('|'),
                f[5].Split('|'),
                f[6].Split('|').Select(c => int.Parse(c, CultureInfo.InvariantCulture)).ToArray(),
                double.Parse(f[7], CultureInfo.InvariantCulture));
            if (band.First < 1 || band.Last < band.First) throw new FormatException($"the band {band.First} to {band.Last} is empty");
            if (band.Colours.Any(c => c is < 3 or > 6)) throw new FormatException("colours are 3 to 6");
            if (band.Hard is < 0 or > 1) throw new FormatException("hard is 0 to 1");
            return band;
        }
        catch (FormatException e)
        {
            throw new FormatException($"{file}({lineNo}): {e.Message}", e);
        }
    }
}
