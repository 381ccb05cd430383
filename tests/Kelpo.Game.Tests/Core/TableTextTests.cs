/*
 * Checks the two lowest steps of table reading: TableText.ParseRows, which decodes bytes and
 * splits them into rows of fields, and TableNumber, which reads and writes the integers in those
 * fields. Byte order marks, line ends, empty fields and the current culture are each varied, as a
 * slip in one of them would shift fields or change numbers in the tables built on top.
 */
using System.Globalization;
using System.Text;
using Kelpo.Game.Core;

namespace Kelpo.Game.Tests.Core;

public class TableTextTests
{
    /// <summary>
    /// CR, LF and CR LF each end a row. A line end at the very end adds no row, so "a\n" is one
    /// row, but "a\n\n" is two, the second with one empty field. A bar becomes a line break inside
    /// its field and does not split the row.
    /// </summary>
    public static TheoryData<string, string[][]> Splits => new()
    {
        { "a\tb\r\nc\td\n", [["a", "b"], ["c", "d"]] },
        { "a\tb\rc\td", [["a", "b"], ["c", "d"]] },
        { "a\t\tb", [["a", "", "b"]] },
        { "a\t", [["a", ""]] },
        { "\ta", [["", "a"]] },
        { "x|y\t[n]", [["x\ny", "[n]"]] },
        { "a\n\nb\n", [["a"], [""], ["b"]] },
        { "a\n", [["a"]] },
        { "a\n\n", [["a"], [""]] },
        { "", [] },
    };

    [Theory]
    [MemberData(nameof(Splits))]
    public void Splits_rows_at_line_ends_and_fields_at_every_tab(string text, string[][] expected)
    {
        var rows = TableText.ParseRows(Encoding.UTF8.GetBytes(text));

        Assert.Equal(expected, rows.Select(r => r.ToArray()).ToArray());
    }

    /// <summary>
    /// The UTF-16 LE mark, FF FE, is also the start of the UTF-32 LE mark, FF FE 00 00, so the
    /// longer one has to be recognized first.
    /// </summary>
    public static TheoryData<string, byte[]> ByteOrderMarks => new()
    {
        { "UTF-8", Encoding.UTF8.GetPreamble() },
        { "UTF-16 LE", Encoding.Unicode.GetPreamble() },
        { "UTF-16 BE", Encoding.BigEndianUnicode.GetPreamble() },
        { "UTF-32 LE", Encoding.UTF32.GetPreamble() },
    };

    [Theory]
    [MemberData(nameof(ByteOrderMarks))]
    public void A_byte_order_mark_selects_the_encoding_and_is_not_part_of_the_first_field(string name, byte[] mark)
    {
        var encoding = name switch
        {
            "UTF-8" => Encoding.UTF8,
            "UTF-16 LE" => Encoding.Unicode,
            "UTF-16 BE" => Encoding.BigEndianUnicode,
            _ => Encoding.UTF32,
        };
        var bytes = mark.Concat(encoding.GetBytes("7\t안녕\n8\té")).ToArray();

        var rows = TableText.ParseRows(bytes);

        Assert.Equal([["7", "안녕"], ["8", "é"]], rows.Select(r => r.ToArray()).ToArray());
        // A mark left in the first field would be invisible in print but would make the stage
        // number unreadable.
        Assert.True(TableNumber.TryParse(rows[0].Peek(), out var stage) && stage == 7);
    }

    /// <summary>
    /// Only space around the number is allowed, not within it. 2147483648 is one above int.MaxValue
    /// and is refused rather than wrapped; points and group commas are refused as well.
    /// </summary>
    [Theory]
    [InlineData(" 12 ", true, 12)]
    [InlineData("-3", true, -3)]
    [InlineData("+7", true, 7)]
    [InlineData("\t5", true, 5)]
    [InlineData("2147483647", true, int.MaxValue)]
    [InlineData("", false, 0)]
    [InlineData("1.5", false, 0)]
    [InlineData("12a", false, 0)]
    [InlineData("1 2", false, 0)]
    [InlineData("2147483648", false, 0)]
    [InlineData("1,000", false, 0)]
    public void Numbers_are_signed_decimal_integers_with_surrounding_space(string text, bool ok, int value)
    {
        Assert.Equal(ok, TableNumber.TryParse(text, out var parsed));
        if (ok) Assert.Equal(value, parsed);
    }

    [Fact]
    public void Numbers_do_not_follow_the_current_culture()
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            // Swedish writes a minus sign (U+2212), not '-'.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("sv-SE");
            Assert.True(TableNumber.TryParse("-5", out var value));
            Assert.Equal(-5, value);
            Assert.Equal("-5", TableNumber.Format(-5));
        }
        finally
        {
            // Restored even when an assertion fails, so that code running later does not inherit
            // the Swedish culture.
            CultureInfo.CurrentCulture = before;
        }
    }
}
