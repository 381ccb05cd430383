using System.Security.Cryptography;
using System.Text;
using Kelpo.Game.Core;

namespace Kelpo.Game.Tests.Core;

public class TableCodecTests
{
    [Theory]
    [InlineData("", "f9137abf542c683d")]
    [InlineData("12345678", "8ecd65dd2bb77a53edf188bd233c2163")]
    [InlineData("1\tHello", "8e1476c5726196d9")]
    public void Encrypts_and_decrypts_the_known_vectors(string plain, string cipherHex)
    {
        using var codec = new TableCodec("gravlox5");

        Assert.Equal(cipherHex, Convert.ToHexStringLower(codec.Encrypt(Encoding.UTF8.GetBytes(plain))));
        Assert.Equal(plain, Encoding.UTF8.GetString(codec.Decrypt(Convert.FromHexString(cipherHex))));
    }

    [Fact]
    public void Another_key_does_not_decrypt_the_tables()
    {
        using var codec = new TableCodec("otherkey");

        Assert.ThrowsAny<CryptographicException>(() => codec.Decrypt(Convert.FromHexString("8ecd65dd2bb77a53edf188bd233c2163")));
    }

    [Theory]
    [InlineData("short")]
    [InlineData("ninechars")]
    [InlineData("gravlöx5")]
    public void A_key_of_other_than_eight_ascii_characters_is_refused(string key) =>
        Assert.Throws<ArgumentException>(() => new TableCodec(key));
}
