namespace Kelpo.Game.Core;

/// <summary>
/// Where the tables come from: raw resource bytes by path, checked against the manifest's sums when there is
/// one, decrypted with the table key. Reading and decrypting may run on several threads at once, so the byte
/// loader must allow concurrent calls.
/// </summary>
public sealed class TableSource : IDisposable
{
    private const int CipherBlock = 8;

    private readonly Func<string, byte[]?> _loadBytes;
    private readonly TableManifest? _manifest;
    private readonly TableCodec _codec;

    public TableSource(Func<string, byte[]?> loadBytes, string key, TableManifest? manifest = null)
    {
        _loadBytes = loadBytes ?? throw new ArgumentNullException(nameof(loadBytes));
        _manifest = manifest;
        Key = key;
        _codec = new TableCodec(key);
    }

    public string Key { get; }

    /// <summary>The rows of a resource.</summary>
    /// <exception cref="TableLoadException">The resource is missing or cannot be decrypted.</exception>
    public List<Queue<string>> ReadRows(string resource) => ParseRows(resource, ReadBytes(resource));

    /// <summary>The encrypted bytes of a resource; safe to call from several threads when the loader is.</summary>
    /// <exception cref="TableLoadException">The resource is missing, cut short or differs from its manifest sum.</exception>
    public byte[] ReadBytes(string resource)
    {
        var bytes = _loadBytes(resource) ?? throw Fault(resource, TableFault.Missing, "the resource is missing");
        if (bytes.Length == 0 || bytes.Length % CipherBlock != 0)
            throw Fault(resource, TableFault.Truncated,
                $"the file is cut short: {bytes.Length} bytes, not a whole number of {CipherBlock}-byte blocks");
        if (_manifest?.Matches(resource, bytes) == false)
            throw Fault(resource, TableFault.Damaged, "the file is damaged: its SHA-256 sum differs from the manifest's");
        return bytes;
    }

    private static TableLoadException Fault(string resource, TableFault fault, string reason, Exception? inner = null) =>
        new(new TableLoadError(resource, 0, 0, reason, fault), inner);

    /// <summary>Decrypts and splits the bytes of a resource; safe to call from several threads.</summary>
    /// <exception cref="TableLoadException">The bytes cannot be decrypted with the table key.</exception>
    public List<Queue<string>> ParseRows(string resource, byte[] encrypted) => TableText.ParseRows(Decrypt(resource, encrypted));

    /// <summary>The plaintext of a resource's bytes; safe to call from several threads.</summary>
    /// <exception cref="TableLoadException">The bytes cannot be decrypted with the table key.</exception>
    public byte[] Decrypt(string resource, byte[] encrypted)
    {
        try
        {
            return _codec.Decrypt(encrypted);
        }
        catch (InvalidDataException e)
        {
            throw Fault(resource, TableFault.Damaged, "the file cannot be decrypted with the table key", e);
        }
    }

    public void Dispose() => _codec.Dispose();
}
