/*
 * Builds a ContentSet from a content folder: the stage table, then one MapSource per map file,
 * then one message table per language. A missing table file or maps folder adds a diagnostic and
 * leaves an empty table or list, so a set comes back anyway and the shared diagnostics tell
 * whether it is complete.
 */
using Kelpo.Game.Core;

namespace Kelpo.Content.Source;

/// <summary>Reads a content folder; files that are missing or cannot be read are reported.</summary>
public static class ContentReader
{
    public static ContentSet Read(string folder, Diagnostics diagnostics)
    {
        var stages = ReadTable(folder, TableNames.StageTable, ContentLayout.StagesFile, diagnostics);

        var maps = new List<MapSource>();
        var mapsFolder = Path.Combine(folder, ContentLayout.MapsFolder);
        if (Directory.Exists(mapsFolder))
        {
            // The folder listing has no promised order, so names are sorted by ordinal value;
            // ContentSet.Maps, and the map table built from it, rely on this order.
            var files = Directory.EnumerateFiles(mapsFolder, "*" + ContentLayout.MapExtension)
                .Select(f => Path.GetFileNameWithoutExtension(f))
                .Order(StringComparer.Ordinal);
            foreach (var name in files)
            {
                var file = ContentLayout.MapFile(name);
                maps.Add(MapSourceReader.Read(name, file, File.ReadAllText(Path.Combine(folder, file)), diagnostics));
            }
        }
        else
        {
            diagnostics.Add(new SourceLocation(ContentLayout.MapsFolder), "the maps folder is missing");
        }

        var messages = LanguageTable.All
            .Select(l => (l, ReadTable(folder, l.MessageResource, ContentLayout.MessageFile(l), diagnostics)))
            .ToList();
        return new ContentSet(stages, maps, messages);
    }

    private static SourceTable ReadTable(string folder, string resource, string file, Diagnostics diagnostics)
    {
        var path = Path.Combine(folder, file);
        if (File.Exists(path)) return TsvSource.Read(resource, file, File.ReadAllText(path));
        diagnostics.Add(new SourceLocation(file), "the file is missing");
        return new SourceTable(resource, file, new List<SourceRow>());
    }
}
