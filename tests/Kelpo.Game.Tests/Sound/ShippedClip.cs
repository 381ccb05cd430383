using Kelpo.Engine.Audio;
using Kelpo.Game.Tests.Art;
using NVorbis;

namespace Kelpo.Game.Tests.Sound;

/// <summary>A clip of the shipped resources, decoded whole.</summary>
public sealed class ShippedClip
{
    private ShippedClip(string resource, byte[] file, float[] samples, int rate, int channels)
    {
        Resource = resource;
        File = file;
        Samples = samples;
        Rate = rate;
        Channels = channels;
    }

    public string Resource { get; }

    public byte[] File { get; }

    public float[] Samples { get; }

    public int Rate { get; }

    public int Channels { get; }

    public double Seconds => (double)Samples.Length / Channels / Rate;

    public float Peak => Samples.Length == 0 ? 0 : Samples.Max(MathF.Abs);

    public double Rms => Math.Sqrt(Samples.Sum(s => (double)s * s) / Math.Max(1, Samples.Length));

    /// <summary>The loudest sample within <paramref name="seconds"/> of the start or the end.</summary>
    public float EdgePeak(double seconds, bool atEnd)
    {
        var count = Math.Min(Samples.Length, (int)(seconds * Rate) * Channels);
        var edge = atEnd ? Samples.AsSpan(Samples.Length - count) : Samples.AsSpan(0, count);
        var peak = 0f;
        foreach (var s in edge) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// <summary>The OGG Vorbis file of <paramref name="resource"/> under the source tree's resources, decoded.</summary>
    public static ShippedClip Load(string resource)
    {
        var file = System.IO.File.ReadAllBytes(Path.Combine(SourceTree.Resources, resource + ".ogg"));
        using var reader = new VorbisReader(new MemoryStream(file), closeOnDispose: true);
        var samples = new List<float>();
        var buffer = new float[8192];
        int read;
        while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0) samples.AddRange(buffer.AsSpan(0, read));
        return new ShippedClip(resource, file, samples.ToArray(), reader.SampleRate, reader.Channels);
    }

    /// <summary>The length the engine reads from the file's pages without decoding.</summary>
    public float PageLength => OggVorbisInfo.TryRead(File, out var info) ? info.Length : -1f;
}
