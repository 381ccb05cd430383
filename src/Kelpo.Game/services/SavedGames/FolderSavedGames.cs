/*
 * Stores and finds a signed-in player's saved games, with Open as the required first step: it
 * ranks the copies of a game by their modified time and notes the chosen file in _openedFiles.
 * Read and Commit answer NotFound for a name without such an entry. Each public method does its
 * file work during the call, through its private "Now" counterpart, and posts only the answer to
 * the dispatcher. Expected file errors come back as a status instead of an exception.
 */
using System.Text.Json;
using Kelpo.Engine.Services;

namespace Kelpo.Game.Services;

/// <summary>
/// Saved games in a folder (which may be synced between machines): each player has a folder named by their id, and
/// each game is "NAME.bin" with "NAME.meta.json" beside it, both replaced atomically. A sync tool's conflict copies
/// ("NAME&lt;anything&gt;.bin" beside the game) are read too: opening picks the copy committed last.
/// </summary>
public sealed class FolderSavedGames : ISavedGames
{
    private const string DataExtension = ".bin", MetaExtension = ".meta.json";
    /// <summary>
    /// 1,048,576 bytes; a file of exactly this size is still read.
    /// </summary>
    private const int MaxGameBytes = 1 << 20;

    private readonly string _root;
    private readonly IGameService _player;
    private readonly MainThreadDispatcher _dispatcher;
    private readonly IClock _clock;
    private readonly ILog _log;
    // The file each opened game reads from, by name.
    private readonly Dictionary<string, string> _openedFiles = new();

    public FolderSavedGames(string root, IGameService player, MainThreadDispatcher dispatcher, IClock clock, ILog log)
    {
        _root = root;
        _player = player;
        _dispatcher = dispatcher;
        _clock = clock;
        _log = log;
    }

    public void Open(string name, Action<SavedGameStatus, SavedGameMetadata?> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        // The entry in _openedFiles exists once this returns, before done has run.
        var (status, game) = OpenNow(name);
        _dispatcher.Post(() => done(status, game));
    }

    public void Commit(SavedGameMetadata game, TimeSpan playedTime, string description, byte[] data, Action<SavedGameStatus, SavedGameMetadata?> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        var (status, committed) = CommitNow(game, playedTime, description, data);
        _dispatcher.Post(() => done(status, committed));
    }

    public void Read(SavedGameMetadata game, Action<SavedGameStatus, byte[]> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        var (status, bytes) = ReadNow(game);
        _dispatcher.Post(() => done(status, bytes));
    }

    private (SavedGameStatus, SavedGameMetadata?) OpenNow(string name)
    {
        // Sign-in is checked before the name, so a signed-out player gets NotAuthenticated even
        // for a name that is not allowed.
        if (PlayerFolder() is not { } folder) return (SavedGameStatus.NotAuthenticated, null);
        if (!IsPlainName(name)) return (SavedGameStatus.NotFound, null);
        try
        {
            SavedGameMetadata? newest = null;
            string? newestFile = null;
            if (Directory.Exists(folder))
            {
                foreach (var file in Directory.EnumerateFiles(folder, name + "*" + DataExtension))
                {
                    var meta = ReadMeta(file, name);
                    // A tie keeps the copy found first: with times 10:00, 10:05 and 10:05, the
                    // second is chosen.
                    if (newest != null && meta.Modified <= newest.Modified) continue;
                    newest = meta;
                    newestFile = file;
                }
            }
            var path = Path.Combine(folder, name + DataExtension);
            // With no copy on disk, the path a first commit will create is noted, so a new game
            // can be read and committed as well.
            _openedFiles[name] = newestFile ?? path;
            // A game never committed opens as Success with no played time and DateTime.MinValue,
            // not as NotFound.
            return (SavedGameStatus.Success, newest ?? new SavedGameMetadata(name, TimeSpan.Zero, "", DateTime.MinValue));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Cannot open the saved game '{name}' in '{folder}': {e.Message}");
            return (SavedGameStatus.IoError, null);
        }
    }

