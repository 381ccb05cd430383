using Kelpo.Game.Core;

namespace Kelpo.Content.Source;

/// <summary>Everything a content folder holds, in the form it will be packed in.</summary>
public sealed class ContentSet
{
    public ContentSet(SourceTable stages, IReadOnlyList<MapSource> maps, IReadOnlyList<(LanguageEntry Language, SourceTable Table)> messages)
    {
        Stages = stages;
        Maps = maps;
        Messages = messages;
    }

    public SourceTable Stages { get; }

    /// <summary>The maps in the map table's order (by name).</summary>
    public IReadOnlyList<MapSource> Maps { get; }

    public IReadOnlyList<(LanguageEntry Language, SourceTable Table)> Messages { get; }

    /// <summary>The map table: one row per map that could be read.</summary>
    public SourceTable MapTable() =>
        new(TableNames.MapTable, ContentLayout.MapsFolder, Maps.Where(m => m.TableRow != null).Select(m => m.TableRow!).ToList());

    /// <summary>Every resource and its text; maps whose file could not be read are left out.</summary>
    public IEnumerable<(string Resource, string Text)> Resources()
    {
        foreach (var (_, table) in Messages) yield return (table.Resource, table.ToText());
        yield return (TableNames.MapTable, MapTable().ToText());
        foreach (var map in Maps)
            if (map.HasCompleteGrids) yield return (TableNames.CellFile(map.Name), map.CellText());
        yield return (TableNames.StageTable, Stages.ToText());
    }
}
