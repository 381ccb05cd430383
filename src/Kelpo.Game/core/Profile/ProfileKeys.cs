using System.Globalization;

namespace Kelpo.Game.Core;

/// <summary>The encrypted preference keys of the player profile.</summary>
public static class ProfileKeys
{
    public const string Coin = "iCoin";
    public const string ClearLevel = "iClearLevel";
    public const string StarCount = "StarCount";
    public const string AdTime = "iAdTime";
    public const string AttendTime = "AttendTime";
    /// <summary>Read once at start; the game never writes it.</summary>
    public const string StoreSuggestion = "StoreSuggestionCheck";

    /// <summary>The key of the count of booster <paramref name="type"/> (0, 1 or 2).</summary>
    public static string ItemNum(int type) => "iItemNum_" + type.ToString(CultureInfo.InvariantCulture);
}
