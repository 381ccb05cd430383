/*
 * Checks that a PendingPicture hands over its bytes a single time. Without a read function Take
 * returns the array given at construction; with one, Take calls it and accepts the result only if
 * it is still a PNG of the expected size. Png builds just enough of a file for that size check.
 */
using System.Buffers.Binary;
using Kelpo.Engine.Rendering;

namespace Kelpo.Engine.Tests.Rendering;

public sealed class PendingPictureTests
{
    // Enough of a PNG for its size to be read: the signature and the header chunk.
    private static byte[] Png(int width, int height)
    {
        // The 33 bytes are 8 of signature, 4 of length, 4 of type, 13 of header data and a 4-byte
        // checksum, which stays zero here.
        var file = new byte[33];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(file, 0);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(8), 13);
        "IHDR"u8.CopyTo(file.AsSpan(12));
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(16), (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(20), (uint)height);
        return file;
    }

    [Fact]
    public void Without_a_way_to_read_again_the_first_bytes_are_given_once()
    {
        var first = Png(64, 32);
        var pending = new PendingPicture(first, 64, 32);

        Assert.Same(first, pending.Take());
        Assert.Throws<InvalidOperationException>(() => pending.Take());
    }

    [Fact]
    public void With_a_way_to_read_again_the_file_is_read_only_when_taken()
    {
        var reads = 0;
        var again = Png(64, 32);
        // The first bytes and the ones read again are equal but separate arrays, so Assert.Same
        // can tell which were returned.
        var pending = new PendingPicture(Png(64, 32), 64, 32, () => { reads++; return again; });
        Assert.Equal(0, reads);

        Assert.Same(again, pending.Take());
        Assert.Equal(1, reads);
        // The second Take must be refused before reading, so the count stays at 1.
        Assert.Throws<InvalidOperationException>(() => pending.Take());
        Assert.Equal(1, reads);
    }

    [Theory]
    [InlineData("gone", typeof(FileNotFoundException), "gone")]
    [InlineData("another size", typeof(InvalidDataException), "no longer the 64x32 PNG")]
    [InlineData("no PNG", typeof(InvalidDataException), "no longer the 64x32 PNG")]
    public void A_file_read_again_that_is_not_the_one_first_read_is_refused(string change, Type refusal, string reason)
    {
        // Null stands for a file that no longer exists. The 32x32 picture is a proper PNG of the
        // wrong size, and the GIF text lacks the PNG signature.
        byte[]? again = change switch
        {
            "gone" => null,
            "another size" => Png(32, 32),
            _ => "GIF89a and more of another picture"u8.ToArray(),
        };
        var pending = new PendingPicture(Png(64, 32), 64, 32, () => again);

        var refused = Assert.Throws(refusal, () => pending.Take());
        Assert.Contains(reason, refused.Message);
    }
}
