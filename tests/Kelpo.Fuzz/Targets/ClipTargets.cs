using Kelpo.Engine.Audio;
using Kelpo.Engine.MonoGame.Audio;
using Kelpo.Engine.Services;

namespace Kelpo.Fuzz.Targets;

/// <summary>The sound decoder: a playable clip or none (with a warning), never an exception.</summary>
public abstract class ClipTarget : FuzzTarget
{
    public override void Run(byte[] input)
    {
        var clip = ClipDecoder.Decode("Sound/Effect/fuzz", input, new MemoryLog());
        if (clip != null && (clip.Pcm.Length % clip.BlockAlign != 0 || clip.Channels is not (1 or 2)))
            throw new FuzzPropertyException($"a clip of {clip.Pcm.Length} bytes in {clip.Channels} channels");
    }

    public override bool IsDocumented(Exception exception) => false;
}

public sealed class WavTarget : ClipTarget
{
    public override string Name => "wav";

    protected override IEnumerable<byte[]> ShippedSeeds() =>
        Repository.Files(Path.Combine(Repository.Resources, "Sound"), "*.wav").Take(2).Select(File.ReadAllBytes);
}

/// <summary>
/// Each input twice: as it is, and with its pages' checksums made good, so that mutations past the page layer
/// reach the decoder instead of stopping at the checksum.
/// </summary>
public sealed class OggTarget : ClipTarget
{
    public override string Name => "ogg";

    public override void Run(byte[] input)
    {
        base.Run(input);
        var resealed = OggPageSeal.Resealed(input);
        if (!resealed.AsSpan().SequenceEqual(input)) base.Run(resealed);
    }

    protected override IEnumerable<byte[]> ShippedSeeds() =>
        Repository.Files(Path.Combine(Repository.Resources, "Sound"), "*.ogg")
            .OrderBy(f => new FileInfo(f).Length).Take(2).Select(File.ReadAllBytes);
}
