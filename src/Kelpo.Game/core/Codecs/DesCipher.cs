using System.Buffers.Binary;

namespace Kelpo.Game.Core;

/// <summary>
/// The DES block cipher (FIPS 46-3) on 64-bit blocks, the bits numbered from 1 at the most significant bit
/// as the standard numbers them. The round function is table-driven: each S-box and the permutation P after
/// it make one table of 64 words, built once. A cipher holds only its round keys, so one instance may be used
/// from several threads at once.
/// </summary>
public sealed class DesCipher
{
    public const int BlockSize = 8;
    private const int Rounds = 16;

    // Permuted choices and rotations of the key schedule.
    private static readonly byte[] PermutedChoice1 =
    [
        57, 49, 41, 33, 25, 17, 9, 1, 58, 50, 42, 34, 26, 18,
        10, 2, 59, 51, 43, 35, 27, 19, 11, 3, 60, 52, 44, 36,
        63, 55, 47, 39, 31, 23, 15, 7, 62, 54, 46, 38, 30, 22,
        14, 6, 61, 53, 45, 37, 29, 21, 13, 5, 28, 20, 12, 4,
    ];

    private static readonly byte[] PermutedChoice2 =
    [
        14, 17, 11, 24, 1, 5, 3, 28, 15, 6, 21, 10,
        23, 19, 12, 4, 26, 8, 16, 7, 27, 20, 13, 2,
        41, 52, 31, 37, 47, 55, 30, 40, 51, 45, 33, 48,
        44, 49, 39, 56, 34, 53, 46, 42, 50, 36, 29, 32,
    ];

    private static readonly byte[] KeyShifts = [1, 1, 2, 2, 2, 2, 2, 2, 1, 2, 2, 2, 2, 2, 2, 1];

    private static readonly byte[] InitialPermutation =
    [
        58, 50, 42, 34, 26, 18, 10, 2, 60, 52, 44, 36, 28, 20, 12, 4,
        62, 54, 46, 38, 30, 22, 14, 6, 64, 56, 48, 40, 32, 24, 16, 8,
        57, 49, 41, 33, 25, 17, 9, 1, 59, 51, 43, 35, 27, 19, 11, 3,
        61, 53, 45, 37, 29, 21, 13, 5, 63, 55, 47, 39, 31, 23, 15, 7,
    ];

    private static readonly byte[] Permutation =
    [
        16, 7, 20, 21, 29, 12, 28, 17, 1, 15, 23, 26, 5, 18, 31, 10,
        2, 8, 24, 14, 32, 27, 3, 9, 19, 13, 30, 6, 22, 11, 4, 25,
    ];

