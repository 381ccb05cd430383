using Kelpo.Engine.Tweens;

namespace Kelpo.Engine.Effects;

/// <summary>A factor over a particle's life, from <see cref="Start"/> at birth to <see cref="End"/> at death, shaped by <see cref="Ease"/>.</summary>
public readonly record struct LifeCurve(float Start, float End, Ease Ease = Ease.Linear)
{
    /// <summary>A factor of 1 all life long.</summary>
    public static LifeCurve Constant => new(1f, 1f);

    /// <summary>The factor at <paramref name="life"/>, 0 at birth and 1 at death.</summary>
    public float Evaluate(float life) => Start + (End - Start) * Easing.Evaluate(Ease, life);
}
