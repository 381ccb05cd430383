using System.Globalization;

namespace Kelpo.Game.UI;

/// <summary>
/// The decimal texts of the small counts the HUD shows (stage number, moves, boosters), made once, so refreshing
/// the HUD allocates nothing; larger numbers are formatted when shown.
/// </summary>
public static class CountTexts
{
    private const int Made = 1000;
    private static readonly string[] Small = Enumerable.Range(0, Made).Select(Format).ToArray();

    /// <summary>The number in decimal digits, the same in every language.</summary>
    public static string Of(int value) => value is >= 0 and < Made ? Small[value] : Format(value);

    private static string Format(int value) => value.ToString(CultureInfo.InvariantCulture);
}
