/*
 * Hashes a message held in memory in a single call and keeps nothing between calls. HashData
 * passes Compress the whole 64-byte blocks directly from the message, then the one or two closing
 * blocks that MessagePadding builds on the stack. Both loops update the same four-word state, so
 * the tail must come last.
 */
using System.Buffers.Binary;
using System.Numerics;

namespace Kelpo.Game.Core;

/// <summary>The MD5 digest (RFC 1321) of a whole message.</summary>
public static class Md5Digest
{
    public const int Size = 16;
    private const int Block = MessagePadding.Block;

    // floor(2^32 * |sin(i)|) for i from 1 to 64.
    private static readonly uint[] SineTable =
    [
        0xd76aa478, 0xe8c7b756, 0x242070db, 0xc1bdceee, 0xf57c0faf, 0x4787c62a, 0xa8304613, 0xfd469501,
        0x698098d8, 0x8b44f7af, 0xffff5bb1, 0x895cd7be, 0x6b901122, 0xfd987193, 0xa679438e, 0x49b40821,
        0xf61e2562, 0xc040b340, 0x265e5a51, 0xe9b6c7aa, 0xd62f105d, 0x02441453, 0xd8a1e681, 0xe7d3fbc8,
        0x21e1cde6, 0xc33707d6, 0xf4d50d87, 0x455a14ed, 0xa9e3e905, 0xfcefa3f8, 0x676f02d9, 0x8d2a4c8a,
        0xfffa3942, 0x8771f681, 0x6d9d6122, 0xfde5380c, 0xa4beea44, 0x4bdecfa9, 0xf6bb4b60, 0xbebfbc70,
        0x289b7ec6, 0xeaa127fa, 0xd4ef3085, 0x04881d05, 0xd9d4d039, 0xe6db99e5, 0x1fa27cf8, 0xc4ac5665,
        0xf4292244, 0x432aff97, 0xab9423a7, 0xfc93a039, 0x655b59c3, 0x8f0ccc92, 0xffeff47d, 0x85845dd1,
        0x6fa87e4f, 0xfe2ce6e0, 0xa3014314, 0x4e0811a1, 0xf7537e82, 0xbd3af235, 0x2ad7d2bb, 0xeb86d391,
    ];

    // The left rotations of each round's four steps.
    private static readonly byte[] Shifts = [7, 12, 17, 22, 5, 9, 14, 20, 4, 11, 16, 23, 6, 10, 15, 21];

    public static byte[] HashData(ReadOnlySpan<byte> message)
    {
        Span<uint> state = [0x67452301, 0xefcdab89, 0x98badcfe, 0x10325476];
        // Scratch for Compress, which overwrites all 16 words per block, so it needs no clearing
        // between blocks.
        Span<uint> words = stackalloc uint[16];
        var whole = MessagePadding.WholeBlocks(message.Length);
        for (var at = 0; at < whole; at += Block) Compress(state, words, message.Slice(at, Block));
        Span<byte> tail = stackalloc byte[MessagePadding.MaxTail];
        // A 120-byte message leaves 56 bytes after one whole block; 56 + 9 exceeds 64, so the tail
        // is 128 bytes and takes two passes. MD5 needs the length little-endian.
        var tailLength = MessagePadding.Tail(message, bigEndianLength: false, tail);
        for (var at = 0; at < tailLength; at += Block) Compress(state, words, tail.Slice(at, Block));

        var digest = new byte[Size];
        for (var i = 0; i < 4; i++) BinaryPrimitives.WriteUInt32LittleEndian(digest.AsSpan(4 * i), state[i]);
        return digest;
    }

    /// <summary>
    /// Folds one 64-byte block into state in place.
    /// </summary>
    private static void Compress(Span<uint> state, Span<uint> x, ReadOnlySpan<byte> block)
    {
        for (var i = 0; i < 16; i++) x[i] = BinaryPrimitives.ReadUInt32LittleEndian(block.Slice(4 * i));
        uint a = state[0], b = state[1], c = state[2], d = state[3];
        for (var i = 0; i < 64; i++)
        {
            var round = i >> 4;
            uint mixed;
            int word;
            // Each round reads all 16 words once in its own order: step 17 is in round 1 and takes
            // word (5 * 17 + 1) & 15 = 6.
            switch (round)
            {
                case 0: mixed = (b & c) | (~b & d); word = i; break;
                case 1: mixed = (b & d) | (c & ~d); word = (5 * i + 1) & 15; break;
                case 2: mixed = b ^ c ^ d; word = (3 * i + 5) & 15; break;
                default: mixed = c ^ (b | ~d); word = (7 * i) & 15; break;
            }
            // The sums rely on uint wrapping modulo 2^32. Step 17 rotates by Shifts[5], 9 bits.
            var rotated = BitOperations.RotateLeft(a + mixed + x[word] + SineTable[i], Shifts[round * 4 + (i & 3)]);
            (a, b, c, d) = (d, b + rotated, b, c);
        }
        // Adding to the old state, not replacing it, chains the blocks together.
        state[0] += a;
        state[1] += b;
        state[2] += c;
        state[3] += d;
    }
}
