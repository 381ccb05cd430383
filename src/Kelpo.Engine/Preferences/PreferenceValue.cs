/*
 * Holds an int, a float or a string in one immutable value tagged by Kind. Each Of overload fills
 * its own slot and leaves the others at zero or null, so Equals can compare every slot without
 * looking at Kind first.
 */
namespace Kelpo.Engine.Preferences;

/// <summary>One stored preference: its type and value.</summary>
internal readonly record struct PreferenceValue
{
    /// <summary>
    /// Null for numbers and for a default value; equality reads this field, not String, so null and
    /// "" differ though both read as "".
    /// </summary>
    private readonly string? _string;

    private PreferenceValue(PreferenceKind kind, int intValue, float floatValue, string? stringValue)
    {
        Kind = kind;
        Int = intValue;
        Float = floatValue;
        _string = stringValue;
    }

    public PreferenceKind Kind { get; }

    public int Int { get; }

    public float Float { get; }

    public string String => _string ?? "";

    public static PreferenceValue Of(int value) => new(PreferenceKind.Int, value, 0f, null);

    public static PreferenceValue Of(float value) => new(PreferenceKind.Float, 0, value, null);

    public static PreferenceValue Of(string value) => new(PreferenceKind.String, 0, 0f, value);

    // Floats compare by bits: 0 and -0 must count as a change, and NaN must equal itself.
    public bool Equals(PreferenceValue other) =>
        Kind == other.Kind
        && Int == other.Int
        && BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float)
        && string.Equals(_string, other._string, StringComparison.Ordinal);

    /// <summary>
    /// Hashes the same four parts that Equals compares, floats by bits too, so equal values hash
    /// alike; change both together.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(Kind, Int, BitConverter.SingleToInt32Bits(Float), _string);
}
