/*
 * Feeds PngHeader.TryReadSize the start of a PNG, either sound or with one thing wrong, and checks
 * the result and both sizes together. Png builds the bytes, and its optional arguments spoil the
 * chunk name or length.
 */
using System.Buffers.Binary;
using Kelpo.Engine.Rendering;

namespace Kelpo.Engine.Tests.Rendering;

public sealed class PngHeaderTests
{
    // The signature and the header chunk of a picture of the given size, then a few bytes of what would follow.
    private static byte[] Png(uint width, uint height, string chunk = "IHDR", uint length = 13)
    {
        // That makes 41 bytes: signature, chunk length and type, header data, checksum and 8 bytes
        // of whatever comes next.
        var file = new byte[8 + 8 + 13 + 4 + 8];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(file, 0);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(8), length);
        // The name must have four letters to fill bytes 12 to 15; the width is written right after
        // it.
        System.Text.Encoding.ASCII.GetBytes(chunk).CopyTo(file, 12);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(16), width);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(20), height);
        return file;
    }

    [Theory]
    [InlineData("a picture", 1024, 512)]
    [InlineData("one pixel", 1, 1)]
    [InlineData("no width", 0, 0)]
    [InlineData("a width past what an int holds", 0, 0)]
    [InlineData("another chunk first", 0, 0)]
    [InlineData("a header chunk of another length", 0, 0)]
    [InlineData("cut inside the height", 0, 0)]
    [InlineData("another signature", 0, 0)]
    public void The_size_is_read_only_from_a_whole_header_chunk_of_at_least_a_pixel(string file, int width, int height)
    {
        // 0x8000_0000 is 2,147,483,648, one more than an int holds. The height takes bytes 20 to
        // 23, so keeping 23 bytes cuts off its last one.
        var bytes = file switch
        {
            "a picture" => Png(1024, 512),
            "one pixel" => Png(1, 1),
            "no width" => Png(0, 64),
            "a width past what an int holds" => Png(0x8000_0000u, 64),
            "another chunk first" => Png(64, 64, "gAMA"),
            "a header chunk of another length" => Png(64, 64, length: 12),
            "cut inside the height" => Png(64, 64)[..23],
            _ => [.. "GIF89a"u8, .. Png(64, 64)[6..]],
        };

        var read = PngHeader.TryReadSize(bytes, out var w, out var h);

        // A row with width 0 expects false, and then both sizes must be 0, even when one of them
        // was readable, as in "no width".
        Assert.Equal((width > 0, width, height), (read, w, h));
    }
}
