using System.Globalization;

namespace Kelpo.Game.UI;

/// <summary>
/// The coins a push message's data pays: its "gold" entry as a whole number of decimal digits, at most
/// <see cref="MaxCoins"/> (more is paid as that). Anything else (missing, empty, zero, negative, not a whole
/// number) pays nothing, and such a reward is not shown. The push inbox and the popup both read it here.
/// </summary>
public static class PushRewardPayload
{
    public const string GoldKey = "gold";

    public const int MaxCoins = 100_000;

    /// <summary>The coins <paramref name="data"/> pays, or null when it pays none.</summary>
    public static int? Coins(IReadOnlyDictionary<string, string>? data)
    {
        if (data == null || !data.TryGetValue(GoldKey, out var text) || text == null) return null;
        text = text.Trim();
        if (text.Length == 0 || !text.All(char.IsAsciiDigit)) return null;
        var digits = text.TrimStart('0');
        if (digits.Length == 0) return null;
        if (digits.Length > 6) return MaxCoins;
        var coins = int.Parse(digits, NumberStyles.None, CultureInfo.InvariantCulture);
        return Math.Min(coins, MaxCoins);
    }
}
