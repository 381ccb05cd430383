using System.Text.RegularExpressions;
using Kelpo.Game.Core;

namespace Kelpo.StageBot.Report;

/// <summary>
/// Which stages use each mission kind, each layout of maps, each obstacle and gimmick (a "feature": the kinds
/// of one object, whatever its level, size, colour or direction) and each single back tile, front tile and
/// obstacle block, read from the loaded tables. Every kind is listed, used or not; a required row (missions that
/// can be met, layouts, features) that no stage uses is a gap in the stages.
/// </summary>
public static partial class Coverage
{
    public sealed record Row(string Family, string Name, List<int> Stages, bool Required);

    public const string OneMap = "one map";

    // Kinds no stage can use: the coloured-slate missions are refused by the tables (a plain slate mission counts them).
    private static readonly HashSet<MissionType> NeverAsked =
        [MissionType.None, MissionType.fSlate_Red, MissionType.fSlate_Orange, MissionType.fSlate_Yellow, MissionType.fSlate_Green, MissionType.fSlate_Blue, MissionType.fSlate_Purple];

    // Tiles and blocks that are no object a stage places: plain cells, the states objects reach in play, and the
    // rock and empty tiles, which no rule reads. The direction tiles bend falls, which the stages' outlines do not need.
    private static readonly HashSet<TileType> NotPlacedTiles =
        [TileType.None, TileType.Normal, TileType.Rock01, TileType.Empty, TileType.Torch_On, TileType.Cave_Open, TileType.Painting_Child,
         TileType.Dir_L2R, TileType.Dir_U2D, TileType.Dir_L2U, TileType.Dir_L2D, TileType.Dir_R2U, TileType.Dir_R2D];

    // Stage maps one under the other (start points 1 and 4) or side by side (1 and 2).
    private static readonly string[] Layouts = [OneMap, Layout(2, [1, 4]), Layout(2, [1, 2])];

    public static List<Row> Of(GameManager gm)
    {
        var rows = new Dictionary<(string, string), Row>();
        void Expect(string family, string name, bool required) => rows.TryAdd((family, name), new Row(family, name, [], required));
        void Add(string family, string name, int stage)
        {
            Expect(family, name, false);
            var row = rows[(family, name)];
            if (row.Stages.Count == 0 || row.Stages[^1] != stage) row.Stages.Add(stage);
        }
        foreach (var kind in Enum.GetValues<MissionType>().Where(k => !NeverAsked.Contains(k))) Expect("mission", kind.ToString(), true);
        foreach (var layout in Layouts) Expect("maps", layout, true);
        foreach (var tile in Enum.GetValues<TileType>().Where(t => !NotPlacedTiles.Contains(t)))
        {
            Expect("feature", Feature(tile.ToString()), true);
            Expect("tile", tile.ToString(), false);
        }
        foreach (var block in ObstacleBlocks())
        {
            Expect("feature", Feature(block.ToString()), true);
            Expect("block", block.ToString(), false);
        }
        foreach (var stage in gm.mStageTable!.GetDic().Values.OrderBy(s => s.miIndex))
        {
            var n = stage.miIndex;
            Add("maps", stage.miMapCount == 1 ? OneMap : Layout(stage.miMapCount, stage.miWayPoint.Take(stage.miMapCount)), n);
            for (var k = 0; k < stage.miMapCount; k++)
            {
                var map = gm.mMapTable!.Get(stage.mMapName[k])!;
                if (k == 0)
                    foreach (var kind in map.m_ListMissionType.Where(m => m != MissionType.None)) Add("mission", kind.ToString(), n);
                for (var i = 0; i < 81; i++)
                {
                    foreach (var tile in new[] { Number(map.maBTile[i]), Number(map.maFTile[i]) }.Select(t => (TileType)t).Where(t => !NotPlacedTiles.Contains(t)))
                    {
                        Add("feature", Feature(tile.ToString()), n);
                        Add("tile", tile.ToString(), n);
                    }
                    if ((BlockType)Number(map.maBlock[i]) is var block && ObstacleBlocks().Contains(block))
                    {
                        Add("feature", Feature(block.ToString()), n);
                        Add("block", block.ToString(), n);
                    }
                    if (map.maDir[i].Contains('_') && !map.maDir[i].StartsWith("x_", StringComparison.Ordinal)) Add("fall", "linked from the map before", n);
                }
            }
        }
        return rows.Values.OrderBy(r => FamilyOrder(r.Family)).ThenBy(r => r.Name, StringComparer.Ordinal).ToList();
    }

    /// <summary>The rows a stage must use and none does.</summary>
    public static IEnumerable<Row> Gaps(IEnumerable<Row> rows) => rows.Where(r => r.Required && r.Stages.Count == 0);

    private static string Layout(int maps, IEnumerable<int> points) => $"{maps} maps at start points {string.Join(" ", points)}";

    // The obstacle and goal blocks a map places (the colour blocks and specials are what play makes of them).
    private static IEnumerable<BlockType> ObstacleBlocks() =>
        Enum.GetValues<BlockType>().Where(b => b is >= BlockType.Compass and <= BlockType.DisBLv04 or >= BlockType.DisColor_Red and <= BlockType.Letter_Lock);

    // The object a kind belongs to: its name without level, size, colour, part or direction.
    private static string Feature(string kind) => kind.StartsWith("FSlate_", StringComparison.Ordinal) ? "FSlate colour" : Suffix().Replace(kind.Split('_')[0], "");

    private static int FamilyOrder(string family) => Array.IndexOf(["mission", "maps", "fall", "feature", "tile", "block"], family);

    private static int Number(string text) => int.TryParse(text, out var n) ? n : 0;

    [GeneratedRegex("(Lv[0-9]+|Parent|Child)$")]
    private static partial Regex Suffix();
}
