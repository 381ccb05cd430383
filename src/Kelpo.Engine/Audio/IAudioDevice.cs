namespace Kelpo.Engine.Audio;

/// <summary>
/// Where sound goes: decodes clips, makes sources, and plays one-shots that overlap each other. All sound is
/// 2D. Use from the main thread.
/// </summary>
public interface IAudioDevice
{
    /// <summary>True when nothing is heard (no audio hardware, or a test).</summary>
    bool IsSilent { get; }

    /// <summary>
    /// Decodes a clip from the bytes of a WAV (8- or 16-bit PCM) or OGG Vorbis file; null when they are neither
    /// or are broken. The signature fits <c>ResourceStore.RegisterLoader&lt;AudioClip&gt;</c>.
    /// </summary>
    AudioClip? LoadClip(string name, byte[] data);

    /// <summary>Makes a source that plays one clip at a time.</summary>
    IAudioSource CreateSource();

    /// <summary>Plays <paramref name="clip"/> once, over anything already playing.</summary>
    /// <param name="clip">What to play.</param>
    /// <param name="volume">Loudness 0..1.</param>
    /// <param name="pitch">Speed multiplier; 1 is as recorded, 0 plays nothing.</param>
    void PlayOneShot(AudioClip clip, float volume = 1f, float pitch = 1f);
}
