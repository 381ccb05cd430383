namespace Kelpo.Engine.Audio;

/// <summary>
/// A voice that plays one clip at a time. <see cref="Play"/> starts from the beginning, or from where
/// <see cref="PlaybackTime"/> was set while stopped; a clip that does not loop stops by itself at its end.
/// </summary>
public interface IAudioSource : IDisposable
{
    /// <summary>The clip; changing it stops playback.</summary>
    AudioClip? Clip { get; set; }

    /// <summary>Loudness 0..1.</summary>
    float Volume { get; set; }

    /// <summary>Speed multiplier, 0 or more: 2 plays twice as fast and an octave higher; 0 holds playback silently.</summary>
    float Pitch { get; set; }

    /// <summary>Start over at the end instead of stopping.</summary>
    bool Loop { get; set; }

    /// <summary>Silences the source while its playback goes on.</summary>
    bool Mute { get; set; }

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/> or the end of a clip that does not loop; muted or held at pitch 0 included.</summary>
    bool IsPlaying { get; }

    /// <summary>Seconds into the clip; setting it while playing seeks.</summary>
    float PlaybackTime { get; set; }

    /// <summary>Starts the clip.</summary>
    void Play();

    /// <summary>Stops and rewinds to the start.</summary>
    void Stop();
}
