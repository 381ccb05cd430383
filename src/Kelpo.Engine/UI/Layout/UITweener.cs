using Kelpo.Engine.Nodes;
using Kelpo.Engine.Tweens;

namespace Kelpo.Engine.UI.Layout;

/// <summary>
/// A tween placed on a layout object: it runs while enabled, from its start value (progress 0) to its end value
/// (progress 1) or back, on game time unless <see cref="IgnoreTimeScale"/>. A <see cref="TweenStyle.Once"/> play
/// switches the tweener off when it reaches its end and reports <see cref="Finished"/> with the direction that
/// finished; looping styles run until switched off. Playing the other way part-way through runs back from the
/// current point. <see cref="Delay"/> counts before the first update after creation or
/// <see cref="ResetToBeginning"/>.
/// </summary>
public abstract class UITweener : Behaviour
{
    // Progress (or delay) within this of its end counts as the end, so frame times that do not add up exactly
    // still land on it in the expected frame.
    private const double EndTolerance = 1e-6;

    private float _duration = 1f;
    private float _delay;
    private double _delayLeft;
    private double _progress;
    private bool _delayArmed = true;
    private Behaviour? _callReceiver;
    private Action? _call;
    private PlayDirection? _callDirection;

    /// <summary>Seconds from one end to the other; 0 jumps to the end.</summary>
    public float Duration
    {
        get => _duration;
        set => _duration = value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A duration must be a finite number of seconds, 0 or more.");
    }

    /// <summary>Seconds to wait before the first update after creation or <see cref="ResetToBeginning"/>.</summary>
    public float Delay
    {
        get => _delay;
        set => _delay = value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A delay must be a finite number of seconds, 0 or more.");
    }

    /// <summary>The shape of the progress.</summary>
    public Ease Ease { get; set; }

    /// <summary>What happens at an end.</summary>
    public TweenStyle Style { get; set; }

    /// <summary>Run on real time, so the tweener also plays while the game is paused.</summary>
    public bool IgnoreTimeScale { get; set; }

    /// <summary>The way the tweener runs now; a ping-pong turns it at each end.</summary>
    public PlayDirection Direction { get; private set; }

    /// <summary>Progress between the start value (0) and the end value (1), before easing.</summary>
    public float Progress => (float)_progress;

    /// <summary>A <see cref="TweenStyle.Once"/> play reached its end; the argument is the direction that finished.</summary>
    public event Action<PlayDirection>? Finished;

    /// <summary>Runs towards the end value from where it is now, switching the tweener on.</summary>
    public void PlayForward() => Play(PlayDirection.Forward);

    /// <summary>Runs back towards the start value from where it is now, switching the tweener on.</summary>
    public void PlayReverse() => Play(PlayDirection.Reverse);

    /// <summary>Runs in <paramref name="direction"/> from where it is now, switching the tweener on.</summary>
    public void Play(PlayDirection direction)
    {
        Direction = direction;
        Enabled = true;
    }

    /// <summary>Goes back to the start value and the forward direction at once and re-arms the delay; leaves
    /// <see cref="Behaviour.Enabled"/> alone.</summary>
    public void ResetToBeginning()
    {
        _progress = 0;
        Direction = PlayDirection.Forward;
        _delayArmed = true;
        Apply(0);
    }

    /// <summary>
    /// After each finished play (in either direction, or only in <paramref name="onlyWhen"/>), calls the
    /// parameterless method <paramref name="methodName"/> of <paramref name="receiver"/>, which may be non-public.
    /// Replaces the earlier call. The method is looked up now.
    /// </summary>
    /// <exception cref="ArgumentException">The receiver has no such method.</exception>
    public void SetFinishedCall(Behaviour receiver, string methodName, PlayDirection? onlyWhen = null)
    {
        _call = NamedInvoker.Bind(receiver, methodName);
        _callReceiver = receiver;
        _callDirection = onlyWhen;
    }

    /// <summary>Writes the eased progress (0 at the start value, 1 at the end value) to the target.</summary>
    protected abstract void OnApply(float eased);

    /// <summary>The weighted sum of the end values, exact at 0 and 1.</summary>
    protected static float Mix(float from, float to, float eased) => from * (1f - eased) + to * eased;

    protected override void Update()
    {
        var dt = IgnoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (_delayArmed)
        {
            _delayArmed = false;
            _delayLeft = _delay;
        }
        if (_delayLeft > 0)
        {
            _delayLeft -= dt;
            if (_delayLeft > EndTolerance) return;
            dt = (float)Math.Max(0, -_delayLeft);
            _delayLeft = 0;
        }
        Advance(dt);
    }

    private void Advance(float dt)
    {
        var forward = Direction == PlayDirection.Forward;
        if (_duration <= 0f) _progress = forward ? 1 : 0;
        else _progress += (forward ? dt : -dt) / (double)_duration;

        switch (Style)
        {
            case TweenStyle.Once:
                if (forward ? _progress < 1 - EndTolerance : _progress > EndTolerance) break;
                _progress = forward ? 1 : 0;
                Apply(_progress);
                Enabled = false;
                Finish(Direction);
                return;
            case TweenStyle.Loop:
                if (_duration > 0f) _progress -= Math.Floor(_progress);
                break;
            case TweenStyle.PingPong:
                while (_duration > 0f && (_progress > 1 || _progress < 0))
                {
                    _progress = _progress > 1 ? 2 - _progress : -_progress;
                    Direction = Direction == PlayDirection.Forward ? PlayDirection.Reverse : PlayDirection.Forward;
                }
                break;
        }
        Apply(_progress);
    }

    private void Apply(double progress) => OnApply(Easing.Evaluate(Ease, (float)progress));

    private void Finish(PlayDirection direction)
    {
        Finished?.Invoke(direction);
        if (_call != null && _callReceiver.IsAlive() && (_callDirection == null || _callDirection == direction)) _call();
    }
}
