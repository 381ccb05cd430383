/*
 * Checks how FilePreferenceStore opens damaged files. A file that is unusable as a whole gives an
 * empty store, while a single bad entry is dropped and its neighbours are kept. Either way the
 * damaged bytes stay in the folder under another name, and one warning names that copy. Two tables
 * of broken input feed the theories, and each test works in its own temporary folder with its own
 * log.
 */
using System.Text;
using Kelpo.Engine.Preferences;
using Kelpo.Engine.Services;

namespace Kelpo.Engine.Tests.Preferences;

public sealed class CorruptPreferenceFileTests : IDisposable
{
    /// <summary>
    /// Some cases are not JSON at all; others are well-formed JSON of the wrong shape. A newer
    /// version number is handled like damage, so its entries are not read.
    /// </summary>
    private static readonly Dictionary<string, byte[]> Files = new()
    {
        ["empty file"] = [],
        ["not json"] = Utf8("{not json"),
        ["truncated"] = Truncated(),
        ["binary junk"] = Junk(),
        ["top level array"] = Utf8("[]"),
        ["no version"] = Utf8("{\"entries\":[]}"),
        ["newer version"] = Utf8("{\"version\":2,\"entries\":[]}"),
        ["entries not an array"] = Utf8("{\"version\":1,\"entries\":{}}"),
    };

    // Entries the reader cannot use, each written after a good "score" entry of 7.
    private static readonly Dictionary<string, byte[]> BadEntries = new()
    {
        ["invalid utf-8"] = [.. Utf8("{\"key\":\""), 0xC3, 0x28, .. Utf8("\",\"type\":\"int\",\"value\":1}")],
        ["entry not an object"] = Utf8("1"),
        ["entry without a key"] = Utf8("{\"type\":\"int\",\"value\":1}"),
        ["unknown type"] = Utf8("{\"key\":\"a\",\"type\":\"bool\",\"value\":true}"),
        ["int holding text"] = Utf8("{\"key\":\"a\",\"type\":\"int\",\"value\":\"1\"}"),
        ["int out of range"] = Utf8("{\"key\":\"a\",\"type\":\"int\",\"value\":1e20}"),
        ["int with a fraction"] = Utf8("{\"key\":\"a\",\"type\":\"int\",\"value\":1.5}"),
        ["float out of range"] = Utf8("{\"key\":\"a\",\"type\":\"float\",\"value\":1e39}"),
        ["float named wrongly"] = Utf8("{\"key\":\"a\",\"type\":\"float\",\"value\":\"nan\"}"),
        ["lone surrogate escape"] = Utf8("{\"key\":\"\\uD800\",\"type\":\"int\",\"value\":1}"),
        ["repeated key"] = Utf8("{\"key\":\"score\",\"type\":\"int\",\"value\":8}"),
    };

    private readonly TempFolder _folder = new();
    private readonly MemoryLog _log = new();
    private readonly string _path;

    public CorruptPreferenceFileTests()
    {
        _path = _folder.PathOf("preferences.json");
    }

    /// <summary>
    /// Hands over only the names, which keeps test titles readable; the test fetches the bytes from
    /// the table.
    /// </summary>
    public static TheoryData<string> Cases => new(Files.Keys);

    public static TheoryData<string> EntryCases => new(BadEntries.Keys);

    public void Dispose() => _folder.Dispose();

    [Theory]
    [MemberData(nameof(Cases))]
    public void ABadFileOpensEmptyIsKeptAsideWithOneWarningAndSavingWorksAgain(string name)
    {
        var bytes = Files[name];
        File.WriteAllBytes(_path, bytes);

        var store = new FilePreferenceStore(_path, _log);

        Assert.False(store.HasKey("a"));
        Assert.False(store.HasKey("score"));
        Assert.Equal(LogLevel.Warning, Assert.Single(_log.Entries).Level);
        // The bad file is moved away, not copied, so its path is free until the next save.
        Assert.False(File.Exists(_path));
        var aside = Assert.Single(_folder.FileNames());
        Assert.StartsWith("preferences.json.corrupt-", aside);
        Assert.Equal(bytes, File.ReadAllBytes(_folder.PathOf(aside)));
        Assert.Contains(aside, _log.Entries[0].Message);

        store.SetInt("score", 10);
        // A second store reads from disk, which proves that SetInt alone wrote the file. The log
        // still holds one entry, so the new file opened without a warning.
        Assert.Equal(10, new FilePreferenceStore(_path, _log).GetInt("score"));
        Assert.Single(_log.Entries);
    }

