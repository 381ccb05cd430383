using Kelpo.Game.Core;

namespace Kelpo.StageBot.Report;

/// <summary>
/// Which stages use each mission kind, each back and front tile, each obstacle block and each layout of maps,
/// read from the loaded tables; the rows a stage must use and none does are listed as missing.
/// </summary>
public static class Coverage
{
    public sealed record Row(string Family, string Name, List<int> Stages);

    // Kinds no stage can use: the coloured-slate missions are refused by the tables (a plain slate mission counts them).
    private static readonly HashSet<MissionType> NeverAsked =
        [MissionType.None, MissionType.fSlate_Red, MissionType.fSlate_Orange, MissionType.fSlate_Yellow, MissionType.fSlate_Green, MissionType.fSlate_Blue, MissionType.fSlate_Purple];

    public static List<Row> Of(GameManager gm)
    {
        var rows = new Dictionary<(string, string), Row>();
        void Add(string family, string name, int stage)
        {
            if (!rows.TryGetValue((family, name), out var row)) rows[(family, name)] = row = new Row(family, name, []);
            if (row.Stages.Count == 0 || row.Stages[^1] != stage) row.Stages.Add(stage);
        }
        foreach (var kind in Enum.GetValues<MissionType>().Where(k => !NeverAsked.Contains(k)))
            rows[("mission", kind.ToString())] = new Row("mission", kind.ToString(), []);
        foreach (var stage in gm.mStageTable!.GetDic().Values.OrderBy(s => s.miIndex))
        {
            var n = stage.miIndex;
            Add("maps", stage.miMapCount == 1 ? "one map" : $"{stage.miMapCount} maps at start points {string.Join(" ", stage.miWayPoint.Take(stage.miMapCount))}", n);
            for (var k = 0; k < stage.miMapCount; k++)
            {
                var map = gm.mMapTable!.Get(stage.mMapName[k])!;
                if (k == 0)
                    foreach (var kind in map.m_ListMissionType.Where(m => m != MissionType.None)) Add("mission", kind.ToString(), n);
                for (var i = 0; i < 81; i++)
                {
                    if (Number(map.maBTile[i]) is var back and not ((int)TileType.None or (int)TileType.Normal)) Add("back tile", ((TileType)back).ToString(), n);
                    if (Number(map.maFTile[i]) is var front and not (int)TileType.None) Add("front tile", ((TileType)front).ToString(), n);
                    if (Number(map.maBlock[i]) is var block and > (int)BlockType.Random and not (int)BlockType.Empty) Add("block", ((BlockType)block).ToString(), n);
                    if (map.maDir[i].Contains('_')) Add("fall", "linked from the map before", n);
                }
            }
        }
        return rows.Values.OrderBy(r => r.Family, StringComparer.Ordinal).ThenBy(r => r.Name, StringComparer.Ordinal).ToList();
    }

    private static int Number(string text) => int.TryParse(text, out var n) ? n : 0;
}
