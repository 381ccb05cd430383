using System.Text;

namespace Kelpo.Game.Services.Server;

/// <summary>Checks on the texts of the server's replies before they are stored or shown.</summary>
public static class ReplyText
{
    /// <summary>The longest support id kept.</summary>
    public const int MaxSupportNameLength = 64;

    /// <summary>Whether the text is well-formed UTF-16 (no lone surrogate), as the preference store needs.</summary>
    public static bool IsWellFormed(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (!char.IsSurrogate(text[i])) continue;
            if (!char.IsHighSurrogate(text[i]) || i + 1 >= text.Length || !char.IsLowSurrogate(text[i + 1])) return false;
            i++;
        }
        return true;
    }

    /// <summary>
    /// A support id as it may be stored and shown: without control, format or broken characters, trimmed, and no
    /// longer than <see cref="MaxSupportNameLength"/> characters; empty when nothing printable is left.
    /// </summary>
    public static string SupportName(string? text)
    {
        var kept = new StringBuilder();
        foreach (var rune in (text ?? "").EnumerateRunes())
        {
            var category = Rune.GetUnicodeCategory(rune);
            if (rune == Rune.ReplacementChar || category is System.Globalization.UnicodeCategory.Control
                    or System.Globalization.UnicodeCategory.Format or System.Globalization.UnicodeCategory.LineSeparator
                    or System.Globalization.UnicodeCategory.ParagraphSeparator or System.Globalization.UnicodeCategory.PrivateUse)
                continue;
            if (kept.Length + rune.Utf16SequenceLength > MaxSupportNameLength) break;
            kept.Append(rune.ToString());
        }
        return kept.ToString().Trim();
    }
}
