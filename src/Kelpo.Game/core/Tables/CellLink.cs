namespace Kelpo.Game.Core;

/// <summary>A cell's fall link as written in the Dir layer: "N", "x_N" or "L_N".</summary>
public readonly record struct CellLink(CellLinkKind Kind, int NextIdx, int LinkIdx = 0)
{
    public const string ClosedMark = "x";

    /// <summary>Split at '_': exactly two parts select the closed or the linked form.</summary>
    public static bool TryParse(string text, out CellLink link)
    {
        link = default;
        var span = text.AsSpan();
        var split = span.IndexOf('_');
        if (split < 0)
        {
            if (!TableNumber.TryParse(span, out var only)) return false;
            link = new CellLink(CellLinkKind.Plain, only);
            return true;
        }
        var first = span[..split];
        var rest = span[(split + 1)..];
        if (rest.Contains('_') || !TableNumber.TryParse(rest, out var next)) return false;
        if (first.SequenceEqual(ClosedMark))
        {
            link = new CellLink(CellLinkKind.Closed, next);
            return true;
        }
        if (!TableNumber.TryParse(first, out var from)) return false;
        link = new CellLink(CellLinkKind.Linked, next, from);
        return true;
    }

    /// <summary>A link the loader has already checked; a text that is no link here is a bug, not bad data.</summary>
    public static CellLink Parse(string text) =>
        TryParse(text, out var link) ? link : throw new FormatException($"\"{text}\" is not a fall link.");

    public override string ToString() => Kind switch
    {
        CellLinkKind.Closed => ClosedMark + "_" + TableNumber.Format(NextIdx),
        CellLinkKind.Linked => TableNumber.Format(LinkIdx) + "_" + TableNumber.Format(NextIdx),
        _ => TableNumber.Format(NextIdx),
    };
}
