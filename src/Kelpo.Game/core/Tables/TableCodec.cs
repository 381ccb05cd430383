using System.Security.Cryptography;
using System.Text;

namespace Kelpo.Game.Core;

/// <summary>
/// The container of every table and cell file: DES in CBC mode with PKCS#7 padding, the key and the
/// initialisation vector both the 8 ASCII bytes of the table key.
/// </summary>
public sealed class TableCodec : IDisposable
{
    private readonly DES _des;
    private readonly byte[] _iv;

    public TableCodec(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (key.Length != 8 || !Ascii.IsValid(key))
            throw new ArgumentException("The table key must be 8 ASCII characters.", nameof(key));
        _iv = Encoding.ASCII.GetBytes(key);
        _des = DES.Create();
        _des.Key = _iv;
    }

    public byte[] Encrypt(ReadOnlySpan<byte> plain) => _des.EncryptCbc(plain, _iv, PaddingMode.PKCS7);

    /// <exception cref="CryptographicException">The bytes are not a ciphertext of this key.</exception>
    public byte[] Decrypt(ReadOnlySpan<byte> cipher) => _des.DecryptCbc(cipher, _iv, PaddingMode.PKCS7);

    public void Dispose() => _des.Dispose();
}
