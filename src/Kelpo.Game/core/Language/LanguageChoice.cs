/*
 * Maps a culture to a LanguageType by its two-letter language code, so region is ignored except
 * for Chinese, where script and region choose between China_TW and China_CN.
 */
using System.Globalization;

namespace Kelpo.Game.Core;

/// <summary>Picks the game's language from the system language; Korean when none of the fourteen matches.</summary>
public static class LanguageChoice
{
    public static LanguageType FromCulture(CultureInfo culture)
    {
        ArgumentNullException.ThrowIfNull(culture);
        // The code carries no region: "en-US" and "en-GB" both give "en".
        return culture.TwoLetterISOLanguageName switch
        {
            "en" => LanguageType.English,
            "ko" => LanguageType.Korean,
            "ja" => LanguageType.Japanese,
            "zh" => IsTraditionalChinese(culture) ? LanguageType.China_TW : LanguageType.China_CN,
            "ru" => LanguageType.Russia,
            "fr" => LanguageType.France,
            "es" => LanguageType.Spain,
            "pt" => LanguageType.Portugal,
            "de" => LanguageType.Germany,
            "th" => LanguageType.Thailand,
            "vi" => LanguageType.Vietnam,
            "id" => LanguageType.Indonesia,
            "it" => LanguageType.Italy,
            _ => LanguageType.Korean,
        };
    }

    /// <summary>Traditional script (Hant) or a region that writes it (Taiwan, Hong Kong, Macau); otherwise simplified.</summary>
    private static bool IsTraditionalChinese(CultureInfo culture)
    {
        // Climbs from the specific culture to its parents; the invariant culture, whose name is
        // empty, ends the walk.
        for (var c = culture; !string.IsNullOrEmpty(c.Name); c = c.Parent)
        {
            // Script is tested before region, so "zh-Hans-HK" is simplified despite HK.
            var parts = c.Name.Split('-');
            if (parts.Contains("Hant", StringComparer.OrdinalIgnoreCase)) return true;
            if (parts.Contains("Hans", StringComparer.OrdinalIgnoreCase)) return false;
            if (parts.Any(p => p is "TW" or "HK" or "MO")) return true;
        }
        // A bare "zh" names neither script nor region and ends here, giving China_CN.
        return false;
    }
}
