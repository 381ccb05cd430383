namespace Kelpo.Content.Source;

/// <summary>A tab-separated source: every line is one table row, except comment lines starting with '#'.</summary>
public static class TsvSource
{
    public static SourceTable Read(string resource, string file, string text)
    {
        var rows = new List<SourceRow>();
        var lines = TextLines.Split(text);
        for (var i = 0; i < lines.Count; i++)
        {
            if (TextLines.IsComment(lines[i])) continue;
            rows.Add(SourceRow.FromTabs(new SourceLocation(file, i + 1), lines[i]));
        }
        return new SourceTable(resource, file, rows);
    }
}
