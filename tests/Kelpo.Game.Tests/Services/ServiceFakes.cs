/*
 * In-memory game services that let a test choose outcomes and read back the calls the game made.
 * ServiceFakes creates them and bundles them in the GameServices object that the game receives.
 * Sign-ins and saved-game requests fix their outcome when called but post the callback to the
 * MainThreadDispatcher, so a test has to let the dispatcher run before it sees the answer.
 * Outcomes must therefore be queued before the call they are meant for. The push fake bypasses the
 * dispatcher and uses events that a test can wait on.
 */
using Kelpo.Engine.Services;
using Kelpo.Game.Services;

namespace Kelpo.Game.Tests.Services;

/// <summary>
/// A game service whose sign-ins answer, on the next frame, from <see cref="Outcomes"/> (success when it is empty),
/// and which records every call.
/// </summary>
internal sealed class FakeGameService(MainThreadDispatcher dispatcher) : IGameService
{
    /// <summary>
    /// Each sign-in uses up one entry: with a single false queued, the first attempt fails and the
    /// second succeeds.
    /// </summary>
    public Queue<bool> Outcomes { get; } = new();
    public List<string> Calls { get; } = new();
    public Dictionary<string, DateTime> Unlocked { get; } = new();
    public bool IsAuthenticated { get; set; }
    public string Id { get; set; } = "local-1a2b3c4d";

    public string PlayerId => IsAuthenticated ? Id : "";
    public string PlayerName => IsAuthenticated ? "Tester" : "";
    public IReadOnlyDictionary<string, DateTime> UnlockedAchievements => Unlocked;

    public void Activate() => Calls.Add("Activate");

    public void Authenticate(Action<bool> done)
    {
        Calls.Add("Authenticate");
        var outcome = Outcomes.Count == 0 || Outcomes.Dequeue();
        dispatcher.Post(() =>
        {
            // A failed attempt does not sign out a player who is already signed in. The flag is
            // set before the callback, which therefore sees the new state.
            IsAuthenticated |= outcome;
            done(outcome);
        });
    }

    public void ReportProgress(string achievementId, double percent) => Calls.Add($"Progress {achievementId} {percent}");

    public void ReportScore(long score, string leaderboardId) => Calls.Add($"Score {score} {leaderboardId}");

    public long? BestScore(string leaderboardId) => null;

    /// <summary>
    /// Filters Calls anew on each enumeration, so later reports show up, while Activate and
    /// Authenticate are left out.
    /// </summary>
    public IEnumerable<string> Reports => Calls.Where(c => c.StartsWith("Progress") || c.StartsWith("Score"));
}

/// <summary>
/// Saved games in memory: each request answers on the next frame with the next status queued for its kind
/// (success when none is), and is recorded.
/// </summary>
internal sealed class FakeSavedGames(MainThreadDispatcher dispatcher) : ISavedGames
{
    /// <summary>
    /// Keyed by game name; a test can put bytes here for Read to return without a commit.
    /// </summary>
    public Dictionary<string, byte[]> Games { get; } = new();
    public Queue<SavedGameStatus> OpenStatus { get; } = new();
    public Queue<SavedGameStatus> CommitStatus { get; } = new();
    public Queue<SavedGameStatus> ReadStatus { get; } = new();
    public List<string> Calls { get; } = new();
    public SavedGameMetadata? LastCommit { get; private set; }

    public void Open(string name, Action<SavedGameStatus, SavedGameMetadata?> done)
    {
        Calls.Add("Open " + name);
        var status = Next(OpenStatus);
        // Opening succeeds for a name that was never committed too, with zero played time; any
        // other status passes null metadata.
        dispatcher.Post(() => done(status, status == SavedGameStatus.Success ? new SavedGameMetadata(name, TimeSpan.Zero, "", DateTime.MinValue) : null));
    }

