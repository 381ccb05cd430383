using System.Numerics;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Routines;

namespace Kelpo.Engine.Tweens;

/// <summary>
/// A handle to one tween or delayed call. Options return the handle so they read as one chain.
/// Tween records are pooled; once the tween has ended the handle goes stale: it reports not running and
/// every call on it does nothing, even after its record has been reused by another tween.
/// </summary>
public readonly struct Tween
{
    private readonly TweenState? _state;
    private readonly int _version;

    internal Tween(TweenState state)
    {
        _state = state;
        _version = state.Version;
    }

    /// <summary>True until the tween completes or is killed; also while delayed, paused or waiting in a sequence.</summary>
    public bool IsRunning => _state != null && _state.Version == _version;

    /// <summary>True while the tween is paused.</summary>
    public bool IsPaused => Live is { IsPaused: true };

    private TweenState? Live => IsRunning ? _state : null;

    /// <summary>Waits <paramref name="seconds"/> before beginning. Set it before the tween begins.</summary>
    public Tween SetDelay(float seconds)
    {
        if (!(seconds >= 0f) || float.IsPositiveInfinity(seconds))
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A delay must be a finite number of seconds, 0 or more.");
        if (Live is { } s)
        {
            RequireNotBegun(s, nameof(SetDelay));
            s.Delay = seconds;
        }
        return this;
    }

    /// <summary>Shapes the progress with <paramref name="ease"/> (linear by default).</summary>
    public Tween SetEase(Ease ease)
    {
        if (Live is { } s) s.Ease = ease;
        return this;
    }

    /// <summary>
    /// Runs <paramref name="count"/> loops (-1: forever, never completing). In <see cref="LoopMode.PingPong"/> each
    /// leg, there or back, is one loop.
    /// </summary>
    public Tween SetLoops(int count, LoopMode mode = LoopMode.Restart)
    {
        if (count == 0 || count < -1)
            throw new ArgumentOutOfRangeException(nameof(count), count, "Loops must be 1 or more, or -1 for forever.");
        if (Live is { } s)
        {
            s.Loops = count;
            s.LoopMode = mode;
        }
        return this;
    }

    /// <summary>Runs on real time, ignoring the time scale (so it also runs while the game is paused).</summary>
    public Tween SetRealtime(bool realtime = true)
    {
        if (Live is { } s) s.Runner.SetRealtime(s, realtime, nameof(SetRealtime));
        return this;
    }

    /// <summary>Makes <paramref name="owner"/> the tween's owner: its destruction drops the tween, and it is what
    /// <see cref="TweenEngine.KillOwner"/> and <see cref="TweenEngine.IsTweening"/> look at. Null for none.</summary>
    public Tween SetOwner(Node? owner)
    {
        if (Live is { } s) s.Runner.SetOwner(s, owner);
        return this;
    }

    /// <summary>Starts from <paramref name="value"/> instead of the property's value when the tween begins.</summary>
    public Tween From(float value) => SetFrom(new Vector4(value, 0f, 0f, 0f), 1);

    /// <summary>Starts from <paramref name="value"/> instead of the property's value when the tween begins.</summary>
    public Tween From(Vector3 value) => SetFrom(new Vector4(value, 0f), 3);

    /// <summary>Starts from <paramref name="value"/> instead of the property's value when the tween begins.</summary>
    public Tween From(Vector4 value) => SetFrom(value, 4);

    /// <summary>Runs <paramref name="callback"/> when the tween begins, after its delay.</summary>
    public Tween OnStart(Action? callback)
    {
        if (Live is { } s) s.OnStart = callback;
        return this;
    }

    /// <summary>Runs <paramref name="callback"/> after every update that wrote a new value.</summary>
    public Tween OnUpdate(Action? callback)
    {
        if (Live is { } s) s.OnUpdate = callback;
        return this;
    }

    /// <summary>Runs <paramref name="callback"/> once, when the last loop ends or the tween is killed with completion.</summary>
    public Tween OnComplete(Action? callback)
    {
        if (Live is { } s) s.OnComplete = callback;
        return this;
    }

    /// <summary>
    /// Makes <paramref name="next"/> the following step of a sequence: it waits, not yet begun, until this tween
    /// completes, and its delay counts from that moment. Killing this tween without completion kills the steps after
    /// it. Returns <paramref name="next"/>, so steps chain: <c>a.Then(b).Then(c).OnComplete(done)</c>.
    /// When this handle is stale, <paramref name="next"/> is left to run on its own.
    /// </summary>
    public Tween Then(Tween next)
    {
        if (Live is { } s && next.Live is { } n) s.Runner.Chain(s, n);
        return next;
    }

    /// <summary>Freezes the tween where it is; <see cref="Resume"/> continues from the same point.</summary>
    public void Pause()
    {
        if (Live is { } s) s.Runner.Pause(s);
    }

    /// <summary>Continues a paused tween.</summary>
    public void Resume()
    {
        if (Live is { } s) s.Runner.Resume(s);
    }

    /// <summary>
    /// Stops the tween. With <paramref name="complete"/> it first jumps to its end value and runs its completion
    /// (and the next step of its sequence begins); without, it stops silently. Its callbacks never run again.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (Live is { } s) s.Runner.Kill(s, complete);
    }

    /// <summary>Something a routine can yield to wait until the tween has ended (completed or killed);
    /// an endless loop only ends when killed.</summary>
    public IWaitable WaitForCompletion() => new TweenCompletion(this);

    private Tween SetFrom(Vector4 value, int width)
    {
        if (Live is { } s)
        {
            RequireNotBegun(s, nameof(From));
            if (TweenProperty.Width(s.Kind) != width)
                throw new InvalidOperationException($"{nameof(From)} with {width} component(s) does not fit a {s.Kind} tween.");
            s.From = value;
            s.HasFrom = true;
        }
        return this;
    }

    private static void RequireNotBegun(TweenState s, string option)
    {
        if (s.Phase == TweenPhase.Running)
            throw new InvalidOperationException($"{option} must be set before the tween begins.");
    }
}
