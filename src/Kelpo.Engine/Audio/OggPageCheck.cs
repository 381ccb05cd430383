using System.Buffers.Binary;

namespace Kelpo.Engine.Audio;

/// <summary>
/// Whether an OGG file is one logical stream of whole pages, end to end: each page starts where the last ended,
/// fits in the file and carries the first page's serial, and only the first begins a stream. A decoder that meets
/// a second stream, or a page cut by the end of the file, can wait for header packets that never come.
/// Checksums are left to the decoder, which drops a page whose checksum fails and reads on.
/// </summary>
public static class OggPageCheck
{
    private const int HeaderSize = 27;
    private const byte BeginsStream = 2;

    public static bool OneWholeStream(ReadOnlySpan<byte> file)
    {
        uint serial = 0;
        var at = 0;
        while (at < file.Length)
        {
            if (at + HeaderSize > file.Length || !file.Slice(at, 4).SequenceEqual("OggS"u8) || file[at + 4] != 0) return false;
            var pageSerial = BinaryPrimitives.ReadUInt32LittleEndian(file.Slice(at + 14, 4));
            var first = at == 0;
            if (first) serial = pageSerial;
            if (pageSerial != serial || ((file[at + 5] & BeginsStream) != 0) != first) return false;
            var segments = file[at + 26];
            var body = at + HeaderSize + segments;
            if (body > file.Length) return false;
            var length = 0;
            foreach (var lacing in file.Slice(at + HeaderSize, segments)) length += lacing;
            at = body + length;
        }
        return at == file.Length && at > 0;
    }
}
