/*
 * Checks Sha256Digest and Md5Digest against known answers and then against the platform over
 * random messages of chosen lengths. The known answers show that the result is the standard one;
 * the lengths reach the places where padding changes the number of blocks.
 */
using System.Security.Cryptography;
using System.Text;
using Kelpo.Game.Core;

namespace Kelpo.Game.Tests.Core;

public class DigestTests
{
    // The standard's examples: one block, two blocks (448 bits), and a million "a".
    [Theory]
    [InlineData("", 1, "e3b0c44298fc1c149afbf4c8996fb92427ae41e4649b934ca495991b7852b855")]
    [InlineData("abc", 1, "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad")]
    [InlineData("abcdbcdecdefdefgefghfghighijhijkijkljklmklmnlmnomnopnopq", 1, "248d6a61d20638b8e5c026930c3e6039a33ce45964ff2167f6ecedd419db06c1")]
    [InlineData("a", 1_000_000, "cdc76e5c9914fb9281a1c7e284d73e67f1809a48a497200e046d39ccc7112cd0")]
    public void Sha256_gives_the_known_answers(string text, int repeat, string digest) =>
        Assert.Equal(digest, Convert.ToHexStringLower(Sha256Digest.HashData(Repeated(text, repeat))));

    // The test suite of the MD5 standard.
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("a", "0cc175b9c0f1b6a831c399e269772661")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("message digest", "f96b697d7cb7938d525a2f31aaf161d0")]
    [InlineData("abcdefghijklmnopqrstuvwxyz", "c3fcd3d76192e4007dfb496cca67e13b")]
    [InlineData("ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789", "d16d604df7ca152656fd5eb070dd5976")]
    [InlineData("12345678901234567890123456789012345678901234567890123456789012345678901234567890", "57edf4a22be3c955ac49da2e2107b67a")]
    public void Md5_gives_the_known_answers(string text, string digest) =>
        Assert.Equal(digest, Convert.ToHexStringLower(Md5Digest.HashData(Encoding.ASCII.GetBytes(text))));

    // Around the block and the padding's edges: 55 bytes leave room for the length in the last block, 56 do not.
    public static TheoryData<int> Lengths => new() { 0, 1, 7, 8, 9, 55, 56, 63, 64, 65, 119, 120, 1000, 100 * 1024 };

    /// <summary>
    /// Padding adds one byte and an eight-byte length, in blocks of 64. So 119 bytes make 119 + 1 +
    /// 8 = 128 and fill two blocks exactly, while 120 need a third, the same edge as 55 and 56 one
    /// block further on.
    /// </summary>
    [Theory]
    [MemberData(nameof(Lengths))]
    public void Both_agree_with_the_platform_on_random_messages(int length)
    {
        var message = new byte[length];
        // The length is also the seed, so each length has its own message and it is the same on
        // every run.
        new Random(length).NextBytes(message);

        Assert.Equal(SHA256.HashData(message), Sha256Digest.HashData(message));
        Assert.Equal(MD5.HashData(message), Md5Digest.HashData(message));
    }

    /// <summary>
    /// ASCII gives one byte a character, so "a" repeated 1,000,000 times is a message of exactly a
    /// million bytes.
    /// </summary>
    private static byte[] Repeated(string text, int count) => Encoding.ASCII.GetBytes(string.Concat(Enumerable.Repeat(text, count)));
}
