namespace Kelpo.Engine.Audio;

/// <summary>A decoded sound, made by an <see cref="IAudioDevice"/>; devices derive from it to keep their samples.</summary>
public class AudioClip
{
    /// <summary>Describes a clip.</summary>
    /// <param name="name">Its resource path or file name.</param>
    /// <param name="length">Seconds from start to end.</param>
    /// <param name="sampleRate">Sample frames per second.</param>
    /// <param name="channels">1 for mono, 2 for stereo.</param>
    public AudioClip(string name, float length, int sampleRate, int channels)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
        Length = length;
        SampleRate = sampleRate;
        Channels = channels;
    }

    /// <summary>Its resource path or file name.</summary>
    public string Name { get; }

    /// <summary>Seconds from start to end.</summary>
    public float Length { get; }

    /// <summary>Sample frames per second.</summary>
    public int SampleRate { get; }

    /// <summary>1 for mono, 2 for stereo.</summary>
    public int Channels { get; }

    /// <summary>Bytes of decoded samples the clip holds; none for a clip that only describes its sound.</summary>
    public virtual long DecodedBytes => 0;

    /// <inheritdoc />
    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