    // S1 to S8, each four rows of sixteen.
    private static readonly byte[] SBoxes =
    [
        14, 4, 13, 1, 2, 15, 11, 8, 3, 10, 6, 12, 5, 9, 0, 7,
        0, 15, 7, 4, 14, 2, 13, 1, 10, 6, 12, 11, 9, 5, 3, 8,
        4, 1, 14, 8, 13, 6, 2, 11, 15, 12, 9, 7, 3, 10, 5, 0,
        15, 12, 8, 2, 4, 9, 1, 7, 5, 11, 3, 14, 10, 0, 6, 13,

        15, 1, 8, 14, 6, 11, 3, 4, 9, 7, 2, 13, 12, 0, 5, 10,
        3, 13, 4, 7, 15, 2, 8, 14, 12, 0, 1, 10, 6, 9, 11, 5,
        0, 14, 7, 11, 10, 4, 13, 1, 5, 8, 12, 6, 9, 3, 2, 15,
        13, 8, 10, 1, 3, 15, 4, 2, 11, 6, 7, 12, 0, 5, 14, 9,

        10, 0, 9, 14, 6, 3, 15, 5, 1, 13, 12, 7, 11, 4, 2, 8,
        13, 7, 0, 9, 3, 4, 6, 10, 2, 8, 5, 14, 12, 11, 15, 1,
        13, 6, 4, 9, 8, 15, 3, 0, 11, 1, 2, 12, 5, 10, 14, 7,
        1, 10, 13, 0, 6, 9, 8, 7, 4, 15, 14, 3, 11, 5, 2, 12,

        7, 13, 14, 3, 0, 6, 9, 10, 1, 2, 8, 5, 11, 12, 4, 15,
        13, 8, 11, 5, 6, 15, 0, 3, 4, 7, 2, 12, 1, 10, 14, 9,
        10, 6, 9, 0, 12, 11, 7, 13, 15, 1, 3, 14, 5, 2, 8, 4,
        3, 15, 0, 6, 10, 1, 13, 8, 9, 4, 5, 11, 12, 7, 2, 14,

        2, 12, 4, 1, 7, 10, 11, 6, 8, 5, 3, 15, 13, 0, 14, 9,
        14, 11, 2, 12, 4, 7, 13, 1, 5, 0, 15, 10, 3, 9, 8, 6,
        4, 2, 1, 11, 10, 13, 7, 8, 15, 9, 12, 5, 6, 3, 0, 14,
        11, 8, 12, 7, 1, 14, 2, 13, 6, 15, 0, 9, 10, 4, 5, 3,

        12, 1, 10, 15, 9, 2, 6, 8, 0, 13, 3, 4, 14, 7, 5, 11,
        10, 15, 4, 2, 7, 12, 9, 5, 6, 1, 13, 14, 0, 11, 3, 8,
        9, 14, 15, 5, 2, 8, 12, 3, 7, 0, 4, 10, 1, 13, 11, 6,
        4, 3, 2, 12, 9, 5, 15, 10, 11, 14, 1, 7, 6, 0, 8, 13,

        4, 11, 2, 14, 15, 0, 8, 13, 3, 12, 9, 7, 5, 10, 6, 1,
        13, 0, 11, 7, 4, 9, 1, 10, 14, 3, 5, 12, 2, 15, 8, 6,
        1, 4, 11, 13, 12, 3, 7, 14, 10, 15, 6, 8, 0, 5, 9, 2,
        6, 11, 13, 8, 1, 4, 10, 7, 9, 5, 0, 15, 14, 2, 3, 12,

        13, 2, 8, 4, 6, 15, 11, 1, 10, 9, 3, 14, 5, 0, 12, 7,
        1, 15, 13, 8, 10, 3, 7, 4, 12, 5, 6, 11, 0, 14, 9, 2,
        7, 11, 4, 1, 9, 12, 14, 2, 0, 6, 10, 13, 15, 3, 5, 8,
        2, 1, 14, 7, 4, 10, 8, 13, 15, 12, 9, 0, 3, 5, 6, 11,
    ];

    // S-box j with P applied to its output, by its 6-bit input: SpTable[j * 64 + input].
    private static readonly uint[] SpTable = BuildSpTable();

    // A permutation of a block byte by byte: the word a byte's value gives at its place, OR-ed over the 8 bytes.
    private static readonly ulong[] InitialTable = BuildByteTable(InitialPermutation);
    private static readonly ulong[] FinalTable = BuildByteTable(Inverse(InitialPermutation));

    // Each round's key as two words of four 6-bit groups, laid out as the round function takes them (Crypt),
    // in the order of the rounds for encryption and reversed for decryption.
    private readonly uint[] _encryptKeys = new uint[Rounds * 2];
    private readonly uint[] _decryptKeys = new uint[Rounds * 2];

    /// <param name="key">8 bytes; the low bit of each (the parity bit) is not used.</param>
    public DesCipher(ReadOnlySpan<byte> key)
    {
        if (key.Length != BlockSize) throw new ArgumentException("A DES key is 8 bytes.", nameof(key));
        var chosen = Permute(BinaryPrimitives.ReadUInt64BigEndian(key), 64, PermutedChoice1);
        var c = (uint)(chosen >> 28);
        var d = (uint)chosen & 0x0FFF_FFFF;
        for (var round = 0; round < Rounds; round++)
        {
            c = Rotate28(c, KeyShifts[round]);
            d = Rotate28(d, KeyShifts[round]);
            var roundKey = Permute(((ulong)c << 28) | d, 56, PermutedChoice2);
            uint even = 0, odd = 0;
            for (var group = 0; group < 8; group += 2)
            {
                even = (even << 8) | Group(roundKey, group);
                odd = (odd << 8) | Group(roundKey, group + 1);
            }
            _encryptKeys[2 * round] = _decryptKeys[2 * (Rounds - 1 - round)] = even;
            _encryptKeys[2 * round + 1] = _decryptKeys[2 * (Rounds - 1 - round) + 1] = odd;
        }
    }

