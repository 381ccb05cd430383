using System.Buffers.Binary;

namespace Kelpo.Engine.Rendering;

/// <summary>
/// Whether a TrueType or OpenType font file's table directory fits inside the file and names the tables every
/// font needs. The rasteriser reads each table where the directory points without checking it against the file,
/// so a cut or overwritten font must be refused before it is handed over.
/// </summary>
public static class FontFileCheck
{
    private const int HeaderSize = 12;
    private const int RecordSize = 16;

    // TrueType outlines, CFF outlines ("OTTO") and the old Apple tag ("true").
    private static readonly uint[] Versions = [0x00010000u, 0x4F54544Fu, 0x74727565u];

    private static readonly uint[] RequiredTags = [Tag("cmap"), Tag("head"), Tag("hhea"), Tag("hmtx"), Tag("maxp")];

    public static bool IsWhole(ReadOnlySpan<byte> file) => IsWhole(file, file.Length);

    /// <summary>The same check from the file's first bytes (at least its table directory, <see cref="ReadDirectory"/>) and its length.</summary>
    public static bool IsWhole(ReadOnlySpan<byte> head, long fileLength)
    {
        if (head.Length < HeaderSize || Array.IndexOf(Versions, BinaryPrimitives.ReadUInt32BigEndian(head)) < 0) return false;
        int tables = BinaryPrimitives.ReadUInt16BigEndian(head[4..]);
        if (tables == 0 || HeaderSize + tables * RecordSize > head.Length) return false;
        var found = 0;
        for (var i = 0; i < tables; i++)
        {
            var record = head.Slice(HeaderSize + i * RecordSize, RecordSize);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if ((ulong)offset + length > (ulong)fileLength) return false;
            var bit = Array.IndexOf(RequiredTags, BinaryPrimitives.ReadUInt32BigEndian(record));
            if (bit >= 0) found |= 1 << bit;
        }
        return found == (1 << RequiredTags.Length) - 1;
    }

    /// <summary>The header and table directory at the start of a font file, or as much of them as the file holds.</summary>
    public static byte[] ReadDirectory(Stream file)
    {
        ArgumentNullException.ThrowIfNull(file);
        var header = new byte[HeaderSize];
        var read = file.ReadAtLeast(header, HeaderSize, throwOnEndOfStream: false);
        if (read < HeaderSize) return header[..read];
        var head = new byte[HeaderSize + BinaryPrimitives.ReadUInt16BigEndian(header.AsSpan(4)) * RecordSize];
        header.CopyTo(head, 0);
        return head[..(HeaderSize + file.ReadAtLeast(head.AsSpan(HeaderSize), head.Length - HeaderSize, throwOnEndOfStream: false))];
    }

    private static uint Tag(string tag) => (uint)(tag[0] << 24 | tag[1] << 16 | tag[2] << 8 | tag[3]);
}
