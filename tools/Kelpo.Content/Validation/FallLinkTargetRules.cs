using Kelpo.Content.Source;
using Kelpo.Game.Core;

namespace Kelpo.Content.Validation;

/// <summary>
/// Where a fall link points: a cell of the board or nowhere (-1). A cell linked to itself holds its block
/// forever, and a link to a cell off the board sends blocks nowhere while the chain above waits for them.
/// </summary>
public static class FallLinkTargetRules
{
    public static void Check(MapCells cells, Diagnostics diagnostics)
    {
        for (var i = 0; i < MapCells.Count; i++)
        {
            var next = cells.Links[i].NextIdx;
            if (next == i)
                diagnostics.Add(cells.Place(MAPINFO.Dir, i), $"cell {FallLinkRules.Name(i)} falls into itself; link it to the cell below it or to - (nowhere)");
            else if (next != -1 && !FallLinkRules.IsCell(next))
                diagnostics.Add(cells.Place(MAPINFO.Dir, i),
                    $"cell {FallLinkRules.Name(i)} falls into cell {next}, which is off the board (cells are 0 to {MapCells.Count - 1}, - for nowhere)");
        }
    }

    /// <summary>Why a direction written on a cell of the board's edge is no link: it leads off the board; null for other texts.</summary>
    public static string? OffTheEdge(string written, int x, int y)
    {
        var direction = written[(written.LastIndexOf('_') + 1)..];
        var edge = direction switch
        {
            "v" when y == MapCells.Size - 1 => "bottom",
            "^" when y == 0 => "top",
            "<" when x == 0 => "left",
            ">" when x == MapCells.Size - 1 => "right",
            _ => null,
        };
        return edge == null ? null : $"\"{written}\" on the {edge} edge of the board leads off the board; link the cell to another cell or to - (nowhere)";
    }
}
