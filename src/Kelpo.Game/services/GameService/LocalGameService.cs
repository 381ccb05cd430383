/*
 * Keeps one player's sign-in state, achievement unlocks and best scores in memory, backed by small
 * JSON files. The constructor fills both dictionaries from disk, and each accepted report changes
 * its dictionary and writes that whole dictionary back. Reports count only after a posted
 * Authenticate callback has set IsAuthenticated, so a caller signs in first. With a null folder,
 * Read yields nothing and Write does nothing, so the records last as long as the object.
 */
using System.Text.Json;
using Kelpo.Engine.Services;

namespace Kelpo.Game.Services;

/// <summary>
/// The desktop's game service, needing no network: the player is the system user, with a stable id made once,
/// and achievements and best scores are kept in files of its folder ("player.json", "achievements.json",
/// "leaderboard.json"). A sign-in succeeds or fails as the setting says; its answer comes on the next frame.
/// </summary>
public sealed class LocalGameService : IGameService
{
    private const string PlayerFile = "player.json", AchievementsFile = "achievements.json", LeaderboardFile = "leaderboard.json";

    private readonly string? _folder;
    private readonly bool _signInSucceeds;
    private readonly MainThreadDispatcher _dispatcher;
    private readonly IClock _clock;
    private readonly ILog _log;
    private readonly Dictionary<string, DateTime> _unlocked;
    private readonly Dictionary<string, long> _best;
    private readonly HashSet<string> _achievementIds;
    private readonly string _leaderboardId;
    private string _playerId = "";

    /// <summary>A service keeping the player's records in <paramref name="folder"/>, or only for the run when it is null.</summary>
    public LocalGameService(string? folder, bool signInSucceeds, IEnumerable<string> achievementIds, string leaderboardId,
        MainThreadDispatcher dispatcher, IClock clock, ILog log)
    {
        _folder = folder;
        _signInSucceeds = signInSucceeds;
        _achievementIds = [.. achievementIds];
        _leaderboardId = leaderboardId;
        _dispatcher = dispatcher;
        _clock = clock;
        _log = log;
        // Read uses _folder and _log, so both must be assigned before this. A missing or
        // unreadable file gives null and the records start empty.
        _unlocked = Read<Dictionary<string, DateTime>>(AchievementsFile) ?? new Dictionary<string, DateTime>();
        _best = Read<Dictionary<string, long>>(LeaderboardFile) ?? new Dictionary<string, long>();
    }

    public bool IsActive { get; private set; }

    public bool IsAuthenticated { get; private set; }

    public string PlayerId => IsAuthenticated ? _playerId : "";

    public string PlayerName => IsAuthenticated ? Environment.UserName : "";

    /// <summary>
    /// A live view, not a snapshot: later unlocks show up in it, and what the file held is visible
    /// before any sign-in.
    /// </summary>
    public IReadOnlyDictionary<string, DateTime> UnlockedAchievements => _unlocked;

    public void Activate() => IsActive = true;

    public void Authenticate(Action<bool> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        _dispatcher.Post(() =>
        {
            // A repeated sign-in skips the id file and still answers true. The id is set before
            // the flag, and both before done runs, so the callback already sees the signed-in
            // player.
            if (_signInSucceeds && !IsAuthenticated)
            {
                _playerId = LoadOrMakePlayerId();
                IsAuthenticated = true;
            }
            done(IsAuthenticated);
        });
    }

    public void ReportProgress(string achievementId, double percent)
    {
        // Partial progress is dropped: 99.9 leaves no trace, 100 unlocks. A repeated report
        // returns here too, which keeps the first unlock time and spares a write.
        if (!IsAuthenticated || percent < 100 || !_achievementIds.Contains(achievementId) || _unlocked.ContainsKey(achievementId)) return;
        _unlocked[achievementId] = _clock.Now;
        Write(AchievementsFile, _unlocked);
    }

    public void ReportScore(long score, string leaderboardId)
    {
        if (!IsAuthenticated || leaderboardId != _leaderboardId) return;
        // Only a higher score is stored: with a best of 500, 500 returns and 501 is written. A
        // first score is kept whatever its value, even 0.
        if (_best.TryGetValue(leaderboardId, out var best) && best >= score) return;
        _best[leaderboardId] = score;
        Write(LeaderboardFile, _best);
    }

    public long? BestScore(string leaderboardId) => _best.TryGetValue(leaderboardId, out var best) ? best : null;

    private string LoadOrMakePlayerId()
    {
        var stored = Read<PlayerRecord>(PlayerFile)?.Id;
        // FolderSavedGames uses this id as a folder name, so a stored id with other characters is
        // replaced by a new one.
        if (stored is { Length: > 0 } && stored.All(c => char.IsAsciiLetterOrDigit(c) || c == '-')) return stored;
        // Four bytes become eight hex digits, so the id is 14 characters long and passes the check
        // above on the next run.
        var id = "local-" + Convert.ToHexStringLower(Guid.NewGuid().ToByteArray()[..4]);
        Write(PlayerFile, new PlayerRecord { Id = id });
        return id;
    }

    private T? Read<T>(string name) where T : class
    {
        if (_folder == null) return null;
        var path = Path.Combine(_folder, name);
        if (!File.Exists(path)) return null;
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            _log.Warning($"Game service file '{path}' is unreadable ({e.Message}); starting without it.");
            return null;
        }
    }

    private void Write<T>(string name, T value)
    {
        if (_folder == null) return;
        var path = Path.Combine(_folder, name);
        try
        {
            ServiceFiles.WriteAtomically(path, JsonSerializer.SerializeToUtf8Bytes(value));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A failed write is only logged. The value stays in memory, and a later successful
            // write of the same dictionary carries it to disk.
            _log.Error($"Cannot write the game service file '{path}'", e);
        }
    }

    private sealed class PlayerRecord
    {
        public string Id { get; set; } = "";
    }
}
