namespace Kelpo.Game.Core;

/// <summary>
/// What stopped a table from loading: the resource, the row and field (1-based; 0 when not known), why, and
/// the kind of fault.
/// </summary>
public sealed record TableLoadError(string Resource, int Row, int Field, string Reason, TableFault Fault = TableFault.BadData)
{
    /// <summary>The shipped file, as the player finds it under the resources folder.</summary>
    public string FileName => Resource + TableNames.FileExtension;

    public override string ToString()
    {
        var place = Row > 0 ? Field > 0 ? $", row {Row}, field {Field}" : $", row {Row}" : "";
        return $"{FileName}{place}: {Reason}";
    }
}
