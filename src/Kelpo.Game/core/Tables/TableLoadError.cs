namespace Kelpo.Game.Core;

/// <summary>What stopped a table from loading: the resource, the row and field (1-based; 0 when not known) and why.</summary>
public sealed record TableLoadError(string Resource, int Row, int Field, string Reason)
{
    public override string ToString()
    {
        var place = Row > 0 ? Field > 0 ? $", row {Row}, field {Field}" : $", row {Row}" : "";
        return $"{Resource}{place}: {Reason}";
    }
}
