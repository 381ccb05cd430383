/*
 * Checks that OggPageCheck accepts a file only when it is one unbroken stream of whole pages, and
 * that OggPageSeal can make edited pages valid again. The tests start from one generated file and
 * damage copies of it at offsets counted from its second page, or build faulty page sequences with
 * OggFile.
 */
using Kelpo.Engine.Audio;

namespace Kelpo.Engine.Tests.Audio;

public class OggPageCheckTests
{
    private static readonly byte[] OneStream = OggFile.Vorbis(1, 8000, 4000);

    // Where the second page starts: after the first page's header, one lacing value and the 30-byte packet.
    private const int SecondPage = 27 + 1 + 30;

    /// <summary>
    /// Works on a copy, because the static file is shared by the cases and must stay intact.
    /// </summary>
    private static byte[] Changed(Action<byte[]> change)
    {
        var file = OneStream.ToArray();
        change(file);
        return file;
    }

    public static TheoryData<string, byte[]> DamagedFiles() => new()
    {
        { "nothing", [] },
        { "a page cut by the end", OneStream[..^1] },
        { "bytes after the last page", [.. OneStream, 0] },
        { "a second stream", new OggFile().Page(0, OggFile.Identification(1, 8000)).Page(0, new byte[40], serial: 7).ToBytes() },
        { "a second page that begins a stream", new OggFile().Page(0, OggFile.Identification(1, 8000)).Page(0, new byte[40], beginsStream: true).ToBytes() },
        { "a first page that does not", new OggFile().Page(0, OggFile.Identification(1, 8000), beginsStream: false).ToBytes() },
        { "a page whose checksum fails", Changed(f => f[SecondPage + 30] ^= 1) },
        { "a page of another version", Changed(f => f[SecondPage + 4] = 1) },
        { "a page without its capture pattern", Changed(f => f[SecondPage] = (byte)'o') },
    };

    [Fact]
    public void OneStreamOfWholePagesFits() => Assert.True(OggPageCheck.OneWholeStream(OneStream));

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void DamagedPagesDoNotFit(string damage, byte[] file) => Assert.False(OggPageCheck.OneWholeStream(file), damage);

    [Fact]
    public void ResealingMakesEveryChecksumGoodAndCanClearTheLastPageFlag()
    {
        // Offset 30 is past the 27-byte header and the one lacing value, so this changes packet
        // data. The flag set next, 4 in header byte 5, marks a stream's last page. Both edits
        // leave the stored checksum stale.
        var damaged = Changed(f => f[SecondPage + 30] ^= 1);
        damaged[SecondPage + 5] |= 4;

        var resealed = OggPageSeal.Resealed(damaged);
        var open = OggPageSeal.Resealed(damaged, endsStream: false);

        Assert.True(OggPageCheck.OneWholeStream(resealed));
        Assert.Equal(4, resealed[SecondPage + 5] & 4);
        Assert.True(OggPageCheck.OneWholeStream(open));
        Assert.Equal(0, open[SecondPage + 5] & 4);
        // Resealing may change the flag and checksum in the page header, but the bytes from the
        // lacing value on must stay as they were, damage included.
        Assert.Equal(damaged[(SecondPage + 27)..], open[(SecondPage + 27)..]);
    }
}
