using System.Buffers.Binary;
using System.Text;

namespace Kelpo.Game.Core;

/// <summary>
/// The container of every table and cell file: DES in CBC mode with PKCS#7 padding, the key and the
/// initialisation vector both the 8 ASCII bytes of the table key. A codec may be used from several threads at once.
/// </summary>
public sealed class TableCodec : IDisposable
{
    private const int Block = DesCipher.BlockSize;

    private DesCipher? _des;
    private readonly ulong _iv;

    public TableCodec(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (key.Length != 8 || !Ascii.IsValid(key))
            throw new ArgumentException("The table key must be 8 ASCII characters.", nameof(key));
        Span<byte> bytes = stackalloc byte[Block];
        Encoding.ASCII.GetBytes(key, bytes);
        _des = new DesCipher(bytes);
        _iv = BinaryPrimitives.ReadUInt64BigEndian(bytes);
    }

    public byte[] Encrypt(ReadOnlySpan<byte> plain)
    {
        var des = Cipher();
        var pad = Block - plain.Length % Block;
        var cipher = new byte[plain.Length + pad];
        plain.CopyTo(cipher);
        cipher.AsSpan(plain.Length).Fill((byte)pad);
        var chain = _iv;
        for (var at = 0; at < cipher.Length; at += Block)
        {
            var block = cipher.AsSpan(at, Block);
            chain = des.EncryptBlock(BinaryPrimitives.ReadUInt64BigEndian(block) ^ chain);
            BinaryPrimitives.WriteUInt64BigEndian(block, chain);
        }
        return cipher;
    }

    /// <exception cref="InvalidDataException">The bytes are not a ciphertext of this key: not whole blocks, or the padding is wrong.</exception>
    public byte[] Decrypt(ReadOnlySpan<byte> cipher)
    {
        var des = Cipher();
        if (cipher.Length == 0 || cipher.Length % Block != 0)
            throw new InvalidDataException($"The ciphertext is not a whole number of {Block}-byte blocks: {cipher.Length} bytes.");
        // The last block first: its padding gives the plaintext's length, so the result is made once.
        Span<byte> last = stackalloc byte[Block];
        var lastAt = cipher.Length - Block;
        BinaryPrimitives.WriteUInt64BigEndian(last, DecryptAt(des, cipher, lastAt));
        var pad = last[Block - 1];
        if (pad is 0 or > Block || last[(Block - pad)..].ContainsAnyExcept(pad))
            throw new InvalidDataException("The ciphertext's padding is wrong: another key, or damaged bytes.");
        var plain = new byte[cipher.Length - pad];
        for (var at = 0; at < lastAt; at += Block)
            BinaryPrimitives.WriteUInt64BigEndian(plain.AsSpan(at, Block), DecryptAt(des, cipher, at));
        last[..(Block - pad)].CopyTo(plain.AsSpan(lastAt));
        return plain;
    }

    public void Dispose() => _des = null;

    private ulong DecryptAt(DesCipher des, ReadOnlySpan<byte> cipher, int at)
    {
        var previous = at == 0 ? _iv : BinaryPrimitives.ReadUInt64BigEndian(cipher.Slice(at - Block, Block));
        return des.DecryptBlock(BinaryPrimitives.ReadUInt64BigEndian(cipher.Slice(at, Block))) ^ previous;
    }

    private DesCipher Cipher() => _des ?? throw new ObjectDisposedException(nameof(TableCodec));
}
