/*
 * Turns one corpus input into a damaged copy by applying a random number of small edits to a byte
 * list. Mutate copies the input, so the corpus stays unchanged, and MutateOnce picks one edit per
 * round. All choices come from one Random built from the seed, so the same seed, input and corpus
 * repeat the same result on a fresh instance.
 */
using System.Text;

namespace Kelpo.Fuzz.Running;

/// <summary>
/// Byte-level mutations of corpus inputs, without coverage feedback: bit flips, boundary bytes, cut, repeated
/// and spliced runs, and the tokens the text readers split and parse on.
/// </summary>
public sealed class Mutator(int seed)
{
    private const int MaxLength = 256 * 1024;

    /// <summary>
    /// Text tokens are encoded as UTF-8; the arrays at the end are raw because bytes such as 0xFF
    /// never occur in UTF-8 output.
    /// </summary>
    private static readonly byte[][] Tokens =
    [
        .. new[]
        {
            "\t", "\n", "\r\n", "\r", "|", " ", "#", "0", "-1", "-0", "1e39", "NaN", "Infinity", "2147483647", "2147483648",
            "-2147483649", "99999999999999999999", "x_", "L_", "{", "}", "[", "]", "\"", ":", ",", "\\u", "\\ud800", "null",
            "true", "--", "x", "\0", "RIFF", "WAVE", "fmt ", "data", "OggS", "vorbis", "\u00ef\u00bb\u00bf",
        }.Select(Encoding.UTF8.GetBytes),
        [0xEF, 0xBB, 0xBF], [0xFF, 0xFE], [0xFE, 0xFF], [0xFF, 0xFE, 0, 0], [0xC0], [0xFF, 0xFF, 0xFF, 0xFF], [0, 0, 0, 0x80],
    ];

    private readonly Random _random = new(seed);

    public byte[] Mutate(byte[] input, IReadOnlyList<byte[]> corpus)
    {
        var data = new List<byte>(input);
        // Half the time this gives 1 or 2 rounds, which keeps the input close to valid, and
        // otherwise 1 to 16.
        var rounds = 1 + _random.Next(_random.Next(2) == 0 ? 2 : 16);
        for (var i = 0; i < rounds; i++) MutateOnce(data, corpus);
        return data.Count > MaxLength ? data.GetRange(0, MaxLength).ToArray() : data.ToArray();
    }

    private void MutateOnce(List<byte> data, IReadOnlyList<byte[]> corpus)
    {
        // An edit whose guard fails falls to the default case, which needs two bytes, so empty
        // data can only grow, through a token or a splice.
        var at = data.Count == 0 ? 0 : _random.Next(data.Count);
        switch (_random.Next(9))
        {
            case 0 when data.Count > 0:
                data[at] ^= (byte)(1 << _random.Next(8));
                break;
            case 1 when data.Count > 0:
                data[at] = (byte)(_random.Next(4) switch { 0 => 0, 1 => 0xFF, 2 => 0x7F, _ => _random.Next(256) });
                break;
            case 2 when data.Count > 0:
                data.RemoveRange(at, Math.Min(data.Count - at, 1 + _random.Next(Math.Min(64, data.Count))));
                break;
            case 3 when data.Count > 0:
            {
                // The run is copied before 1 to 7 further copies go in at the same place, cut
                // short where the data ends.
                var length = Math.Min(data.Count - at, 1 + _random.Next(32));
                var run = data.GetRange(at, length);
                for (var n = _random.Next(1, 8); n > 0; n--) data.InsertRange(at, run);
                break;
            }
            case 4:
            case 5:
                data.InsertRange(at, Tokens[_random.Next(Tokens.Length)]);
                break;
            case 6 when corpus.Count > 0:
            {
                var other = corpus[_random.Next(corpus.Count)];
                if (other.Length == 0) break;
                var from = _random.Next(other.Length);
                data.InsertRange(at, other.AsSpan(from, Math.Min(other.Length - from, 1 + _random.Next(128))).ToArray());
                break;
            }
            case 7 when data.Count > 0:
                data.RemoveRange(at, data.Count - at);
                break;
            default:
                if (data.Count > 1)
                {
                    var other = _random.Next(data.Count);
                    (data[at], data[other]) = (data[other], data[at]);
                }
                break;
        }
    }
}
