namespace Kelpo.Content.Source;

/// <summary>One row of a table or cell file as it will be packed, with the source place of each field.</summary>
public sealed class SourceRow
{
    public SourceRow(SourceLocation line, string[] fields, SourceLocation[] places)
    {
        if (fields.Length != places.Length) throw new ArgumentException("Every field needs a place.", nameof(places));
        Line = line;
        Fields = fields;
        Places = places;
    }

    /// <summary>A row of a tab-separated source: field k is column k + 1 of the line.</summary>
    public static SourceRow FromTabs(SourceLocation line, string text)
    {
        var fields = text.Split('\t');
        return new SourceRow(line, fields, fields.Select((_, k) => line.AtField(k + 1)).ToArray());
    }

    public SourceLocation Line { get; }

    public string[] Fields { get; }

    public SourceLocation[] Places { get; }

    /// <summary>The place of field <paramref name="field"/> (from 1); the row's line when there is no such field.</summary>
    public SourceLocation At(int field) => field >= 1 && field <= Places.Length ? Places[field - 1] : Line;

    /// <summary>A blank line: a single empty field.</summary>
    public bool IsBlank => Fields.Length == 1 && Fields[0].Length == 0;

    public string ToText() => string.Join('\t', Fields);
}
