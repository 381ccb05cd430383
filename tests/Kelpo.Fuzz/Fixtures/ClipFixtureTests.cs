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

    [Fact]
    public void AnOggFileWhoseCodebooksOverrunTheSetupHeaderIsRefusedBeforeDecoding()
    {
        // A mutated shipped file on which the Vorbis decoder spun for seconds building its codebooks.
        var log = new MemoryLog();
        var data = File.ReadAllBytes(Path.Combine(Corpus.Folder("ogg"), "damaged-setup-header.ogg"));

        Assert.Null(ClipDecoder.Decode("Sound/Effect/damaged", data, log));
        Assert.Contains(log.Entries, e => e.Message.Contains("setup header is damaged"));
    }
}
