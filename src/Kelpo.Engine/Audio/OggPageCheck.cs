using System.Buffers.Binary;

namespace Kelpo.Engine.Audio;

/// <summary>
/// Whether an OGG file is one logical stream of whole, intact pages, end to end: each page starts where the last
/// ended, fits in the file, carries the first page's serial and its own checksum, and only the first begins a
/// stream. The Vorbis decoder waits for good for header packets that a dropped page, a second stream or a page
/// cut by the end of the file never gives it.
/// </summary>
public static class OggPageCheck
{
    public const int HeaderSize = 27;
    private const int ChecksumAt = 22;
    private const byte BeginsStream = 2;
    private static readonly uint[] Table = ChecksumTable();

    public static bool OneWholeStream(ReadOnlySpan<byte> file)
    {
        uint serial = 0;
        var at = 0;
        while (at < file.Length)
        {
            var length = PageLength(file, at);
            if (length < 0) return false;
            var page = file.Slice(at, length);
            var pageSerial = BinaryPrimitives.ReadUInt32LittleEndian(page[14..]);
            var first = at == 0;
            if (first) serial = pageSerial;
            if (pageSerial != serial || ((page[5] & BeginsStream) != 0) != first) return false;
            if (BinaryPrimitives.ReadUInt32LittleEndian(page[ChecksumAt..]) != Checksum(page)) return false;
            at += length;
        }
        return at > 0;
    }

    /// <summary>The length of the page at <paramref name="at"/>, header and body, or -1 when none starts there or it overruns the file.</summary>
    public static int PageLength(ReadOnlySpan<byte> file, int at)
    {
        if (at + HeaderSize > file.Length || !file.Slice(at, 4).SequenceEqual("OggS"u8) || file[at + 4] != 0) return -1;
        var segments = file[at + 26];
        if (at + HeaderSize + segments > file.Length) return -1;
        var length = HeaderSize + segments;
        foreach (var lacing in file.Slice(at + HeaderSize, segments)) length += lacing;
        return at + length <= file.Length ? length : -1;
    }

    /// <summary>The checksum a page stores: CRC-32 (polynomial 0x04C11DB7, unreflected) over the page with its checksum field zeroed.</summary>
    public static uint Checksum(ReadOnlySpan<byte> page)
    {
        uint crc = 0;
        for (var i = 0; i < page.Length; i++)
        {
            var b = i is >= ChecksumAt and < ChecksumAt + 4 ? (byte)0 : page[i];
            crc = crc << 8 ^ Table[(crc >> 24 ^ b) & 0xFF];
        }
        return crc;
    }

    private static uint[] ChecksumTable()
    {
        var table = new uint[256];
        for (uint i = 0; i < 256; i++)
        {
            var r = i << 24;
            for (var bit = 0; bit < 8; bit++) r = (r & 0x80000000) != 0 ? r << 1 ^ 0x04C11DB7 : r << 1;
            table[i] = r;
        }
        return table;
    }
}