    private static uint Group(ulong roundKey, int group) => (uint)(roundKey >> (42 - 6 * group)) & 0x3F;

    public ulong EncryptBlock(ulong block) => Crypt(block, _encryptKeys);

    public ulong DecryptBlock(ulong block) => Crypt(block, _decryptKeys);

    private static ulong Crypt(ulong block, uint[] keys)
    {
        var permuted = PermuteBytes(block, InitialTable);
        var left = (uint)(permuted >> 32);
        var right = (uint)permuted;
        var sp = SpTable;
        for (var k = 0; k < 2 * Rounds; k += 2)
        {
            // Group j of the expansion E is bits 4j to 4j + 5 of the half (bit 0 being bit 32), so after a
            // rotation right by 3 the even groups sit a byte apart, 0 at the top, and after one left by 1 the odd.
            var even = ((right >> 3) | (right << 29)) ^ keys[k];
            var odd = ((right << 1) | (right >> 31)) ^ keys[k + 1];
            var f = sp[(int)(even >> 24) & 0x3F]
                | sp[64 + ((int)(odd >> 24) & 0x3F)]
                | sp[128 + ((int)(even >> 16) & 0x3F)]
                | sp[192 + ((int)(odd >> 16) & 0x3F)]
                | sp[256 + ((int)(even >> 8) & 0x3F)]
                | sp[320 + ((int)(odd >> 8) & 0x3F)]
                | sp[384 + ((int)even & 0x3F)]
                | sp[448 + ((int)odd & 0x3F)];
            (left, right) = (right, left ^ f);
        }
        // The last round's halves go out unswapped.
        return PermuteBytes(((ulong)right << 32) | left, FinalTable);
    }

    private static ulong PermuteBytes(ulong block, ulong[] table)
    {
        ulong result = 0;
        for (var i = 0; i < 8; i++)
            result |= table[i * 256 + (int)((block >> (56 - 8 * i)) & 0xFF)];
        return result;
    }

    /// <summary>Output bit i (from 1, most significant first) is input bit <paramref name="choice"/>[i - 1] of <paramref name="width"/>.</summary>
    private static ulong Permute(ulong input, int width, byte[] choice)
    {
        ulong result = 0;
        foreach (var bit in choice)
            result = (result << 1) | ((input >> (width - bit)) & 1);
        return result;
    }

    private static uint Rotate28(uint half, int shift) => ((half << shift) | (half >> (28 - shift))) & 0x0FFF_FFFF;

    private static byte[] Inverse(byte[] permutation)
    {
        var inverse = new byte[permutation.Length];
        for (var i = 0; i < permutation.Length; i++) inverse[permutation[i] - 1] = (byte)(i + 1);
        return inverse;
    }

    private static ulong[] BuildByteTable(byte[] permutation)
    {
        var table = new ulong[8 * 256];
        for (var i = 0; i < 8; i++)
        for (var value = 0; value < 256; value++)
            table[i * 256 + value] = Permute((ulong)value << (56 - 8 * i), 64, permutation);
        return table;
    }

    private static uint[] BuildSpTable()
    {
        var table = new uint[8 * 64];
        for (var box = 0; box < 8; box++)
        for (var input = 0; input < 64; input++)
        {
            // The outer bits pick the row, the middle four the column.
            var row = ((input >> 4) & 2) | (input & 1);
            var column = (input >> 1) & 0xF;
            var output = (uint)SBoxes[box * 64 + row * 16 + column] << (28 - 4 * box);
            table[box * 64 + input] = (uint)Permute(output, 32, Permutation);
        }
        return table;
    }
}
