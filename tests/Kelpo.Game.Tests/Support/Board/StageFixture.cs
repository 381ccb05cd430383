using System.Globalization;
using Kelpo.Game.Core;

namespace Kelpo.Game.Tests.Support.Board;

/// <summary>A stage of one to six field maps, named map0, map1, ... in play order, at the given start points; several make a stage table numbered from 1.</summary>
public sealed record StageFixture(params MapFixture[] Maps)
{
    public const int Number = 1;

    /// <summary>The start point (1 to 9) of each map; map k is at start point k + 1 unless given.</summary>
    public int[]? WayPoints { get; init; }

    public static string MapName(int map) => MapName(Number, map);

    /// <summary>The name of map <paramref name="map"/> of stage <paramref name="stage"/>: "map0", ... for the first stage, "s2map0", ... after.</summary>
    public static string MapName(int stage, int map) =>
        (stage == Number ? "" : "s" + stage.ToString(CultureInfo.InvariantCulture)) + "map" + map.ToString(CultureInfo.InvariantCulture);

    /// <summary>The encrypted tables of the stage with the message tables.</summary>
    public TableFiles ToTables() => ToTables([this]);

    /// <summary>The encrypted tables of stages numbered 1, 2, ... in order, with the message tables.</summary>
    public static TableFiles ToTables(IReadOnlyList<StageFixture> stages)
    {
        var files = TableFiles.Messages();
        var rows = new List<string>();
        var stageRows = new List<string>();
        for (var s = 0; s < stages.Count; s++)
        {
            var number = Number + s;
            var stage = stages[s];
            for (var k = 0; k < stage.Maps.Length; k++)
            {
                var (row, cellFile) = stage.Maps[k].Pack(MapName(number, k));
                rows.Add(row);
                files.Add(TableNames.CellFile(MapName(number, k)), cellFile);
            }
            stageRows.Add(stage.StageRow(number));
        }
        files.Add(TableNames.MapTable, string.Join('\n', rows) + "\n");
        files.Add(TableNames.StageTable, string.Join('\n', stageRows) + "\n");
        return files;
    }

    // Number, x, y, map count, six map names, nine start points.
    private string StageRow(int number)
    {
        var names = Enumerable.Range(0, StageData.MaxMapCount).Select(k => k < Maps.Length ? MapName(number, k) : "");
        var points = Enumerable.Range(0, StageData.WayPointCount)
            .Select(k => k < Maps.Length ? WayPoints?[k] ?? k + 1 : 0)
            .Select(p => p.ToString(CultureInfo.InvariantCulture));
        return string.Join('\t', new[] { number.ToString(CultureInfo.InvariantCulture), "0", "0", Maps.Length.ToString(CultureInfo.InvariantCulture) }
            .Concat(names).Concat(points));
    }
}