    [Theory]
    [MemberData(nameof(EntryCases))]
    public void ABadEntryIsDroppedAndReportedTheOthersAreKeptAndTheFileIsKeptAside(string name)
    {
        // The bad entry sits between two good ones, so the reader has to carry on after it. In the
        // "repeated key" case the first score, 7, must win over the later 8.
        byte[] bytes = [.. Utf8("{\"version\":1,\"entries\":[{\"key\":\"score\",\"type\":\"int\",\"value\":7},"), .. BadEntries[name],
            .. Utf8(",{\"key\":\"b\",\"type\":\"string\",\"value\":\"kept\"}]}")];
        File.WriteAllBytes(_path, bytes);

        var store = new FilePreferenceStore(_path, _log);

        Assert.Equal((7, "kept", false), (store.GetInt("score"), store.GetString("b"), store.HasKey("a")));
        var warning = Assert.Single(_log.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        // Entries are counted from 0, so "score" is entry 0 and the bad one is entry 1. The space
        // after the number keeps "entry 10" from matching.
        Assert.Contains("entry 1 ", warning.Message);
        // Leaves out preferences.json, so the check holds whether or not that file is still in
        // place.
        var aside = Assert.Single(_folder.FileNames(), f => f != "preferences.json");
        Assert.Equal(bytes, File.ReadAllBytes(_folder.PathOf(aside)));
        Assert.Contains(aside, warning.Message);

        store.SetInt("score", 10);
        // Reopening adds no warning, so the saved file no longer contains the bad entry.
        var reopened = new FilePreferenceStore(_path, _log);
        Assert.Equal((10, "kept"), (reopened.GetInt("score"), reopened.GetString("b")));
        Assert.Single(_log.Entries);
    }

    [Fact]
    public void ASecondBadFileDoesNotReplaceTheFirstOneKeptAside()
    {
        // Neither text is JSON, so both files are set aside from the same path within moments, and
        // their copies need different names.
        File.WriteAllBytes(_path, Utf8("first"));
        _ = new FilePreferenceStore(_path, _log);
        File.WriteAllBytes(_path, Utf8("second"));
        _ = new FilePreferenceStore(_path, _log);

        // Sorted by content, because the order of the folder listing need not be the order of
        // writing.
        var kept = _folder.FileNames().Select(name => File.ReadAllText(_folder.PathOf(name))).Order().ToArray();
        Assert.Equal(["first", "second"], kept);
        Assert.Equal(2, _log.Entries.Count);
    }

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    private static byte[] Entry(string members) => Utf8($"{{\"version\":1,\"entries\":[{{{members}}}]}}");

    // A real file cut short, as a crash during a non-atomic write would leave it.
    private static byte[] Truncated()
    {
        var entries = new Dictionary<string, PreferenceValue>
        {
            ["score"] = PreferenceValue.Of(1200),
            ["name"] = PreferenceValue.Of("a name long enough to cut in the middle"),
        };
        using var stream = new MemoryStream();
        PreferenceFileFormat.Write(stream, entries);
        var whole = stream.ToArray();
        // Half of a valid file always lacks its closing brackets, so it cannot be parsed to the
        // end.
        return whole[..(whole.Length / 2)];
    }

    private static byte[] Junk()
    {
        var bytes = new byte[512];
        // The fixed seed gives the same bytes on every run, so a failure can be repeated.
        new Random(99).NextBytes(bytes);
        // Makes sure the junk cannot pass as JSON by chance: JSON cannot start with a zero byte,
        // and 0xFF never occurs in UTF-8.
        bytes[0] = 0x00;
        bytes[1] = 0xFF;
        return bytes;
    }
}
