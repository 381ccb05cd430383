namespace Kelpo.Content.Source;

/// <summary>A table resource and the rows it is packed from.</summary>
public sealed class SourceTable
{
    public SourceTable(string resource, string file, List<SourceRow> rows)
    {
        Resource = resource;
        File = file;
        Rows = rows;
    }

    public string Resource { get; }

    /// <summary>The source file, relative to the content folder.</summary>
    public string File { get; }

    public List<SourceRow> Rows { get; }

    /// <summary>The text of the resource: one row per line.</summary>
    public string ToText()
    {
        var text = new System.Text.StringBuilder();
        foreach (var row in Rows) text.Append(row.ToText()).Append('\n');
        return text.ToString();
    }
}
