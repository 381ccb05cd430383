using Kelpo.Engine.MonoGame.Audio;
using Kelpo.Engine.Services;
using Kelpo.Fuzz.Targets;

namespace Kelpo.Fuzz.Fixtures;

public class ClipFixtureTests
{
    public static TheoryData<string> ShippedOggFiles() =>
        new(Repository.Files(Path.Combine(Repository.Resources, "Sound"), "*.ogg").Select(f => Path.GetRelativePath(Repository.Resources, f)));

    [Theory]
    [MemberData(nameof(ShippedOggFiles))]
    public void EveryShippedOggFilePassesTheSetupCheckAndDecodes(string file)
    {
        var log = new MemoryLog();
        var clip = ClipDecoder.Decode(file, File.ReadAllBytes(Path.Combine(Repository.Resources, file)), log);

        Assert.NotNull(clip);
        Assert.True(clip.Pcm.Length > 0);
    }

    // Inputs the Vorbis decoder did not return from; each is refused before the decoder sees it.
    [Theory]
    [InlineData("damaged-setup-header.ogg")] // codebooks that overrun the setup header
    [InlineData("codebook-count-cut.ogg")] // 2 codebooks declared of 39: the rest read as floors and modes
    [InlineData("spliced-setup.ogg")] // a setup header cut short and joined to another
    [InlineData("second-stream-damaged.ogg")] // whole headers, then a second stream whose identification is damaged
    [InlineData("page-checksums-fail.ogg")] // one stream of whole pages, every checksum failing
    public void AnOggFileTheDecoderWouldHangOnIsRefusedWithAWarning(string file)
    {
        var log = new MemoryLog();
        var data = File.ReadAllBytes(Path.Combine(Corpus.Folder("ogg"), file));

        Assert.Null(ClipDecoder.Decode("Sound/Effect/damaged", data, log));
        Assert.Contains(log.Entries, e => e.Message.StartsWith("Audio clip Sound/Effect/damaged: its OGG", StringComparison.Ordinal));
    }

    [Fact]
    public async Task AnOggFileWhoseLastPacketIsDamagedDecodesToAClipCutAtItsFrameCount()
    {
        // Whole, sealed pages; a damaged last packet sent the decoder's own cut at the last granule below zero,
        // and its read never returned.
        var data = File.ReadAllBytes(Path.Combine(Corpus.Folder("ogg"), "last-packet-damaged.ogg"));
        Assert.True(Kelpo.Engine.Audio.OggVorbisInfo.TryRead(data, out var info));

        // A TimeoutException here is the hang.
        var clip = await Task.Run(() => ClipDecoder.Decode("Sound/Effect/damaged", data, new MemoryLog())).WaitAsync(TimeSpan.FromSeconds(10));

        Assert.NotNull(clip);
        Assert.True(clip.Pcm.Length <= info.FrameCount * info.Channels * 2);
    }
}
