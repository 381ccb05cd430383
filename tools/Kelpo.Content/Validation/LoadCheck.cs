/*
 * Packs the content with the table key, then lets the game's readers load the messages of each
 * language, the map table and the stage table from that result. The first TableLoadException ends
 * the pass, so one run reports at most one problem. Locate turns the resource, row and field in
 * that error back into a place in the source. Validator calls this when the earlier rules have
 * left no errors.
 */
using Kelpo.Content.Source;
using Kelpo.Game.Core;

namespace Kelpo.Content.Validation;

/// <summary>Loads the packed content with the game's own table readers, as the game will at start.</summary>
public static class LoadCheck
{
    public static void Check(ContentSet content, string tableKey, Diagnostics diagnostics)
    {
        var packed = Packer.Encrypt(content, tableKey);
        using var source = new TableSource(r => packed.GetValueOrDefault(r), tableKey);
        try
        {
            foreach (var language in LanguageTable.All) new MessageTable(source).LoadFile(language.MessageResource);
            new MapTable(source).LoadFile(TableNames.MapTable);
            new StageTable(source).LoadFile(TableNames.StageTable);
        }
        catch (TableLoadException e)
        {
            diagnostics.Add(Locate(content, e.Error), "the game's loader stops here: " + e.Error.Reason);
        }
    }

    private static SourceLocation Locate(ContentSet content, TableLoadError error)
    {
        var tables = content.Messages.Select(m => m.Table).Append(content.MapTable()).Append(content.Stages);
        var table = tables.FirstOrDefault(t => t.Resource == error.Resource);
        // Error rows count from 1, so row 3 is Rows[2]; a row outside the table, such as 0, gives
        // the file alone.
        if (table != null)
            return error.Row >= 1 && error.Row <= table.Rows.Count ? table.Rows[error.Row - 1].At(error.Field) : new SourceLocation(table.File);
        var map = content.Maps.FirstOrDefault(m => TableNames.CellFile(m.Name) == error.Resource);
        if (map == null) return new SourceLocation(error.Resource);
        var rows = map.HasCompleteGrids ? map.CellRows() : new List<SourceRow>();
        return error.Row >= 1 && error.Row <= rows.Count ? rows[error.Row - 1].At(error.Field) : new SourceLocation(map.File);
    }
}
