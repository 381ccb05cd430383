using Kelpo.TestSupport;

namespace Kelpo.Game.Tests.Services.Server;

/// <summary>Small real pictures for the banner: a PNG and the head of a JPEG.</summary>
internal static class TinyImages
{
    public static byte[] Png(int width, int height) => PngWriter.Encode(width, height, new byte[width * height * 4]);

    public static string Base64Png(int width, int height) => Convert.ToBase64String(Png(width, height));

    /// <summary>The start of a baseline JPEG: its start marker, an empty comment and a frame header of the given size.</summary>
    public static byte[] JpegHead(int width, int height)
    {
        var jpeg = new List<byte> { 0xFF, 0xD8, 0xFF, 0xFE, 0x00, 0x02, 0xFF, 0xC0, 0x00, 0x0B, 0x08 };
        jpeg.AddRange([(byte)(height >> 8), (byte)height, (byte)(width >> 8), (byte)width, 0x01, 0x01, 0x11, 0x00]);
        return jpeg.ToArray();
    }
}
