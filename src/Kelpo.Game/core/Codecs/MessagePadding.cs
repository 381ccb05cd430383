using System.Buffers.Binary;

namespace Kelpo.Game.Core;

/// <summary>
/// A message as SHA-256 and MD5 take it, in 64-byte blocks: the whole blocks of the message as they stand, then a
/// tail of the rest, a 1 bit, zeros and the message's length in bits as a 64-bit number, in one or two blocks.
/// </summary>
internal static class MessagePadding
{
    public const int Block = 64;
    public const int MaxTail = 2 * Block;

    /// <summary>The bytes of the message that fill whole blocks.</summary>
    public static int WholeBlocks(int length) => length - length % Block;

    /// <summary>Writes the tail into <paramref name="tail"/> (<see cref="MaxTail"/> bytes) and returns its length.</summary>
    public static int Tail(ReadOnlySpan<byte> message, bool bigEndianLength, Span<byte> tail)
    {
        var rest = message[WholeBlocks(message.Length)..];
        var length = rest.Length + 9 <= Block ? Block : MaxTail;
        tail[..length].Clear();
        rest.CopyTo(tail);
        tail[rest.Length] = 0x80;
        var bits = (ulong)message.Length * 8;
        if (bigEndianLength) BinaryPrimitives.WriteUInt64BigEndian(tail[(length - 8)..], bits);
        else BinaryPrimitives.WriteUInt64LittleEndian(tail[(length - 8)..], bits);
        return length;
    }
}
