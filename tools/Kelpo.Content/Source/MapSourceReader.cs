/*
 * Turns the text of a map file into a MapSource in two stages. Read first sorts the lines into
 * settings, missions and grids, with the place of each token, then checks the grids and has
 * TableRow build the map-table row from the settings. Faults go to the shared diagnostics and
 * reading goes on, so one run can report several. The result may therefore have a null row or
 * incomplete grids, which callers must test for.
 */
using Kelpo.Game.Core;

namespace Kelpo.Content.Source;

/// <summary>Reads a map file (see <see cref="MapFileFormat"/>); what cannot be read is reported.</summary>
public static class MapSourceReader
{
    private sealed record Setting(SourceLocation Line, string[] Values, SourceLocation[] Places);

    public static MapSource Read(string name, string file, string text, Diagnostics diagnostics)
    {
        var settings = new Dictionary<string, Setting>(StringComparer.Ordinal);
        var missions = new List<Setting>();
        var grids = new Dictionary<MAPINFO, MapGrid>();
        // The grid that value lines are added to. It is null before the first grid and again after
        // a setting line, so a value line there is reported instead of joining the wrong grid.
        MapGrid? current = null;
        var fileStart = new SourceLocation(file);

        var lines = TextLines.Split(text);
        for (var i = 0; i < lines.Count; i++)
        {
            // Skipped lines still advance i, so the places reported match the lines of the file.
            if (TextLines.IsComment(lines[i])) continue;
            var where = new SourceLocation(file, i + 1);
            var tokens = TokensWithPlaces(lines[i], where, out var places);
            if (tokens.Length == 0) continue;
            var word = tokens[0];

            if (MapFileFormat.LayerWords.TryGetValue(word, out var layer))
            {
                if (tokens.Length > 1) diagnostics.Add(places[1], $"the line naming the {word} grid holds nothing else");
                if (grids.ContainsKey(layer)) diagnostics.Add(where, $"the {word} grid is given twice");
                // A repeated grid replaces the earlier one and its rows count from 0 again,
                // whereas a repeated setting keeps its first value.
                current = new MapGrid(layer, where);
                grids[layer] = current;
                continue;
            }
            if (IsSettingWord(word))
            {
                current = null;
                // Both arrays drop the leading word together, so Values[k] and Places[k] stay a
                // pair; Places[0] is field 2 of the line.
                var setting = new Setting(where, tokens[1..], places[1..]);
                if (word == MapFileFormat.Mission) missions.Add(setting);
                else if (!settings.TryAdd(word, setting)) diagnostics.Add(where, $"\"{word}\" is given twice");
                continue;
            }
            if (current == null)
            {
                diagnostics.Add(where.AtField(1), $"\"{word}\" is neither a setting (moves, score, colors, skills, mission) nor a grid name (block, btile, ftile, dir, warp)");
                continue;
            }
            // The row number is the count of rows already read, which the direction shorthand
            // needs. In the dir grid, "v" as third value of the first row has x = 2 and y = 0 and
            // becomes 2 + 9 * 1 = 11. The written tokens are kept beside the packed ones.
            var y = current.Rows.Count;
            var values = current.Layer == MAPINFO.Dir
                ? tokens.Select((t, x) => DirShorthand.ToPacked(t, x, y)).ToArray()
                : tokens;
            current.Rows.Add(new GridRow(where, values, tokens, places));
        }

        foreach (var layer in MapFileFormat.LayerWords)
        {
            if (!grids.TryGetValue(layer.Value, out var grid))
            {
                diagnostics.Add(fileStart, $"the {layer.Key} grid is missing");
                continue;
            }
            if (grid.Rows.Count != MapSource.Size)
                diagnostics.Add(grid.Header, $"the {layer.Key} grid has {grid.Rows.Count} rows, {MapSource.Size} are needed");
            // Row widths are checked even when the number of rows is wrong, so both kinds of fault
            // show up in one run.
            foreach (var row in grid.Rows)
                if (row.Values.Length != MapSource.Size)
                    diagnostics.Add(row.Line, $"a row of the {layer.Key} grid has {row.Values.Length} values, {MapSource.Size} are needed");
        }

        var tableRow = TableRow(name, fileStart, settings, missions, diagnostics);
        return new MapSource(name, file, tableRow, grids);
    }

    private static bool IsSettingWord(string word) => word is MapFileFormat.Moves or MapFileFormat.Score
        or MapFileFormat.Colors or MapFileFormat.Skills or MapFileFormat.Mission;

