namespace Kelpo.Game.Core;

/// <summary>Takes a row's fields from the front in column order; a missing field or a bad number stops the load.</summary>
public sealed class RowReader
{
    private readonly Queue<string> _fields;
    private int _taken;

    public RowReader(string resource, int row, Queue<string> fields)
    {
        Resource = resource;
        Row = row;
        _fields = fields;
    }

    public string Resource { get; }

    /// <summary>The row's line number, from 1.</summary>
    public int Row { get; }

    public string TakeText()
    {
        if (!_fields.TryDequeue(out var field))
            throw Fail(_taken + 1, $"the row has {_taken} fields; more are needed");
        _taken++;
        return field;
    }

    public int TakeInt()
    {
        var field = TakeText();
        if (!TableNumber.TryParse(field, out var value))
            throw Fail(_taken, field.Length == 0 ? "an integer is needed, the field is empty" : $"\"{field}\" is not an integer");
        return value;
    }

    private TableLoadException Fail(int field, string reason) => new(new TableLoadError(Resource, Row, field, reason));
}
