namespace Kelpo.Fuzz.Targets;

/// <summary>Bytes read as text the way File.ReadAllText reads a file: UTF-8 unless a byte-order mark says otherwise.</summary>
public static class Text
{
    public static string Read(byte[] bytes)
    {
        using var reader = new StreamReader(new MemoryStream(bytes, writable: false), detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}
