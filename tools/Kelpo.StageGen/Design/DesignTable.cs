/*
 * Parses the design file row by row through Band.Parse, which checks a row by itself, and checks
 * here that neighbouring rows join, so rows must stand in stage order.
 */
namespace Kelpo.StageGen.Design;

/// <summary>The design table: bands that cover every stage from 1 without a gap or an overlap.</summary>
public static class DesignTable
{
    public static IReadOnlyList<Band> Read(string path)
    {
        var bands = new List<Band>();
        var lines = File.ReadAllLines(path);
        for (var i = 0; i < lines.Length; i++)
        {
            // A line of only spaces is not skipped: it reaches Parse and throws.
            if (lines[i].Length == 0 || lines[i].StartsWith('#')) continue;
            var band = Band.Parse(lines[i], i + 1, path);
            // After a band ending at 20 the next must start at 21; 20 or 22 throws.
            var expected = bands.Count == 0 ? 1 : bands[^1].Last + 1;
            if (band.First != expected) throw new FormatException($"{path}({i + 1}): the band starts at {band.First}; the stages so far end at {expected - 1}");
            bands.Add(band);
        }
        if (bands.Count == 0) throw new FormatException($"{path}: no band");
        return bands;
    }
}
