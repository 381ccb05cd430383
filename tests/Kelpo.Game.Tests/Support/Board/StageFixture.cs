using System.Globalization;
using Kelpo.Game.Core;

namespace Kelpo.Game.Tests.Support.Board;

/// <summary>A stage of one to six field maps, named map0, map1, ... in play order, at the given start points.</summary>
public sealed record StageFixture(params MapFixture[] Maps)
{
    public const int Number = 1;

    /// <summary>The start point (1 to 9) of each map; map k is at start point k + 1 unless given.</summary>
    public int[]? WayPoints { get; init; }

    public static string MapName(int map) => "map" + map.ToString(CultureInfo.InvariantCulture);

    /// <summary>The encrypted tables of the stage with the message tables.</summary>
    public TableFiles ToTables()
    {
        var files = TableFiles.Messages();
        var rows = new List<string>();
        for (var k = 0; k < Maps.Length; k++)
        {
            var (row, cellFile) = Maps[k].Pack(MapName(k));
            rows.Add(row);
            files.Add(TableNames.CellFile(MapName(k)), cellFile);
        }
        files.Add(TableNames.MapTable, string.Join('\n', rows) + "\n");
        files.Add(TableNames.StageTable, StageRow() + "\n");
        return files;
    }

    // Number, x, y, map count, six map names, nine start points.
    private string StageRow()
    {
        var names = Enumerable.Range(0, StageData.MaxMapCount).Select(k => k < Maps.Length ? MapName(k) : "");
        var points = Enumerable.Range(0, StageData.WayPointCount)
            .Select(k => k < Maps.Length ? WayPoints?[k] ?? k + 1 : 0)
            .Select(p => p.ToString(CultureInfo.InvariantCulture));
        return string.Join('\t', new[] { Number.ToString(CultureInfo.InvariantCulture), "0", "0", Maps.Length.ToString(CultureInfo.InvariantCulture) }
            .Concat(names).Concat(points));
    }
}
