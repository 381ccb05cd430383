using System.Buffers.Binary;

namespace Kelpo.Engine.Audio;

/// <summary>
/// The channels, rate and length of an OGG Vorbis file, read from its pages without decoding: the first page
/// carries the identification header, and the last page of the stream the granule position, which counts
/// sample frames from the start.
/// </summary>
/// <param name="Channels">Channels of the stream.</param>
/// <param name="SampleRate">Frames per second.</param>
/// <param name="FrameCount">Frames in the stream.</param>
public readonly record struct OggVorbisInfo(int Channels, int SampleRate, long FrameCount)
{
    private const int PageHeaderSize = 27;

    /// <summary>Seconds of sound.</summary>
    public float Length => (float)((double)FrameCount / SampleRate);

    /// <summary>Reads the header and length of an OGG Vorbis file; false when the bytes are not one.</summary>
    public static bool TryRead(ReadOnlySpan<byte> file, out OggVorbisInfo info)
    {
        info = default;
        if (!TryPage(file, 0, out var first, out var next)) return false;
        var body = file.Slice(first.BodyOffset, first.BodyLength);
        // Identification header: type 1, "vorbis", version 0, channels, sample rate.
        if (body.Length < 16 || body[0] != 1 || !body.Slice(1, 6).SequenceEqual("vorbis"u8)) return false;
        if (BinaryPrimitives.ReadUInt32LittleEndian(body[7..]) != 0) return false;
        int channels = body[11];
        var rate = BinaryPrimitives.ReadUInt32LittleEndian(body[12..]);
        if (channels == 0 || rate is 0 or > int.MaxValue) return false;

        var frames = 0L;
        while (next < file.Length && TryPage(file, next, out var page, out next))
            if (page.Serial == first.Serial && page.Granule >= 0) frames = page.Granule;
        info = new OggVorbisInfo(channels, (int)rate, frames);
        return true;
    }

    private static bool TryPage(ReadOnlySpan<byte> file, int at, out Page page, out int next)
    {
        page = default;
        next = file.Length;
        if (at + PageHeaderSize > file.Length || !file.Slice(at, 4).SequenceEqual("OggS"u8) || file[at + 4] != 0) return false;
        var segments = file[at + 26];
        var table = at + PageHeaderSize;
        if (table + segments > file.Length) return false;
        var length = 0;
        for (var i = 0; i < segments; i++) length += file[table + i];
        var body = table + segments;
        if (body + length > file.Length) return false;
        page = new Page(
            BinaryPrimitives.ReadInt64LittleEndian(file.Slice(at + 6, 8)),
            BinaryPrimitives.ReadUInt32LittleEndian(file.Slice(at + 14, 4)),
            body,
            length);
        next = body + length;
        return true;
    }

    private readonly record struct Page(long Granule, uint Serial, int BodyOffset, int BodyLength);
}
