/*
 * Decrypts packed resources and writes them back as content sources. Text handles one resource and
 * throws when it fails. Folder calls it for the stage table, each language's messages, the map
 * table and each map's cells, turning failures into diagnostics so that one bad file does not stop
 * the others. The map table has to be read before the cells, because its rows name the cell files.
 */
using System.Text;
using Kelpo.Content.Source;
using Kelpo.Game.Core;

namespace Kelpo.Content;

/// <summary>Turns encrypted resources back into readable text.</summary>
public static class Unpacker
{
    /// <summary>The plaintext of one resource file, as its rows stand (with '|' for line breaks).</summary>
    /// <exception cref="TableLoadException">The file is cut short or does not decrypt with the key, as the game would report it.</exception>
    public static string Text(string resource, byte[] packed, string tableKey)
    {
        // The source's loader ignores the name it is asked for and hands back the given bytes, so
        // the packed data need not lie where the game would look for it.
        using var source = new TableSource(_ => packed, tableKey);
        var plain = source.Decrypt(resource, source.ReadBytes(resource));
        // The reader drops a leading byte order mark, which would otherwise end up in the text.
        using var reader = new StreamReader(new MemoryStream(plain), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>Writes a content folder from a folder of packed resources; what cannot be written is reported.</summary>
    public static void Folder(string packedFolder, string contentFolder, string tableKey, Diagnostics diagnostics)
    {
        // Null means the fault has already been reported, so callers just skip that resource.
        string? Read(string resource)
        {
            var file = Path.Combine(packedFolder, ContentLayout.PackedFile(resource));
            if (!File.Exists(file))
            {
                diagnostics.Add(new SourceLocation(ContentLayout.PackedFile(resource)), "the file is missing");
                return null;
            }
            try
            {
                return Text(resource, File.ReadAllBytes(file), tableKey);
            }
            catch (TableLoadException e)
            {
                diagnostics.Add(new SourceLocation(ContentLayout.PackedFile(resource)), e.Error.Reason);
                return null;
            }
        }

        // File.WriteAllText does not create folders, so both must exist before the first write.
        Directory.CreateDirectory(Path.Combine(contentFolder, ContentLayout.MapsFolder));
        Directory.CreateDirectory(Path.Combine(contentFolder, ContentLayout.MessagesFolder));
        if (Read(TableNames.StageTable) is { } stages) File.WriteAllText(Path.Combine(contentFolder, ContentLayout.StagesFile), stages);
        foreach (var language in LanguageTable.All)
            if (Read(language.MessageResource) is { } messages)
                File.WriteAllText(Path.Combine(contentFolder, ContentLayout.MessageFile(language)), messages);

        // Without the map table no map can be named, so the work ends here; stages and messages
        // are already written.
        if (Read(TableNames.MapTable) is not { } mapTable) return;
        var lines = TextLines.Split(mapTable);
        for (var i = 0; i < lines.Count; i++)
        {
            var where = new SourceLocation(ContentLayout.PackedFile(TableNames.MapTable), i + 1);
            MapData row;
            try
            {
                row = MapData.Read(new RowReader(TableNames.MapTable, i + 1, new Queue<string>(lines[i].Split('\t'))));
            }
            catch (TableLoadException e)
            {
                diagnostics.Add(where.AtField(e.Error.Field), e.Error.Reason);
                continue;
            }
            // The row's name selects both the cell file read here and the map file written below,
            // so two rows with the same name write to the same file and the later one stays.
            if (Read(TableNames.CellFile(row.mName)) is not { } cellText) continue;
            var cellLines = TextLines.Split(cellText).Select(l => l.Split('\t')).ToArray();
            // The writer needs a full grid: one line with a field too many or too few rejects this
            // map, and the loop goes on to the next.
            if (cellLines.Length != CellFileReader.LineCount || cellLines.Any(l => l.Length != MapSource.Size))
            {
                diagnostics.Add(new SourceLocation(ContentLayout.PackedFile(TableNames.CellFile(row.mName))),
                    $"not {CellFileReader.LineCount} lines of {MapSource.Size} fields, so it cannot be written as grids");
                continue;
            }
            File.WriteAllText(Path.Combine(contentFolder, ContentLayout.MapFile(row.mName)), MapSourceWriter.Write(row, cellLines));
        }
    }
}
