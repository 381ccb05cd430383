using Kelpo.Engine.Audio;
using Microsoft.Xna.Framework.Audio;

namespace Kelpo.Engine.MonoGame.Audio;

/// <summary>A clip held as 16-bit PCM; its <see cref="SoundEffect"/> for one-shots is made on first use.</summary>
internal sealed class MonoGameAudioClip(string name, byte[] pcm, int sampleRate, int channels)
    : AudioClip(name, (float)((double)pcm.Length / (2 * channels) / sampleRate), sampleRate, channels)
{
    private SoundEffect? _effect;

    /// <summary>Interleaved 16-bit signed little-endian samples.</summary>
    public byte[] Pcm { get; } = pcm;

    /// <summary>Bytes per sample frame.</summary>
    public int BlockAlign => 2 * Channels;

    public override long DecodedBytes => Pcm.Length;

    public AudioChannels ChannelLayout => Channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo;

    public SoundEffect Effect => _effect ??= new SoundEffect(Pcm, SampleRate, ChannelLayout);
}
