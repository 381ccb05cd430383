using System.Diagnostics;
using Kelpo.Engine.Audio;
using Kelpo.Engine.Services;
using Microsoft.Xna.Framework.Audio;

namespace Kelpo.Engine.MonoGame.Audio;

/// <summary>
/// Sound through MonoGame (OpenAL). Sources stream their clip into dynamic instances; one-shots are
/// fire-and-forget plays of the clip's sound effect, so they overlap. Make one with <see cref="AudioDeviceFactory"/>,
/// which falls back to silence on a machine without audio hardware.
/// </summary>
public sealed class MonoGameAudioDevice : IAudioDevice
{
    private readonly ILog _log;
    private readonly Stopwatch _clock = Stopwatch.StartNew();

    /// <summary>Opens the audio hardware.</summary>
    /// <exception cref="NoAudioHardwareException">When there is none.</exception>
    public MonoGameAudioDevice(ILog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        _log = log;
        // MonoGame opens OpenAL on the first sound effect and throws there when it cannot.
        new SoundEffect(new byte[4], 22050, AudioChannels.Mono).Dispose();
    }

    /// <inheritdoc />
    public bool IsSilent => false;

    /// <inheritdoc />
    public AudioClip? LoadClip(string name, byte[] data)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(data);
        return ClipDecoder.Decode(name, data, _log);
    }

    /// <inheritdoc />
    public IAudioSource CreateSource() => new MonoGameAudioSource(() => _clock.Elapsed.TotalSeconds);

    /// <inheritdoc />
    public void PlayOneShot(AudioClip clip, float volume = 1f, float pitch = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (AudioArguments.Pitch(pitch) == 0f) return;
        if (clip is not MonoGameAudioClip ours) throw new ArgumentException("The clip was made by another audio device.", nameof(clip));
        // Play answers false when MonoGame's instance limit is reached; that sound is dropped.
        ours.Effect.Play(Math.Clamp(volume, 0f, 1f), PitchOctaves.FromMultiplier(pitch), 0f);
    }
}
