/*
 * Runs the per-map rules and collects the cells that StageRules needs later. Names are checked
 * across the whole set first; then each map has its table row checked and its cells read. The cell
 * rules run when MapCells.Read succeeds, and none of them stops another, since findings just
 * gather in the shared Diagnostics. A map whose cells cannot be read is missing from the returned
 * dictionary, which makes StageRules skip the pool count of stages using it.
 */
using System.Text.RegularExpressions;
using Kelpo.Content.Source;
using Kelpo.Game.Core;

namespace Kelpo.Content.Validation;

/// <summary>Per map: its name, its row's values, and its cells (values, fall links, big obstacles).</summary>
public static partial class MapRules
{
    /// <summary>
    /// The + also rejects an empty name.
    /// </summary>
    [GeneratedRegex("^[A-Za-z0-9_-]+$")]
    private static partial Regex NamePattern();

    /// <summary>Checks every map; gives the cells of each map whose values all read, by name.</summary>
    public static Dictionary<string, MapCells> Check(ContentSet content, Diagnostics diagnostics)
    {
        CheckNames(content, diagnostics);
        var cells = new Dictionary<string, MapCells>(StringComparer.Ordinal);
        foreach (var map in content.Maps)
        {
            CheckRow(map, diagnostics);
            var read = MapCells.Read(map, diagnostics);
            if (read == null) continue;
            CellValueRules.Check(read, diagnostics);
            FallLinkRules.Check(read, diagnostics);
            FallLinkTargetRules.Check(read, diagnostics);
            BigObstacleRules.Check(read, diagnostics);
            ConveyorRules.Check(read, diagnostics);
            // Assigning through the indexer lets a repeated name replace the earlier entry, where
            // Add would throw.
            cells[map.Name] = read;
        }
        return cells;
    }

    private static void CheckNames(ContentSet content, Diagnostics diagnostics)
    {
        // These resource names are taken, so a map whose cell file would get one of them, in any
        // casing, is reported.
        var tables = LanguageTable.All.Select(l => l.MessageResource).Append(TableNames.MapTable).Append(TableNames.StageTable).ToList();
        var seen = new Dictionary<string, MapSource>(StringComparer.OrdinalIgnoreCase);
        foreach (var map in content.Maps)
        {
            var where = new SourceLocation(map.File);
            if (!NamePattern().IsMatch(map.Name))
                diagnostics.Add(where, $"map name \"{map.Name}\" may hold only letters, digits, '_' and '-'");
            var resource = TableNames.CellFile(map.Name);
            var table = tables.FirstOrDefault(t => string.Equals(t, resource, StringComparison.OrdinalIgnoreCase));
            if (table != null)
                diagnostics.Add(where, $"the cell file of map \"{map.Name}\" would be {resource}, which is the table {table}");
            // TryAdd keeps the first map of a name, and the lookup ignores case: with "Cave"
            // before "cave", seen["cave"] yields "Cave" for the message.
            if (!seen.TryAdd(map.Name, map))
                diagnostics.Add(where, $"map \"{map.Name}\" differs from \"{seen[map.Name].Name}\" only in case; their files collide where case is ignored");
        }
    }

    private static void CheckRow(MapSource map, Diagnostics diagnostics)
    {
        if (map.TableRow == null) return;
        var row = map.TableRow;
        // The row goes through text and the game's own parser, so the values checked are those the
        // game would read. Row number 0 does no harm, because an error carrying it is swallowed
        // below and TableRules reports the same row with its real number.
        var reader = new RowReader(TableNames.MapTable, 0, TableText.ParseLine(row.ToText()));
        MapData data;
        try
        {
            data = MapData.Read(reader);
        }
        catch (TableLoadException)
        {
            return; // reported with the map table's rows
        }

        // Fields: 1 name, 2 moves, 3-5 mission kinds, 6-11 values and counts, 12 score, 13-18 colours, 19 boosters.
        for (var k = 0; k < MapData.MissionSlots; k++)
            if (!Enum.IsDefined(data.m_ListMissionType[k]))
                diagnostics.Add(row.At(3 + k), $"{(int)data.m_ListMissionType[k]} is not a mission kind");
        MapRowRules.Check(row, data, diagnostics);
        if (data.miSkillDisableCheck is < 0 or > 2)
            diagnostics.Add(row.At(19), $"skills is {data.miSkillDisableCheck}; it is 0 (all boosters), 1 (no ad booster) or 2 (no boosters)");
    }
}