    // Name, moves, three mission kinds, value and count per slot, score, six colour flags, booster switch.
    private static SourceRow? TableRow(string name, SourceLocation fileStart, Dictionary<string, Setting> settings,
        List<Setting> missions, Diagnostics diagnostics)
    {
        // Only faults added from here on withhold the row; grid faults reported earlier do not. An
        // unchanged count also proves that moves, score and colors are not null, which the "!"
        // operators below depend on.
        var before = diagnostics.Items.Count;
        var moves = Required(settings, MapFileFormat.Moves, 1, fileStart, diagnostics);
        var score = Required(settings, MapFileFormat.Score, 1, fileStart, diagnostics);
        var colors = Required(settings, MapFileFormat.Colors, MapData.ColourCount, fileStart, diagnostics);
        // Without a skills line this is null with no fault, and "0" is packed below. A line of the
        // wrong length is null too, but its fault stops the row.
        var skills = settings.TryGetValue(MapFileFormat.Skills, out var s) ? Sized(s, MapFileFormat.Skills, 1, diagnostics) : null;
        if (missions.Count > MapData.MissionSlots)
            diagnostics.Add(missions[MapData.MissionSlots].Line, $"a map has at most {MapData.MissionSlots} missions");
        var slots = new Setting?[MapData.MissionSlots];
        // Missions beyond the last slot are reported once, at the first one too many, and not
        // read.
        for (var k = 0; k < Math.Min(missions.Count, MapData.MissionSlots); k++)
            slots[k] = Mission(Sized(missions[k], MapFileFormat.Mission, 3, diagnostics), diagnostics);
        // Must follow the loop above, because the check parses the kinds as the numbers that
        // Mission puts in.
        CheckBlockBesideScore(slots, diagnostics);
        if (diagnostics.Items.Count > before) return null;

        var fields = new List<string> { name };
        var places = new List<SourceLocation> { fileStart };
        // Adds to both lists at once, since SourceRow throws when fields and places differ in
        // number.
        void Add(string value, SourceLocation where)
        {
            fields.Add(value);
            places.Add(where);
        }
        Add(moves!.Values[0], moves.Places[0]);
        // The kinds of the three slots come first, then value and count in pairs. With name as
        // field 1 and moves as field 2, slot 0 has its kind in field 3, its value in 6 and its
        // count in 7; score is field 12. An empty slot packs as zeros placed at the file start.
        foreach (var slot in slots) Add(slot?.Values[0] ?? "0", slot?.Places[0] ?? fileStart);
        foreach (var slot in slots)
        {
            Add(slot?.Values[1] ?? "0", slot?.Places[1] ?? fileStart);
            Add(slot?.Values[2] ?? "0", slot?.Places[2] ?? fileStart);
        }
        Add(score!.Values[0], score.Places[0]);
        for (var k = 0; k < MapData.ColourCount; k++) Add(colors!.Values[k], colors.Places[k]);
        Add(skills?.Values[0] ?? "0", skills?.Places[0] ?? fileStart);
        return new SourceRow(fileStart, fields.ToArray(), places.ToArray());
    }

    private static Setting? Required(Dictionary<string, Setting> settings, string word, int count, SourceLocation fileStart, Diagnostics diagnostics)
    {
        if (settings.TryGetValue(word, out var setting)) return Sized(setting, word, count, diagnostics);
        diagnostics.Add(fileStart, $"the \"{word}\" line is missing");
        return null;
    }

    private static Setting? Sized(Setting setting, string word, int count, Diagnostics diagnostics)
    {
        if (setting.Values.Length == count) return setting;
        diagnostics.Add(setting.Line, $"\"{word}\" takes {count} value{(count == 1 ? "" : "s")}, {setting.Values.Length} given");
        return null;
    }

    // The kind may be written by name; the table holds its number. The coloured-slate kinds have no test, so a
    // stage that asks for one could never be cleared.
    private static Setting? Mission(Setting? setting, Diagnostics diagnostics)
    {
        if (setting == null) return null;
        var kind = setting.Values[0];
        MissionType type;
        // A number is tried first, then a name, which must match in case. Both end at the same
        // IsDefined test.
        if (TableNumber.TryParse(kind, out var number)) type = (MissionType)number;
        else if (!Enum.TryParse(kind, ignoreCase: false, out type)) type = (MissionType)(-1);
        if (!Enum.IsDefined(type))
        {
            diagnostics.Add(setting.Places[0], $"\"{kind}\" is not a mission kind");
            return null;
        }
        if (type is >= MissionType.fSlate_Red and <= MissionType.fSlate_Purple)
        {
            diagnostics.Add(setting.Places[0], $"mission {type} can never be met; use fSlate");
            return null;
        }
        // Only the kind is replaced. Line and Places carry over, so later faults still point at
        // the word as written.
        return setting with { Values = [TableNumber.Format((int)type), .. setting.Values[1..]] };
    }

    // A Block slot is met when the block counter of every slot has reached that slot's target, and only Block
    // and DisColor slots count blocks: beside a Score slot with a target it can never be met.
    private static void CheckBlockBesideScore(Setting?[] slots, Diagnostics diagnostics)
    {
        MissionType Kind(Setting? slot) => slot == null ? MissionType.None : (MissionType)TableNumber.Parse(slot.Values[0]);
        if (!slots.Any(slot => Kind(slot) == MissionType.Block)) return;
        // The target is the third value of the line. "mission Score 0 5000" beside a Block mission
        // is reported, while "mission Score 0 0" is not; a target that is not a number is passed
        // over here.
        foreach (var slot in slots)
            if (Kind(slot) == MissionType.Score && TableNumber.TryParse(slot!.Values[2], out var target) && target > 0)
                diagnostics.Add(slot.Line, "a Block mission beside a Score mission with a target can never be met");
    }

    private static string[] TokensWithPlaces(string line, SourceLocation where, out SourceLocation[] places)
    {
        var tokens = MapFileFormat.Tokens(line);
        places = tokens.Select((_, k) => where.AtField(k + 1)).ToArray();
        return tokens;
    }
}
