/*
 * Tests LocalGameService, the game service that keeps its player id, achievements and scores on
 * the local machine. Tests create it through Service and sign in through SignIn, which pumps the
 * dispatcher for the answer. Nothing is recorded before the sign-in, so the order of calls
 * matters.
 */
using Kelpo.Engine.Services;
using Kelpo.Game.Services;

namespace Kelpo.Game.Tests.Services;

public sealed class LocalGameServiceTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "kelpo-local-service-" + Guid.NewGuid().ToString("N"));
    private readonly MainThreadDispatcher _dispatcher = new(new MemoryLog());
    /// <summary>
    /// Kept apart from the dispatcher's log, so a warning found here came from the service.
    /// </summary>
    private readonly MemoryLog _log = new();

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Each call makes a new service on the same folder, which stands for another run of the game.
    /// </summary>
    private LocalGameService Service(bool succeeds = true) =>
        new(_folder, succeeds, ["a1", "a2"], "board", _dispatcher, new ManualClock(new DateTime(2025, 1, 1, 0, 0, 0, DateTimeKind.Utc)), _log);

    // The answer comes on the next frame, with the signed-in state already matching it.
    private static bool SignIn(LocalGameService service, MainThreadDispatcher dispatcher)
    {
        (bool Ok, bool SignedIn)? answer = null;
        // Reads IsAuthenticated inside the callback, because code reacting to the answer must
        // already see the matching state.
        service.Authenticate(ok => answer = (ok, service.IsAuthenticated));
        Assert.Null(answer);
        dispatcher.RunPending();
        Assert.Equal(answer!.Value.Ok, answer.Value.SignedIn);
        return answer.Value.Ok;
    }

    /// <summary>
    /// The id is "local-" and eight lowercase hex digits, and the second service returns the same
    /// one.
    /// </summary>
    [Fact]
    public void Signed_out_nothing_is_recorded_and_signed_in_the_id_stays_the_same_across_runs()
    {
        var service = Service();
        service.ReportProgress("a1", 100);
        service.ReportScore(5, "board");
        Assert.Empty(service.UnlockedAchievements);
        Assert.Equal("", service.PlayerId);

        Assert.True(SignIn(service, _dispatcher));
        var id = service.PlayerId;
        Assert.Matches("^local-[0-9a-f]{8}$", id);
        var again = Service();
        SignIn(again, _dispatcher);
        Assert.Equal(id, again.PlayerId);
        Assert.Equal(Environment.UserName, again.PlayerName);
    }

    /// <summary>
    /// Progress of 50 unlocks nothing, and an id outside the configured a1 and a2 is ignored even
    /// at 100. After a score of 60 the later 5 changes nothing, and a board that is not configured
    /// has a null best score.
    /// </summary>
    [Fact]
    public void Only_known_ids_at_100_unlock_and_the_best_score_only_rises()
    {
        var service = Service();
        SignIn(service, _dispatcher);

        service.ReportProgress("a1", 50);
        service.ReportProgress("unknown", 100);
        service.ReportProgress("a2", 100);
        service.ReportScore(60, "board");
        service.ReportScore(5, "board");
        service.ReportScore(99, "other");

        Assert.Equal(["a2"], service.UnlockedAchievements.Keys);
        Assert.Equal(60, service.BestScore("board"));
        Assert.Null(service.BestScore("other"));
    }

    [Fact]
    public void A_refused_sign_in_answers_false_and_damaged_files_start_empty_with_a_warning()
    {
        // The damaged file has to be in place before the service is created. Unreadable JSON
        // counts as no achievements and is logged, not thrown.
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, "achievements.json"), "{not json");

        var service = Service(succeeds: false);

        Assert.False(SignIn(service, _dispatcher));
        Assert.Empty(service.UnlockedAchievements);
        Assert.Contains(_log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("achievements.json"));
    }
}
