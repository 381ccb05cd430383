using System.Buffers.Binary;
using Kelpo.Engine.Audio;

namespace Kelpo.Engine.Tests.Audio;

/// <summary>
/// Writes the page structure of an OGG Vorbis file: a real identification header and pages of filler packets
/// with chosen granule positions and their checksums. Nothing in it decodes to sound; only the container is real.
/// </summary>
internal sealed class OggFile
{
    private readonly MemoryStream _bytes = new();
    private int _sequence;

    public static byte[] Identification(int channels, int rate, string codec = "vorbis")
    {
        var header = new byte[30];
        header[0] = 1;
        System.Text.Encoding.ASCII.GetBytes(codec).CopyTo(header, 1);
        header[11] = (byte)channels;
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(12), rate);
        header[28] = 0xB8;
        header[29] = 1;
        return header;
    }

    /// <summary>A sound of <paramref name="frames"/> sample frames: header pages, then data pages up to that granule.</summary>
    public static byte[] Vorbis(int channels, int rate, long frames) =>
        new OggFile()
            .Page(0, Identification(channels, rate))
            .Page(0, new byte[40])
            .Page(frames / 2, new byte[600])
            .Page(frames, new byte[300])
            .ToBytes();

    /// <summary>Adds a page of one packet; the first page begins the stream unless <paramref name="beginsStream"/> says otherwise.</summary>
    public OggFile Page(long granule, byte[] packet, uint serial = 0x4B454C50, bool? beginsStream = null)
    {
        var lacing = new List<byte>();
        var left = packet.Length;
        while (left >= 255)
        {
            lacing.Add(255);
            left -= 255;
        }
        lacing.Add((byte)left);
        var header = new byte[27];
        "OggS"u8.CopyTo(header);
        header[5] = (byte)((beginsStream ?? _sequence == 0) ? 2 : 0);
        BinaryPrimitives.WriteInt64LittleEndian(header.AsSpan(6), granule);
        BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(14), serial);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(18), _sequence++);
        header[26] = (byte)lacing.Count;
        byte[] page = [.. header, .. lacing, .. packet];
        BinaryPrimitives.WriteUInt32LittleEndian(page.AsSpan(22), OggPageCheck.Checksum(page));
        _bytes.Write(page);
        return this;
    }

    public byte[] ToBytes() => _bytes.ToArray();
}
