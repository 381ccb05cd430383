using Kelpo.Engine.Services;

namespace Kelpo.Engine.Effects;

/// <summary>A number picked uniformly between <see cref="Min"/> and <see cref="Max"/>; a single number converts to a fixed range.</summary>
public readonly record struct ValueRange(float Min, float Max)
{
    /// <summary>A range holding just <paramref name="value"/>.</summary>
    public static implicit operator ValueRange(float value) => new(value, value);

    /// <summary>A value of the range drawn from <paramref name="random"/>; no draw when the range is one number.</summary>
    public float Pick(IRandom random) => Min == Max ? Min : random.Range(MathF.Min(Min, Max), MathF.Max(Min, Max));
}
