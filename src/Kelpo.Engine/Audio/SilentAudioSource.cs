/*
 * Tracks what a playing source would report without making a sound. Volume, pitch and mute are
 * only stored for the record, while clip length, loop and rate go to a PlaybackCursor that derives
 * position and end of play from the device's clock.
 */
namespace Kelpo.Engine.Audio;

/// <summary>A source of a <see cref="SilentAudioDevice"/>: it keeps time as if it played, and reports each start to the device.</summary>
internal sealed class SilentAudioSource(SilentAudioDevice device, Func<double> clock) : IAudioSource
{
    private readonly PlaybackCursor _cursor = new(clock);
    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            // Stopping first also drops any start position set for the old clip; a null clip
            // leaves length 0.
            _cursor.Stop();
            _clip = value;
            _cursor.Length = value?.Length ?? 0f;
        }
    }

    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = AudioArguments.Pitch(value);
            // The cursor re-anchors on a rate change, so time already played keeps its old speed.
            _cursor.Rate = _pitch;
        }
    }

    public bool Loop
    {
        get => _cursor.Loop;
        set => _cursor.Loop = value;
    }

    public bool Mute { get; set; }

    public bool IsPlaying => _cursor.IsRunning;

    public float PlaybackTime
    {
        get => _cursor.Position;
        set => _cursor.Position = value;
    }

    public void Play()
    {
        if (_clip == null) return;
        // Read before Play, which resets the stored start position to 0.
        var start = _cursor.Position;
        _cursor.Play();
        device.Record(new PlayedSound(_clip.Name, _volume, _pitch, Loop, Mute, OneShot: false, start));
    }

    public void Stop() => _cursor.Stop();

    public void Dispose() => _cursor.Stop();
}
