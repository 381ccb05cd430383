using Kelpo.Content.Source;
using Kelpo.Game.Core;

namespace Kelpo.Content.Validation;

/// <summary>
/// Per stage: its maps exist and lie on the grid of start points; all of them fit into the block pool at
/// once; paintings and combo lights, which the board sets up on a stage's first map only, sit there; and
/// the first map has no linked entries, having no map before it to feed them.
/// </summary>
public static class StageRules
{
    public static void Check(ContentSet content, IReadOnlyDictionary<string, MapCells> cells, Diagnostics diagnostics)
    {
        var names = content.Maps.Select(m => m.Name).ToHashSet(StringComparer.Ordinal);
        var silent = new Diagnostics();
        foreach (var (row, stage) in TableRules.ReadRows(content.Stages, StageData.Read, silent))
        {
            // Fields: 1 number, 2-3 unused, 4 map count, 5-10 map names, 11-19 start points.
            if (stage.miMapCount is < 1 or > StageData.MaxMapCount)
            {
                diagnostics.Add(row.At(4), $"a stage has 1 to {StageData.MaxMapCount} maps, not {stage.miMapCount}");
                continue;
            }
            var blocks = 0;
            var complete = true;
            for (var k = 0; k < stage.miMapCount; k++)
            {
                var name = stage.mMapName[k];
                if (!names.Contains(name))
                {
                    diagnostics.Add(row.At(5 + k), name.Length == 0 ? $"map {k + 1} of the stage is not named" : $"map \"{name}\" does not exist");
                    complete = false;
                }
                var point = stage.miWayPoint[k];
                if (point is < 1 or > StageData.WayPointCount)
                    diagnostics.Add(row.At(11 + k), $"the start point of map {k + 1} is {point}; start points are 1 to {StageData.WayPointCount}");
                if (!cells.TryGetValue(name, out var map))
                {
                    complete = false;
                    continue;
                }
                blocks += map.BlockCapableCount();
                CheckPlace(map, k, row.At(5 + k), diagnostics);
            }
            if (complete && blocks > Constant.MAX_RING_BLOCKDATA)
                diagnostics.Add(row.At(4), $"the stage's maps have {blocks} cells that hold a block; the block pool holds {Constant.MAX_RING_BLOCKDATA}");
        }
    }

    private static void CheckPlace(MapCells map, int position, SourceLocation where, Diagnostics diagnostics)
    {
        var name = map.Source.Name;
        if (position > 0 && map.Front.Any(BigObstacleRules.IsPaintingOrComboLight))
            diagnostics.Add(where, $"map \"{name}\" has a painting or combo light, which are set up on a stage's first map only, but is map {position + 1} here");
        if (position == 0 && map.Links.Any(l => l.Kind == CellLinkKind.Linked))
            diagnostics.Add(where, $"map \"{name}\" has linked entry cells but is the first map here, with no map before it to feed them");
    }
}
