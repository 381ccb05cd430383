namespace Kelpo.PreferenceWriter;

/// <summary>
/// What the writer saves: a counter, a large string that spells the same counter at both ends around a fill
/// that depends on it, and a float derived from it. A file holding a torn or mixed save fails <see cref="IsWhole"/>.
/// </summary>
public static class WriterPayload
{
    public const string CounterKey = "counter";
    public const string TextKey = "text";
    public const string FractionKey = "fraction";
    public const int FillLength = 200_000;

    public static string Text(int counter) => $"{counter}:{new string(Fill(counter), FillLength)}:{counter}";

    public static float Fraction(int counter) => counter / 7f;

    /// <summary>Whether the three values belong to one save of <paramref name="counter"/>.</summary>
    public static bool IsWhole(int counter, string text, float fraction) =>
        text == Text(counter) && BitConverter.SingleToInt32Bits(fraction) == BitConverter.SingleToInt32Bits(Fraction(counter));

    private static char Fill(int counter) => (char)('a' + counter % 26);
}
