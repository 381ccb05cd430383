namespace Kelpo.Content.Source;

/// <summary>Splits source text into lines as the game splits tables: at CR, LF or CR LF, no row after a final line end.</summary>
public static class TextLines
{
    public static List<string> Split(string text)
    {
        var lines = new List<string>();
        using var reader = new StringReader(text);
        while (reader.ReadLine() is { } line) lines.Add(line);
        return lines;
    }

    /// <summary>A comment line of a source file; it is not packed.</summary>
    public static bool IsComment(string line) => line.StartsWith('#');
}
