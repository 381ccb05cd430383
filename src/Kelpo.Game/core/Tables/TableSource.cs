using System.Collections.Concurrent;
using System.Security.Cryptography;

namespace Kelpo.Game.Core;

/// <summary>
/// Where the tables come from: raw resource bytes by path, decrypted with the table key. Reading and
/// decrypting may run on several threads at once, so the byte loader must allow concurrent calls.
/// </summary>
public sealed class TableSource : IDisposable
{
    private readonly Func<string, byte[]?> _loadBytes;
    // Ciphers are made here, on the calling thread, and lent to whichever thread decrypts.
    private readonly ConcurrentBag<TableCodec> _codecs = new();

    public TableSource(Func<string, byte[]?> loadBytes, string key)
    {
        _loadBytes = loadBytes ?? throw new ArgumentNullException(nameof(loadBytes));
        Key = key;
        for (var i = 0; i < Environment.ProcessorCount; i++) _codecs.Add(new TableCodec(key));
    }

    public string Key { get; }

    /// <summary>The rows of a resource.</summary>
    /// <exception cref="TableLoadException">The resource is missing or cannot be decrypted.</exception>
    public List<Queue<string>> ReadRows(string resource) => ParseRows(resource, ReadBytes(resource));

    /// <summary>The encrypted bytes of a resource; safe to call from several threads when the loader is.</summary>
    /// <exception cref="TableLoadException">The resource is missing.</exception>
    public byte[] ReadBytes(string resource) =>
        _loadBytes(resource) ?? throw new TableLoadException(new TableLoadError(resource, 0, 0, "the resource is missing"));

    /// <summary>Decrypts and splits the bytes of a resource; safe to call from several threads.</summary>
    /// <exception cref="TableLoadException">The bytes cannot be decrypted with the table key.</exception>
    public List<Queue<string>> ParseRows(string resource, byte[] encrypted)
    {
        if (!_codecs.TryTake(out var codec)) codec = new TableCodec(Key);
        byte[] plain;
        try
        {
            plain = codec.Decrypt(encrypted);
        }
        catch (CryptographicException e)
        {
            throw new TableLoadException(new TableLoadError(resource, 0, 0, "the file cannot be decrypted with the table key"), e);
        }
        finally
        {
            _codecs.Add(codec);
        }
        return TableText.ParseRows(plain);
    }

    public void Dispose()
    {
        while (_codecs.TryTake(out var codec)) codec.Dispose();
    }
}
