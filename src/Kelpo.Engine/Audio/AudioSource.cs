using Kelpo.Engine.Nodes;

namespace Kelpo.Engine.Audio;

/// <summary>
/// A sound on a node: a voice of an <see cref="IAudioDevice"/> with its clip, volume, pitch (a speed multiplier,
/// 0 holds it), loop and mute. It stops when its node goes inactive and gives its voice back when destroyed.
/// Add it with <c>node.AddComponent(new AudioSource(device))</c>.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private readonly IAudioDevice _device;
    private readonly IAudioSource _voice;

    /// <summary>Makes a source that plays through <paramref name="device"/>.</summary>
    public AudioSource(IAudioDevice device)
    {
        ArgumentNullException.ThrowIfNull(device);
        _device = device;
        _voice = device.CreateSource();
    }

    /// <summary>The clip; changing it stops playback.</summary>
    public AudioClip? Clip
    {
        get => _voice.Clip;
        set => _voice.Clip = value;
    }

    /// <summary>Loudness 0..1.</summary>
    public float Volume
    {
        get => _voice.Volume;
        set => _voice.Volume = value;
    }

    /// <summary>Speed multiplier, 0 or more; 0 holds playback silently.</summary>
    public float Pitch
    {
        get => _voice.Pitch;
        set => _voice.Pitch = value;
    }

    /// <summary>Start over at the end instead of stopping.</summary>
    public bool Loop
    {
        get => _voice.Loop;
        set => _voice.Loop = value;
    }

    /// <summary>Silences the source and its one-shots while playback goes on.</summary>
    public bool Mute
    {
        get => _voice.Mute;
        set => _voice.Mute = value;
    }

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/> or the end of a clip that does not loop.</summary>
    public bool IsPlaying => _voice.IsPlaying;

    /// <summary>Seconds into the clip; set while stopped, it is where the next <see cref="Play"/> starts.</summary>
    public float PlaybackTime
    {
        get => _voice.PlaybackTime;
        set => _voice.PlaybackTime = value;
    }

    /// <summary>Seconds in the clip, 0 without one.</summary>
    public float ClipLength => _voice.Clip?.Length ?? 0f;

    /// <summary>The clip's name, empty without one.</summary>
    public string ClipName => _voice.Clip?.Name ?? "";

    /// <summary>Plays the clip from the start (or from <see cref="PlaybackTime"/> set while stopped).</summary>
    public void Play() => _voice.Play();

    /// <summary>Stops and rewinds.</summary>
    public void Stop() => _voice.Stop();

    /// <summary>Plays <paramref name="clip"/> once over whatever plays, at this source's volume times <paramref name="volumeScale"/> and its pitch.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!Mute) _device.PlayOneShot(clip, Volume * volumeScale, Pitch);
    }

    protected override void OnDisable() => _voice.Stop();

    protected override void OnDestroy() => _voice.Dispose();
}
