using System.Buffers.Binary;

namespace Kelpo.Game.Services.Server;

/// <summary>
/// A cross-promotion banner picture as the server sent it: the PNG or JPEG bytes with the size its header gives.
/// It stays on the CPU side; a screen that shows it makes the texture.
/// </summary>
public sealed class BannerImage
{
    private static ReadOnlySpan<byte> PngSignature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    private BannerImage(byte[] bytes, int width, int height)
    {
        Bytes = bytes;
        Width = width;
        Height = height;
    }

    public byte[] Bytes { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// The picture of a Base64 text, or null with the reason when the text is not Base64, decodes to more than
    /// <paramref name="maxBytes"/>, is neither a PNG nor a JPEG, or has a side of 0 or above <paramref name="maxSide"/>.
    /// </summary>
    public static BannerImage? Decode(string base64, int maxBytes, int maxSide, out string? refusal)
    {
        refusal = null;
        // Four Base64 characters carry three bytes; whitespace is left to the decoder, which skips it.
        if (base64.Length / 4 * 3 > maxBytes + 3 * 1024)
        {
            refusal = $"the image's Base64 text of {base64.Length} characters is over the cap of {maxBytes} bytes";
            return null;
        }
        var buffer = new byte[base64.Length / 4 * 3 + 3];
        if (!Convert.TryFromBase64String(base64, buffer, out var length))
        {
            refusal = "the image is not Base64";
            return null;
        }
        if (length > maxBytes)
        {
            refusal = $"the image's {length} bytes are over the cap of {maxBytes}";
            return null;
        }
        var bytes = buffer.AsSpan(0, length).ToArray();
        if (ReadSize(bytes) is not var (width, height))
        {
            refusal = "the image is neither a PNG nor a JPEG";
            return null;
        }
        if (width <= 0 || height <= 0 || width > maxSide || height > maxSide)
        {
            refusal = $"the image's size {width} x {height} is outside 1 to {maxSide} pixels a side";
            return null;
        }
        return new BannerImage(bytes, width, height);
    }

    // The size from a PNG's header chunk or a JPEG's frame header.
    private static (int Width, int Height)? ReadSize(ReadOnlySpan<byte> bytes)
    {
        if (bytes.StartsWith(PngSignature))
        {
            if (bytes.Length < 24 || !bytes.Slice(12, 4).SequenceEqual("IHDR"u8)) return null;
            var width = BinaryPrimitives.ReadUInt32BigEndian(bytes.Slice(16, 4));
            var height = BinaryPrimitives.ReadUInt32BigEndian(bytes.Slice(20, 4));
            return ((int)Math.Min(width, int.MaxValue), (int)Math.Min(height, int.MaxValue));
        }
        if (bytes.Length < 4 || bytes[0] != 0xFF || bytes[1] != 0xD8) return null;
        var at = 2;
        while (at + 9 <= bytes.Length)
        {
            if (bytes[at] != 0xFF) return null;
            var marker = bytes[at + 1];
            var segment = BinaryPrimitives.ReadUInt16BigEndian(bytes.Slice(at + 2, 2));
            // Start-of-frame markers C0..CF, except the table markers C4, C8 and CC.
            if (marker is >= 0xC0 and <= 0xCF and not 0xC4 and not 0xC8 and not 0xCC)
                return (BinaryPrimitives.ReadUInt16BigEndian(bytes.Slice(at + 7, 2)), BinaryPrimitives.ReadUInt16BigEndian(bytes.Slice(at + 5, 2)));
            if (segment < 2) return null;
            at += 2 + segment;
        }
        return null;
    }
}
