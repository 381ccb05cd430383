/*
 * Writes a map as text that MapSourceReader can read back: settings, then missions, then one grid
 * per layer. The cell file stores the layers interleaved by row, so Write picks them apart, and it
 * turns fall links into direction shorthand where one fits.
 */
using System.Text;
using Kelpo.Game.Core;

namespace Kelpo.Content.Source;

/// <summary>Writes a map file from a map-table row and the map's cell file.</summary>
public static class MapSourceWriter
{
    public static string Write(MapData row, string[][] cellLines)
    {
        var text = new StringBuilder();
        text.Append(MapFileFormat.Moves).Append(' ').Append(TableNumber.Format(row.miMoveCount)).Append('\n');
        text.Append(MapFileFormat.Score).Append(' ').Append(TableNumber.Format(row.miS_Count)).Append('\n');
        text.Append(MapFileFormat.Colors).Append(' ').AppendJoin(' ', row.miPossibleBlock.Select(TableNumber.Format)).Append('\n');
        text.Append(MapFileFormat.Skills).Append(' ').Append(TableNumber.Format(row.miSkillDisableCheck)).Append('\n');
        // Drops empty slots from the end only. The reader numbers missions by their order, so an
        // empty slot before a used one must be written to hold its position.
        var slots = MapData.MissionSlots;
        while (slots > 0 && row.m_ListMissionType[slots - 1] == MissionType.None && row.miM_Value[slots - 1] == 0 && row.miM_Count[slots - 1] == 0) slots--;
        for (var k = 0; k < slots; k++)
        {
            var kind = row.m_ListMissionType[k];
            text.Append(MapFileFormat.Mission).Append(' ')
                .Append(Enum.IsDefined(kind) ? kind.ToString() : TableNumber.Format((int)kind)).Append(' ')
                .Append(TableNumber.Format(row.miM_Value[k])).Append(' ')
                .Append(TableNumber.Format(row.miM_Count[k])).Append('\n');
        }
        for (var layer = 0; layer < CellFileReader.Layers; layer++)
        {
            text.Append('\n').Append(MapFileFormat.LayerWord((MAPINFO)layer)).Append('\n');
            for (var y = 0; y < MapSource.Size; y++)
            {
                var values = cellLines[y * CellFileReader.Layers + layer];
                var written = (MAPINFO)layer == MAPINFO.Dir ? values.Select((v, x) => DirShorthand.ToWritten(v, x, y)) : values;
                // Padding lines up the columns; the reader ignores repeated spaces.
                text.AppendJoin(' ', written.Select(w => w.PadLeft(3))).Append('\n');
            }
        }
        return text.ToString();
    }
}
