using System.Collections;

namespace Kelpo.Game.Core;

public sealed partial class GameManager
{
    /// <summary>
    /// The table-loading routine, one table per frame: the fourteen message tables in language order, the map
    /// table with every cell file, the stage table, then <see cref="CompliteLoad"/>. Only the tables the game
    /// needs to start stop it: the player's language's messages, the map table and the stage table. A bad one
    /// ends the routine there, leaving the tables after it unloaded and <see cref="LoadError"/> saying what is
    /// wrong; a bad message table of another language is logged and that language stays unavailable.
    /// </summary>
    public IEnumerator LoadData()
    {
        using var source = new TableSource(r => World.Resources.LoadBytes(r, TableNames.FileExtension), Context.Settings.TableKey, ReadManifest());

        foreach (var language in LanguageTable.All)
        {
            var needed = language.Type == meCurLanguageType;
            if (!TryLoad(new MessageTable(source), language.MessageResource, t => maMessageTables[(int)language.Type] = t, needed)) yield break;
            yield return null;
        }

        if (!TryLoad(new MapTable(source), TableNames.MapTable, t => mMapTable = t, needed: true)) yield break;
        yield return null;

        if (!TryLoad(new StageTable(source), TableNames.StageTable, t =>
            {
                mStageTable = t;
                miMaxStageNo = t.miCount;
            }, needed: true)) yield break;
        yield return null;

        CompliteLoad = true;
    }

    // A table is stored only once it has loaded whole; false when the load must stop.
    private bool TryLoad<T>(T table, string resource, Action<T> store, bool needed) where T : TextParse
    {
        try
        {
            table.LoadFile(resource);
        }
        catch (TableLoadException e) when (needed)
        {
            LoadError = e.Error;
            World.Log.Error($"The game data could not be loaded: {e.Error}");
            return false;
        }
        catch (TableLoadException e)
        {
            World.Log.Warning($"A language is unavailable, its messages could not be loaded: {e.Error}");
            return true;
        }
        store(table);
        return true;
    }

    // The sums the tables are checked against; without a readable manifest they load unchecked.
    private TableManifest? ReadManifest()
    {
        var file = TableNames.Manifest + TableNames.ManifestExtension;
        if (World.Resources.LoadBytes(TableNames.Manifest, TableNames.ManifestExtension) is not { } bytes)
        {
            World.Log.Warning($"{file} is missing, so damaged tables cannot be told apart from sound ones.");
            return null;
        }
        var manifest = TableManifest.Parse(bytes, out var badLines);
        if (badLines > 0) World.Log.Warning($"{file}: {badLines} lines are not a SHA-256 sum and a table file; those files load unchecked.");
        return manifest;
    }
}