    private (SavedGameStatus, SavedGameMetadata?) CommitNow(SavedGameMetadata game, TimeSpan playedTime, string description, byte[] data)
    {
        if (PlayerFolder() is not { } folder) return (SavedGameStatus.NotAuthenticated, null);
        // An entry also shows that the name passed IsPlainName in OpenNow, so it can go into a
        // path below.
        if (!_openedFiles.ContainsKey(game.Name)) return (SavedGameStatus.NotFound, null);
        var path = Path.Combine(folder, game.Name + DataExtension);
        // This time is what OpenNow later compares to choose among copies.
        var committed = new SavedGameMetadata(game.Name, playedTime, description, _clock.Now);
        try
        {
            // The data goes first, so metadata with the new time appears only once the data it
            // describes is in place.
            ServiceFiles.WriteAtomically(path, data);
            ServiceFiles.WriteAtomically(MetaPath(path), JsonSerializer.SerializeToUtf8Bytes(new MetaRecord(committed)));
            // A commit goes to the plain "NAME.bin" even when a conflict copy was opened, so later
            // reads must move to that file. The conflict copy stays in the folder.
            _openedFiles[game.Name] = path;
            return (SavedGameStatus.Success, committed);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Cannot commit the saved game '{path}'", e);
            return (SavedGameStatus.IoError, null);
        }
    }

    private (SavedGameStatus, byte[]) ReadNow(SavedGameMetadata game)
    {
        if (PlayerFolder() is null) return (SavedGameStatus.NotAuthenticated, []);
        if (!_openedFiles.TryGetValue(game.Name, out var path)) return (SavedGameStatus.NotFound, []);
        try
        {
            // Opened but never committed: Success with no bytes marks an empty game, not an error.
            if (!File.Exists(path)) return (SavedGameStatus.Success, []);
            // The size is checked before loading, so an oversized file is never brought into
            // memory.
            if (new FileInfo(path).Length > MaxGameBytes) return (SavedGameStatus.IoError, []);
            return (SavedGameStatus.Success, File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Cannot read the saved game '{path}': {e.Message}");
            return (SavedGameStatus.IoError, []);
        }
    }

    /// <summary>
    /// Worked out anew on each call, so a change of sign-in takes effect at once. Callers turn null
    /// into NotAuthenticated.
    /// </summary>
    private string? PlayerFolder() =>
        _player.IsAuthenticated && IsPlainName(_player.PlayerId) ? Path.Combine(_root, _player.PlayerId) : null;

    // Names become file names: letters, digits, '-' and '_' only.
    private static bool IsPlainName(string name) =>
        name.Length is > 0 and <= 128 && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');

    /// <summary>
    /// Expects a path ending in ".bin" and cuts those four characters: "save (1).bin" gives "save
    /// (1).meta.json", so each conflict copy has its own metadata.
    /// </summary>
    private static string MetaPath(string dataPath) => dataPath[..^DataExtension.Length] + MetaExtension;

    // A copy without readable metadata counts from its file time.
    private static SavedGameMetadata ReadMeta(string dataPath, string name)
    {
        try
        {
            // A missing file throws an IOException and lands in the catch below, while a JSON null
            // fails the pattern; both go on to the file time.
            if (JsonSerializer.Deserialize<MetaRecord>(File.ReadAllBytes(MetaPath(dataPath))) is { } meta)
                return new SavedGameMetadata(name, TimeSpan.FromTicks(meta.PlayedTicks), meta.Description ?? "", meta.Modified);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
        }
        return new SavedGameMetadata(name, TimeSpan.Zero, "", File.GetLastWriteTime(dataPath));
    }

    /// <summary>
    /// With two public constructors that take parameters, the serializer needs to be told which to
    /// use; without the attribute, Deserialize throws NotSupportedException, which ReadMeta does
    /// not catch.
    /// </summary>
    [method: System.Text.Json.Serialization.JsonConstructor]
    private sealed record MetaRecord(long PlayedTicks, string? Description, DateTime Modified)
    {
        /// <summary>
        /// Played time is stored as ticks of 100 ns: 90 seconds becomes 900,000,000, and ReadMeta
        /// turns it back with FromTicks.
        /// </summary>
        public MetaRecord(SavedGameMetadata game) : this(game.PlayedTime.Ticks, game.Description, game.Modified) { }
    }
}
