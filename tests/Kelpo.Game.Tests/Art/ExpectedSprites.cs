/*
 * Parses the sprite list into names grouped by section. Load hands the committed file's text to
 * Parse, which adds each name line, passed through Expand, to the section opened by the latest
 * header. Malformed text throws a FormatException that gives the line number, counted from one.
 */
using System.Globalization;

namespace Kelpo.Game.Tests.Art;

/// <summary>
/// The sprite list SpriteNames.txt: names under "[atlas path]" headers, '#' comments, and "Name_01..08"
/// for a numbered run. The section "[Texture]" lists standalone pictures by resource path.
/// </summary>
internal sealed class ExpectedSprites
{
    public const string TextureSection = "Texture";

    private ExpectedSprites(IReadOnlyDictionary<string, IReadOnlyList<string>> sections) => Sections = sections;

    /// <summary>Names by section, in file order.</summary>
    public IReadOnlyDictionary<string, IReadOnlyList<string>> Sections { get; }

    /// <summary>
    /// Any header other than exactly "Texture" counts as an atlas path, so a misspelt one would be
    /// looked for as an atlas.
    /// </summary>
    public IEnumerable<string> Atlases => Sections.Keys.Where(k => k != TextureSection);

    public static ExpectedSprites Load() => Parse(File.ReadAllText(SourceTree.SpriteNames));

    public static ExpectedSprites Parse(string text)
    {
        var sections = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        List<string>? current = null;
        var lines = text.ReplaceLineEndings("\n").Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            // The length test must come first, since an empty line has no first character to read.
            if (line.Length == 0 || line[0] == '#') continue;
            if (line[0] == '[' && line[^1] == ']')
            {
                current = new List<string>();
                // The list is stored while still empty and filled through current, which is the
                // same object; a header without names leaves an empty section.
                if (!sections.TryAdd(line[1..^1], current))
                    throw new FormatException($"SpriteNames line {i + 1}: section {line} appears twice.");
                continue;
            }
            if (current == null) throw new FormatException($"SpriteNames line {i + 1}: a name before any section.");
            current.AddRange(Expand(line, i + 1));
        }
        return new ExpectedSprites(sections.ToDictionary(s => s.Key, s => (IReadOnlyList<string>)s.Value, StringComparer.Ordinal));
    }

    /// <summary>"Name_01..08" gives Name_01 ... Name_08, the width of the first number kept.</summary>
    private static IEnumerable<string> Expand(string entry, int line)
    {
        var dots = entry.IndexOf("..", StringComparison.Ordinal);
        if (dots < 0) return [entry];
        // Searches backwards from the dots, so the nearest underscore ends the stem: "A_B_01..08"
        // has the stem "A_B_".
        var underscore = entry.LastIndexOf('_', dots);
        // NumberStyles.None admits digits only, so a missing number, a sign or a space is refused.
        // Equal ends are allowed and give one name.
        if (underscore < 0
            || !int.TryParse(entry[(underscore + 1)..dots], NumberStyles.None, CultureInfo.InvariantCulture, out var first)
            || !int.TryParse(entry[(dots + 2)..], NumberStyles.None, CultureInfo.InvariantCulture, out var last)
            || last < first)
            throw new FormatException($"SpriteNames line {line}: \"{entry}\" is not of the form Name_01..08.");
        // In "Name_01..08" the underscore is at 4 and the dots at 7, so the width is 7 - 4 - 1 = 2
        // and 1 becomes "01". Padding never shortens: "Name_8..10" gives 8, 9 and 10.
        var width = dots - underscore - 1;
        var stem = entry[..(underscore + 1)];
        return Enumerable.Range(first, last - first + 1).Select(n => stem + n.ToString(CultureInfo.InvariantCulture).PadLeft(width, '0'));
    }
}
