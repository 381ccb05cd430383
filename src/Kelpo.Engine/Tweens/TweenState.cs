using System.Numerics;
using Kelpo.Engine.Nodes;

namespace Kelpo.Engine.Tweens;

/// <summary>
/// The pooled record behind a <see cref="Tween"/> handle. Values of every kind live in a <see cref="Vector4"/>
/// (floats in X, vectors in XYZ) so one record type serves all kinds without boxing.
/// </summary>
internal sealed class TweenState
{
    public TweenState(TweenRunner runner) => Runner = runner;

    public TweenRunner Runner { get; }

    /// <summary>Bumped when the tween ends, so handles to an earlier use of this record go stale.</summary>
    public int Version { get; set; }

    /// <summary>Creation order; breaks ties between tweens due at the same time.</summary>
    public long Sequence { get; set; }

    public TweenPhase Phase { get; set; }
    public TweenKind Kind { get; set; }

    /// <summary>The node whose transform is written, for transform kinds.</summary>
    public Node? Node { get; set; }

    /// <summary>Other things written to: a widget interface, a value callback, or a delayed call's action.</summary>
    public object? Target { get; set; }

    public Node? Owner { get; set; }
    public TweenAxis Axis { get; set; }
    public Vector4 From { get; set; }

    /// <summary>The end value; for a relative tween, the offset until it begins.</summary>
    public Vector4 To { get; set; }

    public bool HasFrom { get; set; }
    public bool IsRelative { get; set; }
    public bool IsRealtime { get; set; }
    public bool IsPaused { get; set; }
    public Ease Ease { get; set; }
    public float Duration { get; set; }
    public float Delay { get; set; }
    public int Loops { get; set; } = 1;
    public LoopMode LoopMode { get; set; }

    /// <summary>Clock time the delay counts from: creation, or the end of the previous step of a sequence.</summary>
    public double Anchor { get; set; }

    public double PausedAt { get; set; }
    public Action? OnStart { get; set; }
    public Action? OnUpdate { get; set; }
    public Action? OnComplete { get; set; }
    public TweenState? Next { get; set; }
    public int NextVersion { get; set; }

    public double StartTime => Anchor + Delay;

    public double TotalDuration => Loops < 0 ? double.PositiveInfinity : (double)Duration * Loops;

    /// <summary>The next step of the sequence, unless it has ended since it was chained.</summary>
    public TweenState? Successor => Next != null && Next.Version == NextVersion ? Next : null;

    /// <summary>Eased progress of the current loop, <paramref name="elapsed"/> seconds after the start.</summary>
    public float EasedAt(double elapsed)
    {
        if (Duration <= 0f) return 1f;
        var loop = Math.Floor(elapsed / Duration);
        var fraction = (float)((elapsed - loop * Duration) / Duration);
        var backwards = LoopMode == LoopMode.PingPong && ((long)loop & 1) == 1;
        return Easing.Evaluate(Ease, backwards ? 1f - fraction : fraction);
    }

    /// <summary>Eased progress at the very end: a ping-pong with an even loop count ends where it started.</summary>
    public float EasedAtEnd() => LoopMode == LoopMode.PingPong && (Loops & 1) == 0 ? 0f : 1f;

    /// <summary>Ends this use of the record: handles go stale and references are let go.</summary>
    public void Release()
    {
        Version++;
        Phase = TweenPhase.Ended;
        Kind = default;
        Node = null;
        Target = null;
        Owner = null;
        Axis = default;
        From = default;
        To = default;
        HasFrom = false;
        IsRelative = false;
        IsRealtime = false;
        IsPaused = false;
        Ease = default;
        Duration = 0f;
        Delay = 0f;
        Loops = 1;
        LoopMode = default;
        Anchor = 0;
        PausedAt = 0;
        OnStart = null;
        OnUpdate = null;
        OnComplete = null;
        Next = null;
        NextVersion = 0;
    }
}
