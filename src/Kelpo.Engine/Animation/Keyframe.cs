using System.Numerics;
using Kelpo.Engine.Tweens;

namespace Kelpo.Engine.Animation;

/// <summary>
/// A value at a time on a track. <see cref="Ease"/> shapes the segment that arrives at this key, as a tween
/// to this value would. Single values (rotation, alpha) use <c>X</c>; the active flag is on when <c>X</c> is 1.
/// </summary>
public readonly record struct Keyframe(float Time, Vector3 Value, Ease Ease = Ease.Linear);
