/*
 * Runs the shared store contract against a store that saves to a real JSON file, and adds what
 * only a file can show: when it is written, what is tolerated or cleaned up on opening, and what
 * happens when a save fails. xUnit builds a new instance for each test, so tests share no folder,
 * log or store. The usual path is to change _store, open a second store on the same path and
 * assert on what that one has read. WriteCount reveals saves, and the log reveals complaints.
 */
using System.Globalization;
using System.Text;
using Kelpo.Engine.Preferences;
using Kelpo.Engine.Services;

namespace Kelpo.Engine.Tests.Preferences;

public sealed class FilePreferenceStoreTests : PreferenceStoreContract, IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly MemoryLog _log = new();
    private readonly string _path;
    private readonly FilePreferenceStore _store;

    public FilePreferenceStoreTests()
    {
        // Field initialisers run before this body, so the folder already exists when the path is
        // built from it.
        _path = _folder.PathOf("preferences.json");
        _store = new FilePreferenceStore(_path, _log);
    }

    protected override IPreferenceStore Store => _store;

    // Every reopen also checks that the store read its own file without complaint.
    protected override IPreferenceStore Reopen()
    {
        // _store writes to this same log, so the check also fails if an earlier save by _store
        // logged anything.
        var store = new FilePreferenceStore(_path, _log);
        Assert.Empty(_log.Entries);
        return store;
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void ABatchLeavesTheFileAloneUntilTheOutermostBatchEndsThenSavesOnce()
    {
        // Saving once before the batch puts a file on disk; without it there would be no bytes to
        // compare with.
        _store.SetInt("stars", 1);
        var before = File.ReadAllBytes(_path);
        var writes = _store.WriteCount;

        using (_store.Batch())
        {
            _store.SetInt("stars", 3);
            var inner = _store.Batch();
            _store.SetFloat("time", 12.25f);
            inner.Dispose();
            // A handle disposed twice must not end the enclosing batch.
            inner.Dispose();
            // If the doubled dispose had closed the outer batch, this set would save at once and
            // the two asserts below would fail.
            _store.SetString("rank", "gold");

            Assert.Equal(before, File.ReadAllBytes(_path));
            Assert.Equal(writes, _store.WriteCount);
        }

        // Three sets were made in the batch, but the count rises by one, when the using block
        // ends.
        Assert.Equal(writes + 1, _store.WriteCount);
        var reopened = Reopen();
        Assert.Equal(3, reopened.GetInt("stars"));
        Assert.Equal(12.25f, reopened.GetFloat("time"));
        Assert.Equal("gold", reopened.GetString("rank"));
    }

    [Fact]
    public void OnlyRealChangesAreSaved()
    {
        _store.SetInt("coins", 5);
        _store.SetFloat("volume", float.NaN);
        _store.SetFloat("offset", 0f);
        var writes = _store.WriteCount;

        _store.SetInt("coins", 5);
        // NaN is not equal to itself under ==, so a store comparing that way would take this for a
        // change and save again.
        _store.SetFloat("volume", float.NaN);
        _store.DeleteKey("absent");
        // A batch that changed nothing must not save when it closes either.
        using (_store.Batch()) _store.SetInt("coins", 5);
        Assert.Equal(writes, _store.WriteCount);

        // 0 and -0 compare equal as numbers but are different values to keep.
        _store.SetFloat("offset", -0f);
        Assert.Equal(writes + 1, _store.WriteCount);
        _store.DeleteAll();
        _store.DeleteAll();
        // One write is for -0 and one for the first DeleteAll; the second finds nothing to remove
        // and adds none.
        Assert.Equal(writes + 2, _store.WriteCount);
    }

    [Fact]
    public void AMissingFileOpensEmptySilentlyAndItsFolderIsCreated()
    {
        var path = _folder.PathOf(Path.Combine("new", "deeper", "preferences.json"));
        var log = new MemoryLog();

        var store = new FilePreferenceStore(path, log);

        // Opening creates the folders but not the file, which appears with the first set.
        Assert.True(Directory.Exists(Path.GetDirectoryName(path)));
        Assert.False(File.Exists(path));
        Assert.False(store.HasKey("anything"));
        Assert.Empty(log.Entries);
        store.SetInt("level", 4);
        Assert.Equal(4, new FilePreferenceStore(path, log).GetInt("level"));
    }

    [Fact]
    public void AStaleTemporaryFileIsIgnoredAndRemoved()
    {
        _store.SetString("name", "kept");
        // The text breaks off inside a string, so it is not valid JSON. Reading it in place of the
        // real file would lose "kept" or log a problem.
        File.WriteAllText(_path + ".tmp", "{\"version\":1,\"entries\":[{\"key\":\"name\",\"type\":\"string\",\"value\":\"half-writ");

        var reopened = Reopen();

        Assert.Equal("kept", reopened.GetString("name"));
        // The whole folder is listed, so a leftover .tmp file would show up as a second name.
        Assert.Equal(["preferences.json"], _folder.FileNames());
    }

    [Fact]
    public void AHandWrittenFileWithAByteOrderMarkIsRead()
    {
        const string text = """
            {
              "version": 1,
              "entries": [
                { "key": "music", "type": "float", "value": 0.35 },
                { "key": "huge", "type": "float", "value": "-Infinity" },
                { "key": "stage", "type": "int", "value": -12 },
                { "key": "name", "type": "string", "value": "Kelp\u00f6 \"A\"" }
              ]
            }
            """;
        // _store was opened before this file existed, so only the reopened store can see these
        // values.
        File.WriteAllBytes(_path, [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(text)]);

        var reopened = Reopen();

        Assert.Equal(0.35f, reopened.GetFloat("music"));
        Assert.Equal(float.NegativeInfinity, reopened.GetFloat("huge"));
        Assert.Equal(-12, reopened.GetInt("stage"));
        Assert.Equal("Kelpö \"A\"", reopened.GetString("name"));
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("ar-SA")]
    public void FilesDoNotDependOnTheCulture(string culture)
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // German formatting, for one, would turn 1234.5 into 1234,5, which is not a JSON
            // number.
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            _store.SetFloat("speed", 1234.5f);
            _store.SetInt("debt", -1234567);
            var text = File.ReadAllText(_path);
            Assert.Contains("1234.5", text);
            Assert.Contains("-1234567", text);
        }
        finally
        {
            // The culture is restored before reopening, so a file written under one culture is
            // read under another.
            CultureInfo.CurrentCulture = saved;
        }

        var reopened = Reopen();
        Assert.Equal(1234.5f, reopened.GetFloat("speed"));
        Assert.Equal(-1234567, reopened.GetInt("debt"));
    }

    [Fact]
    public void AFailingSaveIsLoggedOnceKeepsTheValuesAndALaterSaveWritesThemAll()
    {
        var path = _folder.PathOf("blocked.json");
        // A folder where the file should be makes the final rename fail.
        Directory.CreateDirectory(path);
        var log = new MemoryLog();
        var store = new FilePreferenceStore(path, log);

        store.SetInt("a", 1);
        store.SetInt("b", 2);

        // Both sets failed to save, yet a run of failures gives one entry, not one per attempt.
        var entry = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Error, entry.Level);
        Assert.IsAssignableFrom<IOException>(entry.Exception);
        Assert.Equal(2, store.GetInt("b"));
        Assert.False(File.Exists(path + ".tmp"));

        Directory.Delete(path);
        // With the blocking folder gone, saving c also writes a and b, which had stayed in memory
        // since their failed saves.
        store.SetInt("c", 3);
        var reopened = new FilePreferenceStore(path, log);
        Assert.Equal([1, 2, 3], new[] { "a", "b", "c" }.Select(key => reopened.GetInt(key)));
        Assert.Single(log.Entries);
    }

    [Fact]
    public void BadArgumentsAreRejected()
    {
        Assert.Throws<ArgumentNullException>(() => new FilePreferenceStore(null!, _log));
        // Assert.Throws wants the exact type, so a blank path must not be reported as a null one.
        Assert.Throws<ArgumentException>(() => new FilePreferenceStore(" ", _log));
        Assert.Throws<ArgumentNullException>(() => new FilePreferenceStore(_path, null!));
    }
}
