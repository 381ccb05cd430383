/*
 * Checks that WAV and OGG Vorbis bytes are turned into clips with the right length, rate and
 * channel count, and that malformed bytes give no clip. WavFile and OggFile build the input in
 * memory, so each case can set header fields, sizes and chunk order directly. Two tables feed the
 * theories that go through SilentAudioDevice.LoadClip. The remaining tests call OggVorbisInfo and
 * WavReader directly for details a clip does not show.
 */
using Kelpo.Engine.Audio;

namespace Kelpo.Engine.Tests.Audio;

public class ClipDecodingTests
{
    /// <summary>
    /// Each row holds a name, the file, and the expected seconds, rate and channels. Seconds are
    /// sample frames over rate: 12000 / 8000 = 1.5 for the 8-bit file. The cut file claims 4000
    /// bytes but has 501, so its length comes from the 250 whole 16-bit frames present: 250 / 1000
    /// = 0.25.
    /// </summary>
    public static TheoryData<string, byte[], float, int, int> GoodFiles() => new()
    {
        { "mono 16-bit", WavFile.Pcm(1, 22050, 16, 11025).ToBytes(), 0.5f, 22050, 1 },
        { "stereo 8-bit", WavFile.Pcm(2, 8000, 8, 12000).ToBytes(), 1.5f, 8000, 2 },
        { "extensible header", new WavFile().Format(0xFFFE, 2, 44100, 16, size: 40, subFormat: 1).Data(new byte[44100 * 4]).ToBytes(), 1f, 44100, 2 },
        { "odd chunk before the data", new WavFile().Format(1, 1, 8000, 16).Chunk("LIST", new byte[7]).Data(new byte[16000]).ToBytes(), 1f, 8000, 1 },
        { "data cut short", new WavFile().Format(1, 1, 1000, 16).Data(new byte[501], claimedSize: 4000).ToBytes(), 0.25f, 1000, 1 },
        { "ogg vorbis", OggFile.Vorbis(2, 44100, 110250), 2.5f, 44100, 2 },
    };

    [Theory]
    [MemberData(nameof(GoodFiles))]
    public void TheSilentDeviceDecodesTheLengthOfWavAndOggFiles(string kind, byte[] file, float length, int rate, int channels)
    {
        var clip = new SilentAudioDevice().LoadClip("Sound/Effect/" + kind, file);

        Assert.NotNull(clip);
        Assert.Equal(("Sound/Effect/" + kind, rate, channels), (clip.Name, clip.SampleRate, clip.Channels));
        Assert.Equal(length, clip.Length, 5);
    }

    /// <summary>
    /// The rows cover bad signatures, unsupported sample formats, missing or misplaced chunks, and
    /// sizes that do not add up. For example, two 16-bit channels need a block align of 4 where the
    /// file says 2, and the OGG cut at 40 bytes ends inside a first page of 27 + 1 + 30 = 58.
    /// </summary>
    public static TheoryData<string, byte[]> BrokenFiles() => new()
    {
        { "empty", [] },
        { "header only", "RIFF"u8.ToArray() },
        { "not a wave", new WavFile { Wave = "AVI " }.Format(1, 1, 8000, 16).Data(new byte[8]).ToBytes() },
        { "float samples", new WavFile().Format(3, 1, 8000, 32).Data(new byte[8]).ToBytes() },
        { "24-bit samples", new WavFile().Format(1, 1, 8000, 24).Data(new byte[9]).ToBytes() },
        { "extensible float", new WavFile().Format(0xFFFE, 1, 8000, 16, size: 40, subFormat: 3).Data(new byte[8]).ToBytes() },
        { "data before format", new WavFile().Data(new byte[8]).Format(1, 1, 8000, 16).ToBytes() },
        { "no data", new WavFile().Format(1, 1, 8000, 16).ToBytes() },
        { "short format", new WavFile().Format(1, 1, 8000, 16, size: 12).Data(new byte[8]).ToBytes() },
        { "wrong block align", new WavFile().Format(1, 2, 8000, 16, blockAlign: 2).Data(new byte[8]).ToBytes() },
        { "no channels", new WavFile().Format(1, 0, 8000, 16).Data(new byte[8]).ToBytes() },
        { "no rate", new WavFile().Format(1, 1, 0, 16).Data(new byte[8]).ToBytes() },
        { "huge chunk", new WavFile().Format(1, 1, 8000, 16).Chunk("LIST", new byte[4], claimedSize: int.MaxValue).Data(new byte[8]).ToBytes() },
        // Odd and just under 2^31 less its offset: its padded end wraps past int.MaxValue.
        { "huge odd chunk", new WavFile().Format(1, 1, 8000, 16).Chunk("LIST", new byte[4], claimedSize: int.MaxValue - 44).Data(new byte[8]).ToBytes() },
        { "ogg of another codec", new OggFile().Page(0, OggFile.Identification(2, 48000, "opusHd")).ToBytes() },
        { "ogg without a rate", new OggFile().Page(0, OggFile.Identification(1, 0)).ToBytes() },
        { "ogg cut in its first page", OggFile.Vorbis(1, 8000, 100)[..40] },
        { "neither", "ID3\u0004 not a sound"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void ABrokenFileGivesNoClip(string kind, byte[] file)
    {
        // The result must be null and not an exception, which would fail the test as well.
        Assert.Null(new SilentAudioDevice().LoadClip(kind, file));
    }

    [Fact]
    public void TheLengthOfAnOggIsTheLastGranuleOfItsOwnStream()
    {
        // The page at 999,999 has another serial number and must not count. Granule -1 means that
        // no packet ends on that page, so it gives no position either. That leaves 12000 frames,
        // and 12000 / 8000 = 1.5 s.
        var file = new OggFile()
            .Page(0, OggFile.Identification(1, 8000))
            .Page(4000, new byte[300])
            .Page(999_999, new byte[10], serial: 7)
            .Page(12000, new byte[300])
            .Page(-1, new byte[255])
            .ToBytes();

        Assert.True(OggVorbisInfo.TryRead(file, out var info));
        Assert.Equal((1, 8000, 12000L, 1.5f), (info.Channels, info.SampleRate, info.FrameCount, info.Length));

        // A last page cut off leaves the length of the pages before it.
        Assert.True(OggVorbisInfo.TryRead(file.AsSpan(0, file.Length - 100), out var cut));
        // The last page is 27 + 2 + 255 = 284 bytes long, so dropping 100 cuts only that page and
        // the one at 12000 stays whole.
        Assert.Equal(12000L, cut.FrameCount);
    }

    [Fact]
    public void EightBitSamplesWidenToSixteen()
    {
        var file = new WavFile().Format(1, 1, 8000, 8).Data([0, 128, 255, 64]).ToBytes();
        Assert.True(WavReader.TryRead(file, out var info));

        var pcm = WavReader.ToPcm16(file, info);

        // 8-bit WAV samples are unsigned around 128, so the widened value is (b - 128) * 256: 255
        // gives 127 * 256 = 32512 and 64 gives -16384.
        Assert.Equal(new short[] { -32768, 0, 32512, -16384 }, Enumerable.Range(0, 4).Select(i => BitConverter.ToInt16(pcm, i * 2)));
    }
}
