using System.Diagnostics;

namespace Kelpo.Engine.Audio;

/// <summary>
/// A device that plays nothing and records what would have played, for tests and machines without audio
/// hardware. Clips still know their length (WAV from its samples, OGG Vorbis from its last page), and sources
/// keep time on the clock they are given, so they stop at the end of a clip as real ones do. The stand-in of a
/// machine without audio records nothing, so a long session does not grow with every sound.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private readonly List<PlayedSound> _played = new();
    // Room for more one-shots at once than a cascade plays, so a play makes nothing.
    private readonly List<double> _oneShotEnds = new(256);
    private readonly Func<double> _clock;
    private readonly bool _records;

    /// <summary>
    /// Makes a device on <paramref name="clock"/> (seconds), by default the wall clock; it keeps <see cref="Played"/>
    /// unless <paramref name="records"/> is false.
    /// </summary>
    public SilentAudioDevice(Func<double>? clock = null, bool records = true)
    {
        _records = records;
        if (clock != null)
        {
            _clock = clock;
            return;
        }
        var watch = Stopwatch.StartNew();
        _clock = () => watch.Elapsed.TotalSeconds;
    }

    /// <inheritdoc />
    public bool IsSilent => true;

    /// <summary>Every start so far, oldest first.</summary>
    public IReadOnlyList<PlayedSound> Played => _played;

    /// <summary>One-shots that would still be heard now.</summary>
    public int OneShotsPlaying
    {
        get
        {
            var now = _clock();
            var count = 0;
            foreach (var end in _oneShotEnds)
                if (end > now) count++;
            return count;
        }
    }

    /// <summary>Forgets what was played.</summary>
    public void ClearPlayed()
    {
        _played.Clear();
        _oneShotEnds.Clear();
    }

    /// <inheritdoc />
    public AudioClip? LoadClip(string name, byte[] data)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(data);
        if (WavReader.TryRead(data, out var wav)) return new AudioClip(name, wav.Length, wav.SampleRate, wav.Channels);
        if (OggVorbisInfo.TryRead(data, out var ogg)) return new AudioClip(name, ogg.Length, ogg.SampleRate, ogg.Channels);
        return null;
    }

    /// <inheritdoc />
    public IAudioSource CreateSource() => new SilentAudioSource(this, _clock);

    /// <inheritdoc />
    public void PlayOneShot(AudioClip clip, float volume = 1f, float pitch = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (AudioArguments.Pitch(pitch) == 0f) return;
        Record(new PlayedSound(clip.Name, Math.Clamp(volume, 0f, 1f), pitch, Loop: false, Muted: false, OneShot: true, 0f));
        var now = _clock();
        for (var i = _oneShotEnds.Count - 1; i >= 0; i--)
            if (_oneShotEnds[i] <= now) _oneShotEnds.RemoveAt(i);
        _oneShotEnds.Add(now + clip.Length / pitch);
    }

    internal void Record(PlayedSound sound)
    {
        if (_records) _played.Add(sound);
    }
}
