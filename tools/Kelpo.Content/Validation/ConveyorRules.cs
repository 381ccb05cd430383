using Kelpo.Content.Source;
using Kelpo.Game.Core;

namespace Kelpo.Content.Validation;

/// <summary>
/// Belts must form closed loops: every belt cell that can carry something leads to another such belt cell on
/// the map, so nothing is pushed off a belt's end onto a cell that may hold a block already. Closed cells
/// carry nothing and may show belt pieces on their own.
/// </summary>
public static class ConveyorRules
{
    public static void Check(MapCells cells, Diagnostics diagnostics)
    {
        for (var i = 0; i < MapCells.Count; i++)
        {
            if (!Carries(cells, i)) continue;
            var (dx, dy) = ConveyorSteps.Of(cells.Back[i]);
            int x = i % MapCells.Size + dx, y = i / MapCells.Size + dy;
            if (MapCells.OnMap(x, y) && Carries(cells, MapCells.Index(x, y))) continue;
            var to = MapCells.OnMap(x, y) ? FallLinkRules.Name(MapCells.Index(x, y)) : "off the map";
            diagnostics.Add(cells.Place(MAPINFO.BTile, i),
                $"the belt at {FallLinkRules.Name(i)} leads to {to}, which is no belt; belts must form closed loops");
        }
    }

    private static bool Carries(MapCells cells, int index) =>
        ConveyorSteps.IsBelt(cells.Back[index]) && cells.Links[index].Kind != CellLinkKind.Closed;
}
