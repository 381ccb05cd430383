using System.Buffers.Binary;

namespace Kelpo.Engine.Rendering;

/// <summary>The size a PNG file gives in its header chunk, read without decoding its pixels.</summary>
public static class PngHeader
{
    // The signature, then the header chunk: its length (13), "IHDR", the width and the height.
    private const int SizeEnd = 24;

    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>True, with the size, when the file starts as a PNG with a header chunk of a size of at least a pixel.</summary>
    public static bool TryReadSize(ReadOnlySpan<byte> file, out int width, out int height)
    {
        (width, height) = (0, 0);
        if (file.Length < SizeEnd || !file.StartsWith(Signature) || BinaryPrimitives.ReadUInt32BigEndian(file[8..]) != 13
            || !file.Slice(12, 4).SequenceEqual("IHDR"u8)) return false;
        var (w, h) = (BinaryPrimitives.ReadUInt32BigEndian(file[16..]), BinaryPrimitives.ReadUInt32BigEndian(file[20..]));
        if (w is 0 or > int.MaxValue || h is 0 or > int.MaxValue) return false;
        (width, height) = ((int)w, (int)h);
        return true;
    }
}
