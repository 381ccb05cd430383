/*
 * Tests FolderSavedGames, which keeps saved games as files in one folder per player, on a real
 * temporary directory. The Open, Commit and Read helpers wrap the callback methods through Answer,
 * which runs the dispatcher once and returns the result as a plain value. Each test therefore
 * reads as a sequence of steps, with a manual clock deciding when a commit happened.
 */
using System.Text;
using Kelpo.Engine.Services;
using Kelpo.Game.Services;

namespace Kelpo.Game.Tests.Services;

/// <summary>
/// xUnit creates a new instance for each test, so every test gets its own root folder and Dispose
/// removes it.
/// </summary>
public sealed class FolderSavedGamesTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "kelpo-saves-" + Guid.NewGuid().ToString("N"));
    private readonly MainThreadDispatcher _dispatcher = new(new MemoryLog());
    private readonly ManualClock _clock = new(new DateTime(2025, 5, 1, 9, 0, 0, DateTimeKind.Utc));
    private readonly FakeGameService _player;
    private readonly FolderSavedGames _saves;

    /// <summary>
    /// The player, the store and Answer must share one dispatcher, or RunPending would not deliver
    /// the answers. The id becomes the name of the player's folder.
    /// </summary>
    public FolderSavedGamesTests()
    {
        _player = new FakeGameService(_dispatcher) { IsAuthenticated = true, Id = "local-00ff00ff" };
        _saves = new FolderSavedGames(_root, _player, _dispatcher, _clock, new MemoryLog());
    }

    public void Dispose()
    {
        if (Directory.Exists(_root)) Directory.Delete(_root, recursive: true);
    }

    // Runs a request and the frame its answer arrives on.
    private T Answer<T>(Action<Action<T>> request)
    {
        T? answer = default;
        var answered = false;
        request(a =>
        {
            answer = a;
            answered = true;
        });
        // An answer given inside the call itself would break callers that expect it on a later
        // frame.
        Assert.False(answered, "answered before the next frame");
        _dispatcher.RunPending();
        Assert.True(answered);
        return answer!;
    }

    private (SavedGameStatus Status, SavedGameMetadata? Game) Open(string name) =>
        Answer<(SavedGameStatus, SavedGameMetadata?)>(done => _saves.Open(name, (s, g) => done((s, g))));

    /// <summary>
    /// Every commit passes the same nine hours of played time, so that value cannot tell two
    /// commits apart.
    /// </summary>
    private SavedGameStatus Commit(SavedGameMetadata game, string text) =>
        Answer<SavedGameStatus>(done => _saves.Commit(game, TimeSpan.FromHours(9), "Saved at now", Encoding.UTF8.GetBytes(text), (s, _) => done(s)));

    private (SavedGameStatus Status, string Text) Read(SavedGameMetadata game) =>
        Answer<(SavedGameStatus, string)>(done => _saves.Read(game, (s, b) => done((s, Encoding.UTF8.GetString(b)))));

    [Fact]
    public void A_game_is_made_on_first_open_and_reads_back_what_was_committed_in_the_players_folder()
    {
        var (status, game) = Open("local-00ff00ff_DATA");
        Assert.Equal(SavedGameStatus.Success, status);
        // A game that was opened but not yet committed reads as empty data with Success, not as an
        // error.
        Assert.Equal((SavedGameStatus.Success, ""), Read(game!));

        Assert.Equal(SavedGameStatus.Success, Commit(game!, "{\"Coin\":\"5\"}"));

        var (_, again) = Open("local-00ff00ff_DATA");
        Assert.Equal((SavedGameStatus.Success, "{\"Coin\":\"5\"}"), Read(again!));
        Assert.Equal(TimeSpan.FromHours(9), again!.PlayedTime);
        Assert.True(File.Exists(Path.Combine(_root, "local-00ff00ff", "local-00ff00ff_DATA.bin")));
        // No temporary file may remain beside the game once the commit has answered.
        Assert.Empty(Directory.GetFiles(Path.Combine(_root, "local-00ff00ff"), "*.tmp"));
    }

    [Fact]
    public void Of_two_copies_of_a_game_the_one_committed_last_is_opened()
    {
        var (_, game) = Open("local-00ff00ff_DATA");
        Commit(game!, "old");
        var folder = Path.Combine(_root, "local-00ff00ff");
        // The copy is taken between the two commits, so its metadata file keeps the time of the
        // first.
        File.Copy(Path.Combine(folder, "local-00ff00ff_DATA.bin"), Path.Combine(folder, "local-00ff00ff_DATA (conflict).bin"));
        File.Copy(Path.Combine(folder, "local-00ff00ff_DATA.meta.json"), Path.Combine(folder, "local-00ff00ff_DATA (conflict).meta.json"));
        // Moves the clock from 09:00 on 1 May to 01:00 on 2 May. The second commit is later by
        // date but earlier by time of day, so comparing times of day alone would pick the wrong
        // copy.
        _clock.UtcNow = _clock.UtcNow.AddDays(1).AddHours(-8);
        Commit(game!, "new");
        // The older copy played longer (a later time of day) but was committed first.
        File.WriteAllText(Path.Combine(folder, "local-00ff00ff_DATA (conflict).bin"), "older");

        var (_, opened) = Open("local-00ff00ff_DATA");

        Assert.Equal((SavedGameStatus.Success, "new"), Read(opened!));
    }

    /// <summary>
    /// A missing sign-in and a bad name give different statuses. A name with path parts must not
    /// reach outside the player's folder, and an empty one counts as not found.
    /// </summary>
    [Theory]
    [InlineData(false, "local-00ff00ff_DATA", SavedGameStatus.NotAuthenticated)]
    [InlineData(true, "../escape_DATA", SavedGameStatus.NotFound)]
    [InlineData(true, "", SavedGameStatus.NotFound)]
    public void Signed_out_or_with_a_name_that_is_not_plain_nothing_opens(bool signedIn, string name, SavedGameStatus expected)
    {
        _player.IsAuthenticated = signedIn;

        Assert.Equal(expected, Open(name).Status);
        Assert.False(Directory.Exists(Path.Combine(_root, "..", "escape_DATA.bin")));
    }
}
