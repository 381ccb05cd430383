using Kelpo.Game.Core;

namespace Kelpo.Content.Source;

/// <summary>
/// Fall links in map files may name the next cell by direction: 'v' the cell below, '^' above, '&lt;' to the
/// left, '&gt;' to the right, '-' no next cell (-1). The prefixes "x_" (closed cell) and "L_" (linked entry
/// fed from cell L of the previous map) stay as in the cell file.
/// </summary>
public static class DirShorthand
{
    public const string None = "-";

    /// <summary>The cell-file form of a written link; a token that is no shorthand comes back as written.</summary>
    public static string ToPacked(string written, int x, int y)
    {
        var split = written.LastIndexOf('_');
        var prefix = split < 0 ? "" : written[..(split + 1)];
        var next = written[(split + 1)..] switch
        {
            "v" when y < MapSource.Size - 1 => GameIndex(x, y + 1),
            "^" when y > 0 => GameIndex(x, y - 1),
            "<" when x > 0 => GameIndex(x - 1, y),
            ">" when x < MapSource.Size - 1 => GameIndex(x + 1, y),
            None => -1,
            _ => (int?)null,
        };
        return next is { } n ? prefix + TableNumber.Format(n) : written;
    }

    /// <summary>The written form of a cell-file link: the shorthand where one fits, else as it is.</summary>
    public static string ToWritten(string packed, int x, int y)
    {
        if (!CellLink.TryParse(packed, out var link)) return packed;
        var next = link.NextIdx switch
        {
            -1 => None,
            var n when y < MapSource.Size - 1 && n == GameIndex(x, y + 1) => "v",
            var n when y > 0 && n == GameIndex(x, y - 1) => "^",
            var n when x > 0 && n == GameIndex(x - 1, y) => "<",
            var n when x < MapSource.Size - 1 && n == GameIndex(x + 1, y) => ">",
            var n => TableNumber.Format(n),
        };
        return link.Kind switch
        {
            CellLinkKind.Closed => CellLink.ClosedMark + "_" + next,
            CellLinkKind.Linked => TableNumber.Format(link.LinkIdx) + "_" + next,
            _ => next,
        };
    }

    public static int GameIndex(int x, int y) => x + MapSource.Size * y;
}
