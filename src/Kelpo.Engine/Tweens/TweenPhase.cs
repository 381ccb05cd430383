namespace Kelpo.Engine.Tweens;

/// <summary>Where a pooled tween is in its life.</summary>
internal enum TweenPhase
{
    /// <summary>Finished, killed, or sitting free in the pool.</summary>
    Ended,

    /// <summary>Parked behind another tween of a sequence; its clock has not started.</summary>
    Chained,

    /// <summary>Its clock runs but it has not begun (still in its delay, or not yet updated).</summary>
    Waiting,

    /// <summary>Begun: its start value is read and it writes every update.</summary>
    Running,
}
