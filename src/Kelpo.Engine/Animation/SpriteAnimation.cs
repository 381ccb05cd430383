using Kelpo.Engine.Nodes;
using Kelpo.Engine.Rendering;
using Kelpo.Engine.UI;

namespace Kelpo.Engine.Animation;

/// <summary>
/// Flips the <see cref="Sprite"/> on its node through a list of sprite names at a fixed rate, on game time.
/// Frame <c>i</c> of a run started at <see cref="StartFrame"/> shows from <c>i / FramesPerSecond</c> seconds.
/// A run that does not loop stops on its last frame once that frame has had its time, and then calls
/// <see cref="Completed"/>, once.
/// </summary>
public sealed class SpriteAnimation : Behaviour
{
    // Keeps a frame boundary reached by summed frame steps from being missed by rounding.
    private const double BoundaryTolerance = 1e-6;

    private string[] _frames = Array.Empty<string>();
    private float _framesPerSecond = 30f;
    private double _elapsed;
    private int _startFrame;
    private int _current;
    private Sprite? _sprite;

    /// <summary>The picture the frames are named in; null keeps the sprite's own atlas.</summary>
    public Atlas? Atlas { get; set; }

    /// <summary>The sprite names shown in order.</summary>
    public IReadOnlyList<string> Frames => _frames;

    /// <summary>Frames shown per second of game time; 0 holds the current frame.</summary>
    public float FramesPerSecond
    {
        get => _framesPerSecond;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
                throw new ArgumentOutOfRangeException(nameof(value), value, "The frame rate must be 0 or more.");
            _framesPerSecond = value;
        }
    }

    /// <summary>Whether a run starts over after the last frame.</summary>
    public bool Loop { get; set; } = true;

    /// <summary>The frame a run starts on; clamped to the frame list when used.</summary>
    public int StartFrame
    {
        get => _startFrame;
        set => _startFrame = Math.Max(0, value);
    }

    /// <summary>Start a run whenever the behaviour is enabled or its node activated.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>True while a run is going.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>The index of the frame shown now.</summary>
    public int CurrentFrame => _current;

    /// <summary>Called once when a run that does not loop has shown its last frame; set null to clear.</summary>
    public Action? Completed { get; set; }

    /// <summary>Replaces the frame list; a run going on keeps its time.</summary>
    public void SetFrames(IEnumerable<string> frames)
    {
        ArgumentNullException.ThrowIfNull(frames);
        _frames = frames.ToArray();
        if (IsPlaying) ShowFrameAtElapsed();
    }

    /// <summary>Takes the frame list and the picture of <paramref name="other"/>; a run going on keeps its time.</summary>
    public void CopyFramesFrom(SpriteAnimation other)
    {
        ArgumentNullException.ThrowIfNull(other);
        _frames = other._frames;
        Atlas = other.Atlas;
        if (IsPlaying) ShowFrameAtElapsed();
    }

    /// <summary>Starts a run from <see cref="StartFrame"/> and shows that frame at once; frames given later join the run.</summary>
    public void Play()
    {
        _elapsed = 0;
        IsPlaying = true;
        ShowFrameAtElapsed();
    }

    /// <summary>Stops the run on the frame shown now, without calling <see cref="Completed"/>.</summary>
    public void Stop() => IsPlaying = false;

    protected override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected override void Update()
    {
        if (!IsPlaying) return;
        _elapsed += Time.DeltaTime;
        ShowFrameAtElapsed();
    }

    private void ShowFrameAtElapsed()
    {
        if (_frames.Length == 0) return;
        var start = Math.Min(_startFrame, _frames.Length - 1);
        var steps = (long)Math.Floor(_elapsed * _framesPerSecond + BoundaryTolerance);
        var finished = false;
        int frame;
        if (Loop) frame = (int)((start + steps) % _frames.Length);
        else if (start + steps >= _frames.Length)
        {
            frame = _frames.Length - 1;
            finished = IsPlaying;
        }
        else frame = (int)(start + steps);
        Show(frame);
        if (!finished) return;
        IsPlaying = false;
        Completed?.Invoke();
    }

    private void Show(int frame)
    {
        _current = frame;
        if (!_sprite.IsAlive()) _sprite = Node.GetComponent<Sprite>();
        if (_sprite == null) return;
        if (Atlas != null) _sprite.Atlas = Atlas;
        _sprite.SpriteName = _frames[frame];
    }
}
