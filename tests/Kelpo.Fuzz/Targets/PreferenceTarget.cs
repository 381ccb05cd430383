/*
 * Checks the preference store against the file format's own reader. A run parses the input
 * directly for the expected entries, opens a store on a scratch file with the same bytes, compares
 * the two, then saves a probe value and reads the file back.
 */
using Kelpo.Engine.Preferences;
using Kelpo.Engine.Services;

namespace Kelpo.Fuzz.Targets;

/// <summary>
/// The preference store opened on a damaged file: it never throws, keeps every entry the file format can
/// read, and its next save writes them all back with the new value.
/// </summary>
public sealed class PreferenceTarget : FuzzTarget
{
    private const string ProbeKey = "kelpo.fuzz.probe";

    public override string Name => "preferences";

    public override void Run(byte[] input)
    {
        // Input the format rejects as a whole expects no entries, yet the store must still open
        // and save the probe alone.
        var expected = PreferenceFileFormat.TryRead(input, out var readable, out _, out _) ? readable : [];
        using var file = new ScratchFile("preferences.json", input);
        var store = new FilePreferenceStore(file.Path, new MemoryLog());
        foreach (var (key, value) in expected)
            if (!Holds(store, key, value)) throw new FuzzPropertyException($"the store lost \"{key}\" ({value.Kind})");

        // The file is read back with no further call, so SetString must have written it before
        // returning.
        store.SetString(ProbeKey, "saved");
        // Replaces any entry the input already holds under the probe key, so the counts still
        // agree.
        expected[ProbeKey] = PreferenceValue.Of("saved");
        if (!PreferenceFileFormat.TryRead(File.ReadAllBytes(file.Path), out var saved, out var dropped, out var problem)
            || dropped.Count > 0
            || saved.Count != expected.Count
            || expected.Any(e => !saved.TryGetValue(e.Key, out var value) || !value.Equals(e.Value)))
            throw new FuzzPropertyException($"the saved file does not hold what the store read ({problem ?? string.Join("; ", dropped)})");
    }

    /// <summary>
    /// The int and string fallbacks differ from the expected value, so a getter that merely returns
    /// its default fails: 12 falls back to -13. Floats compare by bits because NaN is not equal to
    /// itself under ==.
    /// </summary>
    private static bool Holds(FilePreferenceStore store, string key, PreferenceValue value) =>
        store.HasKey(key) && value.Kind switch
        {
            PreferenceKind.Int => store.GetInt(key, ~value.Int) == value.Int,
            PreferenceKind.Float => BitConverter.SingleToInt32Bits(store.GetFloat(key, float.NaN)) == BitConverter.SingleToInt32Bits(value.Float),
            _ => store.GetString(key, value.String + "?") == value.String,
        };

    public override bool IsDocumented(Exception exception) => false;

    protected override IEnumerable<byte[]> ShippedSeeds()
    {
        var entries = new Dictionary<string, PreferenceValue>
        {
            ["volume.music"] = PreferenceValue.Of(0.75f),
            ["stage.cleared"] = PreferenceValue.Of(12),
            ["language"] = PreferenceValue.Of("fr-FR"),
            ["odd"] = PreferenceValue.Of(float.NaN),
        };
        using var stream = new MemoryStream();
        PreferenceFileFormat.Write(stream, entries);
        return [stream.ToArray()];
    }
}
