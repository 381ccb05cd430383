using System.Collections;
using System.Diagnostics;

namespace Kelpo.Game.Core;

// The load of every table, one a frame, with the cell files spread over frames.
public sealed partial class GameManager
{
    /// <summary>
    /// Cell files a frame of the load reads, and the time it may go on reading more before the rest wait for the
    /// next frame: a small game's maps (the starter content's eight) load in one frame, a large one's over several.
    /// </summary>
    public const int CellFilesAFrame = 8;

    public static readonly TimeSpan CellFileBudget = TimeSpan.FromMilliseconds(5);

    /// <summary>
    /// The table-loading routine, one table per frame: the fourteen message tables in language order, the map
    /// table with every cell file (spread over frames by <see cref="CellFilesAFrame"/> and <see cref="CellFileBudget"/>), the stage
    /// table, then <see cref="CompliteLoad"/>. Only the tables the game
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

        var maps = new MapTable(source);
        var frameStart = Stopwatch.GetTimestamp();
        if (!TryRun(() => maps.BeginLoad(TableNames.MapTable), needed: true, out _)) yield break;
        var whole = false;
        while (true)
        {
            var until = frameStart + (long)(CellFileBudget.TotalSeconds * Stopwatch.Frequency);
            if (!TryRun(() => whole = maps.ReadCellFiles(CellFilesAFrame, until), needed: true, out _)) yield break;
            if (whole) break;
            yield return null;
            frameStart = Stopwatch.GetTimestamp();
        }
        mMapTable = maps;
        yield return null;

        if (!TryLoad(new StageTable(source), TableNames.StageTable, t =>
            {
                FillStarRecords(t);
                mStageTable = t;
                miMaxStageNo = t.miCount;
            }, needed: true)) yield break;
        yield return null;

        CompliteLoad = true;
    }

    // A table is stored only once it has loaded whole; false when the load must stop.
    private bool TryLoad<T>(T table, string resource, Action<T> store, bool needed) where T : TextParse
    {
        if (!TryRun(() => table.LoadFile(resource), needed, out var loaded)) return false;
        if (loaded) store(table);
        return true;
    }

    // A step of a table's load; false when the load must stop, with the fault said.
    private bool TryRun(Action step, bool needed, out bool succeeded)
    {
        succeeded = false;
        try
        {
            step();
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
        succeeded = true;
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
