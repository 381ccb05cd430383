/*
 * Checks DesCipher in both directions, first against known answers and then against the platform's
 * DES, and that it takes only keys of eight bytes. DesCipher works on a block as a 64-bit number
 * whose top byte is the block's first, so the tests pass between bytes and numbers through hex
 * text.
 */
using System.Security.Cryptography;
using Kelpo.Game.Core;

namespace Kelpo.Game.Tests.Core;

public class DesCipherTests
{
    // The worked example of the standard's tutorial, the "Now is t" block of the DES modes' standard, and
    // the first variable-plaintext and variable-key known answers of the validation suite.
    [Theory]
    [InlineData("133457799bbcdff1", "0123456789abcdef", "85e813540f0ab405")]
    [InlineData("0123456789abcdef", "4e6f772069732074", "3fa40e8a984d4815")]
    [InlineData("0101010101010101", "8000000000000000", "95f8a5e5dd31d900")]
    [InlineData("8001010101010101", "0000000000000000", "95a8d72813daa94d")]
    public void Encrypts_and_decrypts_the_known_answers(string key, string plain, string cipher)
    {
        var des = new DesCipher(Convert.FromHexString(key));

        Assert.Equal(Convert.ToUInt64(cipher, 16), des.EncryptBlock(Convert.ToUInt64(plain, 16)));
        Assert.Equal(Convert.ToUInt64(plain, 16), des.DecryptBlock(Convert.ToUInt64(cipher, 16)));
    }

    [Fact]
    public void Agrees_with_the_platform_over_random_keys_and_blocks()
    {
        // The fixed seed gives the same keys and blocks on every run, so a failure can be
        // repeated.
        var random = new Random(46);
        using var platform = DES.Create();
        var key = new byte[8];
        var block = new byte[8];
        for (var i = 0; i < 300; i++)
        {
            random.NextBytes(key);
            random.NextBytes(block);
            // The platform throws when given a weak or semi-weak key, so such a key is passed
            // over.
            if (DES.IsWeakKey(key) || DES.IsSemiWeakKey(key)) continue;
            platform.Key = key;
            // Eight bytes without padding give eight bytes back; with padding a second block would
            // follow and the texts could not match.
            var expected = Convert.ToHexString(platform.EncryptEcb(block, PaddingMode.None));

            var des = new DesCipher(key);
            var encrypted = des.EncryptBlock(Convert.ToUInt64(Convert.ToHexString(block), 16));

            // X16 keeps leading zeros and uses capitals, as ToHexString does; a plain X would drop
            // the first digit of a block starting with 0A.
            Assert.Equal(expected, encrypted.ToString("X16"));
            Assert.Equal(Convert.ToHexString(block), des.DecryptBlock(encrypted).ToString("X16"));
        }
    }

    [Theory]
    [InlineData(7)]
    [InlineData(9)]
    public void A_key_of_other_than_eight_bytes_is_refused(int length) =>
        Assert.Throws<ArgumentException>(() => new DesCipher(new byte[length]));
}
