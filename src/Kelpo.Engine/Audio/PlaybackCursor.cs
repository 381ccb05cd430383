namespace Kelpo.Engine.Audio;

/// <summary>
/// Where a voice is in its clip, worked out from a clock rather than counted per frame: the position moves at
/// <see cref="Rate"/> seconds of clip per clock second, wraps when looping, and playback ends at the clip's end
/// otherwise. A start position set while stopped is where the next <see cref="Play"/> begins.
/// </summary>
public sealed class PlaybackCursor
{
    private readonly Func<double> _now;
    private float _rate = 1f;
    private float _startAt;
    private double _anchorPosition;
    private double _anchorTime;
    private bool _running;

    /// <summary>Makes a stopped cursor on <paramref name="now"/>, a clock in seconds.</summary>
    public PlaybackCursor(Func<double> now)
    {
        ArgumentNullException.ThrowIfNull(now);
        _now = now;
    }

    /// <summary>Length of the clip in seconds.</summary>
    public float Length { get; set; }

    /// <summary>Whether playback wraps at the end.</summary>
    public bool Loop { get; set; }

    /// <summary>Clip seconds per clock second; 0 holds the position.</summary>
    public float Rate
    {
        get => _rate;
        set
        {
            if (_running) Reanchor(Current());
            _rate = value;
        }
    }

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/> or the end of a clip that does not loop.</summary>
    public bool IsRunning
    {
        get
        {
            Refresh();
            return _running;
        }
    }

    /// <summary>Seconds into the clip, within 0..<see cref="Length"/>.</summary>
    public float Position
    {
        get
        {
            Refresh();
            return _running ? Wrapped(Current()) : _startAt;
        }
        set
        {
            var clamped = Math.Clamp(value, 0f, MathF.Max(Length, 0f));
            if (_running) Reanchor(clamped);
            else _startAt = clamped;
        }
    }

    /// <summary>Starts from the start position (0 unless set while stopped).</summary>
    public void Play()
    {
        _running = true;
        Reanchor(_startAt);
        _startAt = 0f;
        Refresh();
    }

    /// <summary>Stops and rewinds.</summary>
    public void Stop()
    {
        _running = false;
        _startAt = 0f;
    }

    private double Current() => _anchorPosition + (_now() - _anchorTime) * _rate;

    private float Wrapped(double position)
    {
        if (Length <= 0f) return 0f;
        if (Loop) return (float)(position % Length);
        return (float)Math.Min(position, Length);
    }

    private void Reanchor(double position)
    {
        _anchorPosition = position;
        _anchorTime = _now();
    }

    private void Refresh()
    {
        if (_running && (Length <= 0f || (!Loop && Current() >= Length))) Stop();
    }
}
