/*
 * Checks TableCodec, which encrypts and decrypts table files, against fixed vectors and against
 * the platform's own DES. The match is CBC with PKCS7 padding, where the eight key bytes also
 * serve as the initialization vector. Platform builds the reference cipher, and Cipher uses it to
 * make ciphertexts, including ones with deliberately wrong padding. Other tests cover refused
 * keys, refused ciphertexts and one codec shared by several threads.
 */
using System.Security.Cryptography;
using System.Text;
using Kelpo.Game.Core;

namespace Kelpo.Game.Tests.Core;

public class TableCodecTests
{
    private const string Key = "gravlox5";

    /// <summary>
    /// Padding is added even to whole blocks: no bytes become one block of 8, seven bytes also
    /// become 8, and eight bytes become 16.
    /// </summary>
    [Theory]
    [InlineData("", "f9137abf542c683d")]
    [InlineData("12345678", "8e4f743a28608dd7487aa2a281ff4fd7")]
    [InlineData("1\tHello", "8e1476c5726196d9")]
    public void Encrypts_and_decrypts_the_known_vectors(string plain, string cipherHex)
    {
        using var codec = new TableCodec(Key);

        Assert.Equal(cipherHex, Convert.ToHexStringLower(codec.Encrypt(Encoding.UTF8.GetBytes(plain))));
        Assert.Equal(plain, Encoding.UTF8.GetString(codec.Decrypt(Convert.FromHexString(cipherHex))));
    }

    /// <summary>
    /// The lengths lie on and around multiples of 8 and 64, where padding changes from one byte to
    /// a full block, plus two long ones.
    /// </summary>
    public static TheoryData<int> Lengths => new() { 0, 1, 7, 8, 9, 55, 56, 63, 64, 65, 1000, 100 * 1024 };

    [Theory]
    [MemberData(nameof(Lengths))]
    public void Reads_what_the_platform_writes_and_writes_what_it_reads(int length)
    {
        var plain = new byte[length];
        // Seeding with the length gives the same bytes on every run, so a failure can be repeated.
        new Random(length).NextBytes(plain);
        using var platform = Platform();
        using var codec = new TableCodec(Key);

        var ours = codec.Encrypt(plain);

        Assert.Equal(platform.EncryptCbc(plain, platform.Key, PaddingMode.PKCS7), ours);
        Assert.Equal(plain, platform.DecryptCbc(ours, platform.Key, PaddingMode.PKCS7));
        Assert.Equal(plain, codec.Decrypt(platform.EncryptCbc(plain, platform.Key, PaddingMode.PKCS7)));
    }

    [Fact]
    public void Another_key_does_not_decrypt_the_tables()
    {
        using var codec = new TableCodec("otherkey");

        Assert.Throws<InvalidDataException>(() => codec.Decrypt(Convert.FromHexString("8e4f743a28608dd7487aa2a281ff4fd7")));
    }

    // Ciphertexts of this key whose bytes are not whole blocks, or whose last block's padding is not n bytes of n.
    public static TheoryData<string, byte[], string> Refused => new()
    {
        { "empty", [], "not a whole number of 8-byte blocks: 0 bytes" },
        { "one byte short of a block", Cipher(PaddingMode.PKCS7, "1\tHello")[..7], "not a whole number of 8-byte blocks: 7 bytes" },
        { "a block and a byte", [.. Cipher(PaddingMode.PKCS7, "1\tHello"), 0x00], "not a whole number of 8-byte blocks: 9 bytes" },
        { "two blocks cut to one and a half", Cipher(PaddingMode.PKCS7, "12345678")[..12], "not a whole number of 8-byte blocks: 12 bytes" },
        { "padding 0", Cipher(PaddingMode.None, "1234567\0"), "padding is wrong" },
        { "padding 9", Cipher(PaddingMode.None, "1234567\t"), "padding is wrong" },
        { "padding 2 over 3, 2", Cipher(PaddingMode.None, "123456\u0003\u0002"), "padding is wrong" },
        { "padding 8 in the last of two blocks, one byte 7", Cipher(PaddingMode.None, "12345678\b\b\b\u0007\b\b\b\b"), "padding is wrong" },
    };

    /// <summary>
    /// With PaddingMode.None the end of the plain text stands where padding is expected, so each
    /// row chooses the faulty bytes itself. In "123456" followed by 3 and 2, the last byte claims
    /// two bytes of 2, but the one before it is 3.
    /// </summary>
    [Theory]
    [MemberData(nameof(Refused))]
    public void A_ciphertext_of_part_blocks_or_wrong_padding_is_refused(string name, byte[] cipher, string reason)
    {
        using var codec = new TableCodec(Key);

        var refused = Assert.Throws<InvalidDataException>(() => codec.Decrypt(cipher));
        Assert.True(refused.Message.Contains(reason, StringComparison.Ordinal), $"{name}: {refused.Message}");
    }

    [Fact]
    public void One_codec_decrypts_on_several_threads_at_once()
    {
        using var codec = new TableCodec(Key);
        var plains = Enumerable.Range(0, 64).Select(i => Encoding.UTF8.GetBytes(new string((char)('a' + i % 26), 200 + i))).ToArray();
        var ciphers = plains.Select(p => codec.Encrypt(p)).ToArray();
        var decrypted = new byte[plains.Length][];

        // Each of the 64 ciphertexts is decrypted 20 times on up to four threads. Cipher state
        // kept in the codec between calls would mix their blocks and spoil some result.
        Parallel.For(0, 64 * 20, new ParallelOptions { MaxDegreeOfParallelism = 4 }, i => decrypted[i % 64] = codec.Decrypt(ciphers[i % 64]));

        Assert.Equal(plains, decrypted);
    }

    /// <summary>
    /// The third key has eight characters, but one of them is not ASCII, so counting characters is
    /// not enough.
    /// </summary>
    [Theory]
    [InlineData("short")]
    [InlineData("ninechars")]
    [InlineData("gravlöx5")]
    public void A_key_of_other_than_eight_ascii_characters_is_refused(string key) =>
        Assert.Throws<ArgumentException>(() => new TableCodec(key));

    /// <summary>
    /// The caller disposes the returned cipher.
    /// </summary>
    private static DES Platform()
    {
        var des = DES.Create();
        des.Key = Encoding.ASCII.GetBytes(Key);
        return des;
    }

    /// <summary>
    /// Latin-1 turns each character up to U+00FF into one byte of the same value, so control
    /// characters in the text become exact padding bytes. With PaddingMode.None the text must fill
    /// whole blocks of 8.
    /// </summary>
    private static byte[] Cipher(PaddingMode padding, string plain)
    {
        using var platform = Platform();
        return platform.EncryptCbc(Encoding.Latin1.GetBytes(plain), platform.Key, padding);
    }
}
