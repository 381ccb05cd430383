using System.Globalization;
using System.Numerics;

namespace Kelpo.Engine.Rendering;

/// <summary>
/// The text that lists an atlas's sprites, stored beside its PNG sheet under the same resource path
/// ("Atlas/Blocks.atlas" with "Atlas/Blocks.png"). One sprite a line:
/// <c>name x y width height [pivotX pivotY [left bottom right top]]</c>, pixels with y down; blank
/// lines and lines starting with '#' are skipped. Names may not hold spaces.
/// </summary>
public static class AtlasDescription
{
    /// <summary>Parses a description; throws <see cref="FormatException"/> naming the line at fault.</summary>
    public static IReadOnlyList<AtlasSprite> Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var sprites = new List<AtlasSprite>();
        var lines = text.ReplaceLineEndings("\n").Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            var fields = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length is not (5 or 7 or 11))
                throw new FormatException($"Atlas line {i + 1}: expected 5, 7 or 11 fields, found {fields.Length}.");
            float F(int k) => float.TryParse(fields[k], NumberStyles.Float, CultureInfo.InvariantCulture, out var v)
                ? v
                : throw new FormatException($"Atlas line {i + 1}: field {k + 1} (\"{fields[k]}\") is not a number.");
            var rect = new PixelRect((int)F(1), (int)F(2), (int)F(3), (int)F(4));
            if (rect.Width <= 0 || rect.Height <= 0 || rect.X < 0 || rect.Y < 0)
                throw new FormatException($"Atlas line {i + 1}: the rectangle of \"{fields[0]}\" is empty or negative.");
            var pivot = fields.Length >= 7 ? new Vector2(F(5), F(6)) : new Vector2(0.5f, 0.5f);
            var border = fields.Length == 11 ? new Vector4(F(7), F(8), F(9), F(10)) : Vector4.Zero;
            sprites.Add(new AtlasSprite(fields[0], rect, pivot, border));
        }
        return sprites;
    }

    /// <summary>Writes sprites in the form <see cref="Parse"/> reads.</summary>
    public static string Write(IEnumerable<AtlasSprite> sprites) =>
        string.Join('\n', sprites.Select(s => string.Create(CultureInfo.InvariantCulture,
            $"{s.Name} {s.Rect.X} {s.Rect.Y} {s.Rect.Width} {s.Rect.Height} {s.Pivot.X} {s.Pivot.Y} {s.Border.X} {s.Border.Y} {s.Border.Z} {s.Border.W}"))) + "\n";
}
