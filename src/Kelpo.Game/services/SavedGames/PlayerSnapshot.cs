using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Kelpo.Game.Services;

/// <summary>
/// The player-data snapshot kept in the saved game: a JSON object whose values are strings of decimal digits, in the
/// order "ID", "Stage", "Coin", "ADTime", "AttendTime", "ItemCount" (three booster counts), "StarValue" (the stars
/// of stage 1, 2, ...). It is written fresh for every save, and read and checked whole before any of it is used.
/// </summary>
public sealed record PlayerSnapshot(string Id, int Stage, int Coin, int AdTime, long AttendTicks, int[] ItemCount, int[] StarValue)
{
    public const int ItemKinds = 3;
    public const int MaxStars = 3;

    /// <summary>The snapshot's text, members in their order and every number as a string.</summary>
    public string ToJson()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("ID", Id);
            writer.WriteString("Stage", Decimal(Stage));
            writer.WriteString("Coin", Decimal(Coin));
            writer.WriteString("ADTime", Decimal(AdTime));
            writer.WriteString("AttendTime", Decimal(AttendTicks));
            WriteArray(writer, "ItemCount", ItemCount);
            WriteArray(writer, "StarValue", StarValue);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>
    /// The snapshot in <paramref name="text"/>, or null with the reason when it is not one this game can apply: not a
    /// JSON object, a value that is not a string of digits, or one out of range (stage above
    /// <paramref name="maxStage"/>, stars above 3, a count that does not fit). A missing member reads as 0.
    /// </summary>
    public static PlayerSnapshot? Parse(string text, int maxStage, out string problem)
    {
        problem = "";
        try
        {
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new FormatException("not a JSON object");
            var id = root.TryGetProperty("ID", out var idValue)
                ? idValue.ValueKind == JsonValueKind.String ? idValue.GetString()! : throw new FormatException("\"ID\" is not text")
                : "";
            return new PlayerSnapshot(
                id,
                (int)Number(root, "Stage", maxStage),
                (int)Number(root, "Coin", int.MaxValue),
                (int)Number(root, "ADTime", int.MaxValue),
                Number(root, "AttendTime", DateTime.MaxValue.Ticks),
                Counts(root, "ItemCount", int.MaxValue, ItemKinds),
                Counts(root, "StarValue", MaxStars, int.MaxValue));
        }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            problem = e.Message;
            return null;
        }
    }

    private static long Number(JsonElement root, string name, long max) =>
        root.TryGetProperty(name, out var value) ? Digits(value, name, max) : 0;

    private static int[] Counts(JsonElement root, string name, long max, int longest)
    {
        if (!root.TryGetProperty(name, out var array)) return [];
        if (array.ValueKind != JsonValueKind.Array) throw new FormatException($"\"{name}\" is not a list");
        if (array.GetArrayLength() > longest) throw new FormatException($"\"{name}\" has more than {longest} entries");
        return [.. array.EnumerateArray().Select(entry => (int)Digits(entry, name, max))];
    }

    private static long Digits(JsonElement value, string name, long max)
    {
        var text = value.ValueKind == JsonValueKind.String ? value.GetString()! : "";
        if (text.Length is 0 or > 19 || !text.All(char.IsAsciiDigit)
            || !long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number) || number > max)
            throw new FormatException($"\"{name}\" holds {value.GetRawText()}, not a number from 0 to {max}");
        return number;
    }

    private static void WriteArray(Utf8JsonWriter writer, string name, int[] values)
    {
        writer.WriteStartArray(name);
        foreach (var value in values) writer.WriteStringValue(Decimal(value));
        writer.WriteEndArray();
    }

    private static string Decimal(long value) => value.ToString(CultureInfo.InvariantCulture);
}
