using System.Text;
using CsCheck;

namespace Kelpo.Fuzz.Properties;

/// <summary>Fields, rows and grids that are nearly right: good values mixed with wrong counts, types and edges.</summary>
public static class StructuredGen
{
    public static readonly Gen<string> Number = Gen.OneOf(
        Gen.Int[-2, 260].Select(n => n.ToString()),
        Gen.Const("2147483648"), Gen.Const("-2147483649"), Gen.Const("1e3"), Gen.Const("0x10"), Gen.Const(" 7"), Gen.Const("+3"),
        Gen.Const("٣"), Gen.Const("-0"), Gen.Const("007"), Gen.Int.Select(n => n.ToString()));

    public static readonly Gen<string> Word = Gen.OneOf(
        Gen.String[Gen.Char["a-z_0-9"], 0, 10], Gen.String[0, 6], Gen.Const("plain"), Gen.Const("holes"), Gen.Const("|"), Gen.Const(""));

    public static readonly Gen<string> FallLink = Gen.OneOf(
        Gen.Int[-2, 90].Select(n => n.ToString()), Gen.Int[-2, 90].Select(n => "x_" + n), Gen.Int[-2, 90].Select(n => "L_" + n),
        Gen.Const("x_"), Gen.Const("L_"), Gen.Const("L_x_3"));

    public static readonly Gen<string> Field = Gen.Frequency((4, Number), (1, Word), (1, FallLink));

    /// <summary>Rows of tab-separated fields, most about the right width, some far off; one line end chosen per table.</summary>
    public static Gen<byte[]> Table(int width) =>
        Gen.Select(Gen.Frequency((5, Gen.Int[width - 1, width + 1]), (1, Gen.Int[0, 2 * width])).SelectMany(n => Field.Array[n]).Array[0, 12],
                Gen.OneOf(Gen.Const("\n"), Gen.Const("\r\n"), Gen.Const("\r")))
            .Select((rows, end) => Encoding.UTF8.GetBytes(string.Join(end, rows.Select(r => string.Join('\t', r)))));

    /// <summary>Lines of space-separated values, mostly nine wide; <paramref name="lines"/> lines give a whole grid.</summary>
    public static Gen<string[]> GridLines(Gen<string> value, int lines) =>
        Gen.Frequency((5, Gen.Const(9)), (1, Gen.Int[0, 12])).SelectMany(n => value.Array[n]).Select(v => string.Join(' ', v))
            .Array[Gen.Frequency((5, Gen.Const(lines)), (1, Gen.Int[0, lines + 3]))];
}