    public void Commit(SavedGameMetadata game, TimeSpan playedTime, string description, byte[] data, Action<SavedGameStatus, SavedGameMetadata?> done)
    {
        Calls.Add("Commit " + game.Name);
        var status = Next(CommitStatus);
        // A successful commit is stored at once, before its callback runs; a failed one leaves the
        // stored bytes as they were.
        if (status == SavedGameStatus.Success)
        {
            // Keeps the caller's array itself, so a later change to that array would show in Read.
            Games[game.Name] = data;
            LastCommit = new SavedGameMetadata(game.Name, playedTime, description, DateTime.MinValue);
        }
        dispatcher.Post(() => done(status, LastCommit));
    }

    public void Read(SavedGameMetadata game, Action<SavedGameStatus, byte[]> done)
    {
        Calls.Add("Read " + game.Name);
        var status = Next(ReadStatus);
        // A missing game reads as Success with no bytes, and a failed read also gives an empty
        // array, so only the status separates them.
        var bytes = status == SavedGameStatus.Success ? Games.GetValueOrDefault(game.Name, []) : [];
        dispatcher.Post(() => done(status, bytes));
    }

    private static SavedGameStatus Next(Queue<SavedGameStatus> queue) => queue.Count == 0 ? SavedGameStatus.Success : queue.Dequeue();
}

/// <summary>Analytics and attribution calls, recorded as "event NAME [PARAM=VALUE]" and "token TOKEN".</summary>
internal sealed class RecordingEvents : IAnalytics, IAttribution
{
    /// <summary>
    /// One list serves both interfaces, so a test can check the order of analytics and attribution
    /// calls against each other.
    /// </summary>
    public List<string> Sent { get; } = new();

    public void LogEvent(string name) => Sent.Add("event " + name);

    public void LogEvent(string name, string parameterName, string value) => Sent.Add($"event {name} {parameterName}={value}");

    public void TrackEvent(string token) => Sent.Add("token " + token);

    public void TrackAdRevenue(string source, double amount, string currency, string network) => Sent.Add($"revenue {source} {amount} {currency} {network}");
}

/// <summary>A push service the test drives: the dependency check answers as told, on a worker thread; messages are raised by the test.</summary>
internal sealed class FakePush(bool available) : IPushService
{
    /// <summary>
    /// Null until Start has run; a test raises a message by invoking it.
    /// </summary>
    public Action<PushMessage>? Handler { get; private set; }
    public ManualResetEventSlim Started { get; } = new();
    public ManualResetEventSlim Checked { get; } = new();

    /// <summary>
    /// The callback runs on the worker thread and not through the dispatcher, so code that needs
    /// the main thread has to switch itself. Checked is set after the callback returns, so whoever
    /// waits on it knows the answer was handled.
    /// </summary>
    public void CheckDependencies(Action<bool, string> done) => new Thread(() =>
    {
        done(available, available ? "Available" : "UnavailableMissing");
        Checked.Set();
    }).Start();

    public void Start(Action<string> tokenReceived, Action<PushMessage> messageReceived)
    {
        // The handler is stored before the token is delivered, and Started is set last, so a
        // waiter finds both steps done. The token callback runs on the caller's thread, inside
        // this call.
        Handler = messageReceived;
        tokenReceived("token");
        Started.Set();
    }
}

/// <summary>The services of a test: every one a fake over the world's dispatcher.</summary>
internal sealed class ServiceFakes
{
    public ServiceFakes(MainThreadDispatcher dispatcher, bool pushAvailable = true)
    {
        Player = new FakeGameService(dispatcher);
        Saves = new FakeSavedGames(dispatcher);
        Push = new FakePush(pushAvailable);
        // Events comes from a property initializer, which runs before the constructor body, so it
        // already exists here.
        Services = new GameServices { GameService = Player, SavedGames = Saves, Analytics = Events, Attribution = Events, Push = Push };
    }

    public FakeGameService Player { get; }
    public FakeSavedGames Saves { get; }
    public RecordingEvents Events { get; } = new();
    public FakePush Push { get; }
    public GameServices Services { get; }
}
