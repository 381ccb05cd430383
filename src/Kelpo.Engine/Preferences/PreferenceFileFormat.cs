/*
 * Converts the table of preferences to JSON and back, leaving the handling of files to its caller.
 * Write emits a version number and then one object per entry, naming the type so that reading can
 * restore it. TryRead parses the bytes and passes the root to ReadRoot, which checks the outer
 * shape and sends each array element through TryReadEntry and ReadValue. Damage has two levels: a
 * bad outer shape fails the whole read, while a bad entry costs only itself. The type names and
 * special float spellings form a contract between the writing and reading halves, so change both
 * together.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Kelpo.Engine.Preferences;

/// <summary>
/// The preferences file: <c>{"version":1,"entries":[{"key":…,"type":"int"|"float"|"string","value":…}]}</c>.
/// Floats are written in their shortest exact form; NaN and the infinities, which JSON numbers cannot hold, as strings.
/// </summary>
internal static class PreferenceFileFormat
{
    /// <summary>
    /// ReadRoot accepts exactly this number, so raising it makes each file saved earlier fail as a
    /// whole, and FilePreferenceStore then starts empty.
    /// </summary>
    private const int Version = 1;
    /// <summary>
    /// WriteFloat and TryReadFloat share these three spellings. They are matched case-sensitively,
    /// so changing one drops such entries from files already saved.
    /// </summary>
    private const string NaN = "NaN";
    private const string PositiveInfinity = "Infinity";
    private const string NegativeInfinity = "-Infinity";

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        // The file is never embedded in HTML, so text stays readable instead of \u-escaped.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static void Write(Stream stream, IReadOnlyDictionary<string, PreferenceValue> entries)
    {
        // Disposing the writer flushes its buffer but leaves the stream open, which lets
        // FilePreferenceStore flush the stream to disk afterwards.
        using var writer = new Utf8JsonWriter(stream, WriterOptions);
        writer.WriteStartObject();
        writer.WriteNumber("version", Version);
        writer.WriteStartArray("entries");
        // Sorted so that saving the same table always gives the same bytes.
        foreach (var (key, value) in entries.OrderBy(entry => entry.Key, StringComparer.Ordinal))
        {
            writer.WriteStartObject();
            writer.WriteString("key", key);
            // A new kind needs a case here and in ReadValue; without one the entry is written with
            // only its key, and TryReadEntry rejects it on the next load.
            switch (value.Kind)
            {
                case PreferenceKind.Int:
                    writer.WriteString("type", "int");
                    writer.WriteNumber("value", value.Int);
                    break;
                case PreferenceKind.Float:
                    writer.WriteString("type", "float");
                    WriteFloat(writer, value.Float);
                    break;
                case PreferenceKind.String:
                    writer.WriteString("type", "string");
                    writer.WriteString("value", value.String);
                    break;
            }
            writer.WriteEndObject();
        }
        writer.WriteEndArray();
        writer.WriteEndObject();
    }

    /// <summary>
    /// Reads a whole file; on failure <paramref name="problem"/> says, in one line, what was wrong. An entry that
    /// cannot be read, or repeats an earlier key, is left out and described in <paramref name="dropped"/>.
    /// </summary>
    public static bool TryRead(
        ReadOnlyMemory<byte> bytes,
        [NotNullWhen(true)] out Dictionary<string, PreferenceValue>? entries,
        out IReadOnlyList<string> dropped,
        [NotNullWhen(false)] out string? problem)
    {
        // A hand-edited file may have gained a byte order mark, which the JSON reader rejects.
        ReadOnlySpan<byte> bom = [0xEF, 0xBB, 0xBF];
        if (bytes.Span.StartsWith(bom)) bytes = bytes[bom.Length..];

        // Uses the same ordinal comparison as PreferenceStore.Entries, so keys unique here can be
        // added there without a clash.
        var read = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        var skipped = new List<string>();
        // Assigned before parsing so that the caller gets a list on failure too; ReadRoot fills it
        // through the same reference.
        dropped = skipped;
        try
        {
            using var document = JsonDocument.Parse(bytes);
            problem = ReadRoot(document.RootElement, read, skipped);
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            // InvalidOperationException: a string escape that decodes to invalid UTF-16.
            problem = exception.Message.ReplaceLineEndings(" ");
        }

        // Entries gathered before a failure are withheld, so the caller never sees a partial table
        // without a problem.
        entries = problem is null ? read : null;
        return problem is null;
    }

    /// <summary>
    /// Returns null on success, otherwise the problem that condemns the whole file. A version
    /// written as "1" or 1.0 is refused, since it must be a number that reads as an integer.
    /// </summary>
    private static string? ReadRoot(JsonElement root, Dictionary<string, PreferenceValue> entries, List<string> dropped)
    {
        if (root.ValueKind != JsonValueKind.Object) return "the top level is not an object";
        if (!root.TryGetProperty("version", out var version)
            || version.ValueKind != JsonValueKind.Number
            || !version.TryGetInt32(out var number)
            || number != Version)
            return $"the version is not {Version}";
        if (!root.TryGetProperty("entries", out var list) || list.ValueKind != JsonValueKind.Array)
            return "there is no entries array";

        // Counts malformed and repeated entries too, so messages give the zero-based place in the
        // array: if the second of three entries lacks a type, "entry 1 is malformed" is reported
        // and the other two are kept.
        var index = 0;
        foreach (var element in list.EnumerateArray())
        {
            if (!TryReadEntry(element, out var key, out var value)) dropped.Add($"entry {index} is malformed");
            else if (!entries.TryAdd(key, value)) dropped.Add($"entry {index} repeats the key \"{key}\"");
            index++;
        }
        return null;
    }

    private static bool TryReadEntry(JsonElement element, [NotNullWhen(true)] out string? key, out PreferenceValue value)
    {
        key = null;
        value = default;
        // The object check must come first, because TryGetProperty throws on any other kind of
        // element. Extra properties are ignored.
        if (element.ValueKind != JsonValueKind.Object
            || !element.TryGetProperty("key", out var keyElement) || keyElement.ValueKind != JsonValueKind.String
            || !element.TryGetProperty("type", out var type) || type.ValueKind != JsonValueKind.String
            || !element.TryGetProperty("value", out var content))
            return false;

        // Catching here confines a bad escape to its entry; otherwise the handler in TryRead would
        // reject the whole file.
        try
        {
            value = ReadValue(type.GetString(), content, out var readable);
            if (!readable) return false;
            key = keyElement.GetString()!;
        }
        catch (InvalidOperationException)
        {
            // A string escape that decodes to invalid UTF-16.
            return false;
        }
        return true;
    }

    /// <summary>
    /// The type name and the content must agree. An "int" of 3000000000 overflows TryGetInt32 and
    /// one of 2.5 is not an integer, so both fall to the default case and are unreadable, not
    /// rounded or clamped.
    /// </summary>
    private static PreferenceValue ReadValue(string? type, JsonElement content, out bool readable)
    {
        readable = true;
        switch (type)
        {
            case "int" when content.ValueKind == JsonValueKind.Number && content.TryGetInt32(out var intValue):
                return PreferenceValue.Of(intValue);
            case "float" when TryReadFloat(content, out var floatValue):
                return PreferenceValue.Of(floatValue);
            case "string" when content.ValueKind == JsonValueKind.String:
                return PreferenceValue.Of(content.GetString()!);
            default:
                readable = false;
                return default;
        }
    }

    private static void WriteFloat(Utf8JsonWriter writer, float value)
    {
        // The special values are sorted out first because WriteNumber throws on a float that is
        // not finite.
        if (float.IsNaN(value)) writer.WriteString("value", NaN);
        else if (float.IsPositiveInfinity(value)) writer.WriteString("value", PositiveInfinity);
        else if (float.IsNegativeInfinity(value)) writer.WriteString("value", NegativeInfinity);
        else writer.WriteNumber("value", value);
    }

    private static bool TryReadFloat(JsonElement content, out float value)
    {
        switch (content.ValueKind)
        {
            // The reader turns an out-of-range number into an infinity; only the named forms may mean one.
            case JsonValueKind.Number:
                // A value of 1e39 exceeds the float range and parses as infinity, so the finite
                // check rejects it and the entry is dropped. A whole number such as 3 is accepted.
                return content.TryGetSingle(out value) && float.IsFinite(value);
            case JsonValueKind.String:
                switch (content.GetString())
                {
                    case NaN:
                        value = float.NaN;
                        return true;
                    case PositiveInfinity:
                        value = float.PositiveInfinity;
                        return true;
                    case NegativeInfinity:
                        value = float.NegativeInfinity;
                        return true;
                }
                break;
        }
        // Reached by any other string, such as "nan" or "1.5", and by any other kind of element.
        value = 0f;
        return false;
    }
}
