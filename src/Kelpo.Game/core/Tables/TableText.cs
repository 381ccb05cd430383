using System.Text;

namespace Kelpo.Game.Core;

/// <summary>
/// The plaintext of a table: UTF-8 unless a byte-order mark selects another encoding (UTF-8, UTF-16 or
/// UTF-32, either byte order; the mark is not text); lines end at CR, LF or CR LF, and a line end at the
/// very end starts no further row; fields split at every TAB, empty ones kept, each '|' turned into a line break.
/// </summary>
public static class TableText
{
    private static readonly (byte[] Mark, Encoding Encoding)[] Marks =
    [
        ([0xEF, 0xBB, 0xBF], new UTF8Encoding(false)),
        ([0xFF, 0xFE, 0x00, 0x00], new UTF32Encoding(bigEndian: false, byteOrderMark: false)),
        ([0x00, 0x00, 0xFE, 0xFF], new UTF32Encoding(bigEndian: true, byteOrderMark: false)),
        ([0xFF, 0xFE], new UnicodeEncoding(bigEndian: false, byteOrderMark: false)),
        ([0xFE, 0xFF], new UnicodeEncoding(bigEndian: true, byteOrderMark: false)),
    ];

    public static List<Queue<string>> ParseRows(byte[] plain)
    {
        var text = Decode(plain);
        var rows = new List<Queue<string>>();
        var start = 0;
        while (start < text.Length)
        {
            var end = text.AsSpan(start).IndexOfAny('\r', '\n');
            if (end < 0)
            {
                rows.Add(ParseLine(text[start..]));
                break;
            }
            end += start;
            rows.Add(ParseLine(text[start..end]));
            start = end + (text[end] == '\r' && end + 1 < text.Length && text[end + 1] == '\n' ? 2 : 1);
        }
        return rows;
    }

    public static string Decode(byte[] plain)
    {
        foreach (var (mark, encoding) in Marks)
            if (plain.AsSpan().StartsWith(mark)) return encoding.GetString(plain, mark.Length, plain.Length - mark.Length);
        return Encoding.UTF8.GetString(plain);
    }

    public static Queue<string> ParseLine(string line)
    {
        var fields = line.Split('\t');
        var queue = new Queue<string>(fields.Length);
        foreach (var field in fields) queue.Enqueue(field.Replace('|', '\n'));
        return queue;
    }
}
