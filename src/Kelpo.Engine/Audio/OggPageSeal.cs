using System.Buffers.Binary;

namespace Kelpo.Engine.Audio;

/// <summary>Rewrites the checksum of every whole page from the start of an OGG file, on a copy.</summary>
public static class OggPageSeal
{
    private const byte EndsStream = 4;

    /// <param name="file">The file; what follows its last whole page is copied as it is.</param>
    /// <param name="endsStream">False clears the flag that marks a page as the stream's last.</param>
    public static byte[] Resealed(ReadOnlySpan<byte> file, bool endsStream = true)
    {
        var copy = file.ToArray();
        for (int at = 0, length; (length = OggPageCheck.PageLength(copy, at)) > 0; at += length)
        {
            var page = copy.AsSpan(at, length);
            if (!endsStream) page[5] &= unchecked((byte)~EndsStream);
            BinaryPrimitives.WriteUInt32LittleEndian(page[22..], OggPageCheck.Checksum(page));
        }
        return copy;
    }
}
