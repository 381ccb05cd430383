/*
 * Plays one clip at a time by keeping two things in step: a PlaybackCursor, which answers for
 * position and whether the source is playing, and a dynamic instance, which makes the sound. Play
 * and a seek during playback go through StreamFrom, which restarts the instance and queues the
 * first chunks; OnBufferNeeded then tops the queue up. Both use SubmitChunk, which advances the
 * shared _streamAt. Volume and pitch live in fields because the instance is created late and may
 * be replaced.
 */
using Kelpo.Engine.Audio;
using Microsoft.Xna.Framework.Audio;

namespace Kelpo.Engine.MonoGame.Audio;

/// <summary>
/// A voice that streams its clip's PCM into a <see cref="DynamicSoundEffectInstance"/> a chunk at a time, so it
/// can start anywhere in the clip and loop from the end back to the start. Its clock runs at the speed actually
/// played (see <see cref="PitchOctaves"/>); pitch 0 pauses the instance.
/// </summary>
internal sealed class MonoGameAudioSource : IAudioSource
{
    /// <summary>
    /// Three chunks of 2048 frames hold 6144 frames, 128 ms at 48000 Hz and normal speed. A change
    /// of Loop reaches only chunks not yet queued.
    /// </summary>
    private const int ChunkFrames = 2048;
    private const int QueuedChunks = 3;

    private readonly PlaybackCursor _cursor;
    private DynamicSoundEffectInstance? _instance;
    private MonoGameAudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _mute;
    /// <summary>
    /// Byte offset into the clip's PCM of the next chunk to submit, which runs ahead of what is
    /// heard.
    /// </summary>
    private int _streamAt;
    private bool _streamEnded;

    public MonoGameAudioSource(Func<double> clock) => _cursor = new PlaybackCursor(clock);

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            // Comes before the type check, so a rejected clip still stops the source, with the old
            // clip kept.
            Stop();
            var clip = value as MonoGameAudioClip;
            if (value != null && clip == null) throw new ArgumentException("The clip was made by another audio device.", nameof(value));
            // An instance is bound to the sample rate and channel count it was made with, so it is
            // reused only when both match.
            if (_instance != null && (clip == null || clip.SampleRate != _clip?.SampleRate || clip.Channels != _clip.Channels))
            {
                _instance.Dispose();
                _instance = null;
            }
            _clip = clip;
            _cursor.Length = clip?.Length ?? 0f;
        }
    }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = AudioArguments.Pitch(value);
            _cursor.Rate = PitchOctaves.PlayedSpeed(_pitch);
            ApplyPitch();
        }
    }

    public bool Loop
    {
        get => _cursor.Loop;
        set => _cursor.Loop = value;
    }

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            ApplyVolume();
        }
    }

    public bool IsPlaying
    {
        get
        {
            if (_cursor.IsRunning) return true;
            // The cursor can reach the end before the instance has stopped, so reading this
            // property also silences what is left.
            if (_instance is { State: not SoundState.Stopped }) _instance.Stop();
            return false;
        }
    }

    public float PlaybackTime
    {
        get => _cursor.Position;
        set
        {
            _cursor.Position = value;
            if (_cursor.IsRunning) StreamFrom(_cursor.Position);
        }
    }

    public void Play()
    {
        if (_clip == null) return;
        // Read before the cursor starts running, so the sound begins at the position held until
        // now.
        var start = _cursor.Position;
        _cursor.Play();
        StreamFrom(start);
    }

    public void Stop()
    {
        _cursor.Stop();
        _instance?.Stop();
    }

    public void Dispose()
    {
        _cursor.Stop();
        _instance?.Dispose();
        _instance = null;
    }

    private void StreamFrom(float seconds)
    {
        var clip = _clip!;
        if (_instance == null)
        {
            _instance = new DynamicSoundEffectInstance(clip.SampleRate, clip.ChannelLayout);
            _instance.BufferNeeded += OnBufferNeeded;
        }
        _instance.Stop();
        // Capped at the clip's frame count. 1.5 s at 44100 Hz is frame 66150, byte 264600 in
        // stereo; going through whole frames keeps the channels from swapping.
        var frame = Math.Min((long)(seconds * clip.SampleRate), clip.Pcm.Length / clip.BlockAlign);
        _streamAt = (int)frame * clip.BlockAlign;
        _streamEnded = false;
        ApplyVolume();
        // Fills the queue before playback starts. A 3000-frame clip gives chunks of 2048 and 952
        // frames, then ends, or with Loop starts again at 0.
        for (var i = 0; i < QueuedChunks && SubmitChunk(); i++) { }
        _instance.Play();
        // Must follow Play, because ApplyPitch ignores a stopped instance; at pitch 0 it pauses at
        // once.
        ApplyPitch();
    }

    private void OnBufferNeeded(object? sender, EventArgs e)
    {
        if (_instance == null) return;
        // MonoGame walks its playing instances backwards, so stopping this one from its own event is safe.
        if (!_cursor.IsRunning || (_streamEnded && _instance.PendingBufferCount == 0))
        {
            _instance.Stop();
            return;
        }
        while (_instance.PendingBufferCount < QueuedChunks && SubmitChunk()) { }
    }

    private bool SubmitChunk()
    {
        var clip = _clip!;
        if (_streamAt >= clip.Pcm.Length)
        {
            // An empty clip ends even when looping, since wrapping to 0 would give no data to
            // submit.
            if (!Loop || clip.Pcm.Length == 0)
            {
                _streamEnded = true;
                return false;
            }
            _streamAt = 0;
        }
        // A chunk stops at the clip's end and does not wrap, so the last may be short.
        var count = Math.Min(ChunkFrames * clip.BlockAlign, clip.Pcm.Length - _streamAt);
        _instance!.SubmitBuffer(clip.Pcm, _streamAt, count);
        _streamAt += count;
        return true;
    }

    private void ApplyVolume()
    {
        if (_instance != null) _instance.Volume = _mute ? 0f : _volume;
    }

    private void ApplyPitch()
    {
        if (_instance == null || _instance.State == SoundState.Stopped) return;
        // Zero speed has no value in octaves, so it is played as a pause; a later non-zero pitch
        // resumes the instance below.
        if (_pitch == 0f)
        {
            _instance.Pause();
            return;
        }
        _instance.Pitch = PitchOctaves.FromMultiplier(_pitch);
        if (_instance.State == SoundState.Paused) _instance.Resume();
    }
}
