using System.Collections;

namespace Kelpo.Game.Core;

public sealed partial class GameManager
{
    /// <summary>
    /// The table-loading routine, one table per frame: the fourteen message tables in language order, the map
    /// table with every cell file, the stage table, then <see cref="CompliteLoad"/>. A bad table ends it there,
    /// leaving the tables after it unloaded and <see cref="LoadError"/> saying what is wrong.
    /// </summary>
    public IEnumerator LoadData()
    {
        using var source = new TableSource(r => World.Resources.LoadBytes(r, TableNames.FileExtension), Context.Settings.TableKey);

        foreach (var language in LanguageTable.All)
        {
            if (!TryLoad(new MessageTable(source), language.MessageResource, t => maMessageTables[(int)language.Type] = t)) yield break;
            yield return null;
        }

        if (!TryLoad(new MapTable(source), TableNames.MapTable, t => mMapTable = t)) yield break;
        yield return null;

        if (!TryLoad(new StageTable(source), TableNames.StageTable, t =>
            {
                mStageTable = t;
                miMaxStageNo = t.miCount;
            })) yield break;
        yield return null;

        CompliteLoad = true;
    }

    // A table is stored only once it has loaded whole.
    private bool TryLoad<T>(T table, string resource, Action<T> store) where T : TextParse
    {
        try
        {
            table.LoadFile(resource);
        }
        catch (TableLoadException e)
        {
            LoadError = e.Error;
            World.Log.Error($"The game data could not be loaded: {e.Error}");
            return false;
        }
        store(table);
        return true;
    }
}
