using System.Globalization;

namespace Kelpo.Game.Core;

/// <summary>The integers of tables and cell files: decimal, optional sign, surrounding white space, 32 bits.</summary>
public static class TableNumber
{
    private const NumberStyles Style = NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite | NumberStyles.AllowLeadingSign;

    public static bool TryParse(ReadOnlySpan<char> text, out int value) =>
        int.TryParse(text, Style, CultureInfo.InvariantCulture, out value);

    /// <summary>A value the loader has already checked; a text that is no integer here is a bug, not bad data.</summary>
    public static int Parse(ReadOnlySpan<char> text) =>
        TryParse(text, out var value) ? value : throw new FormatException($"\"{text}\" is not an integer.");

    public static string Format(int value) => value.ToString(CultureInfo.InvariantCulture);
}
