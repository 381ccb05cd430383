namespace Kelpo.Engine.Audio;

/// <summary>
/// Turns a pitch given as a speed multiplier into octaves, for backends that take pitch as octaves within
/// ±<see cref="Limit"/> (MonoGame): octaves = log2(multiplier). Beyond an octave either way the backend can go
/// no further, so the multiplier is clamped to 0.5..2 and playback runs at that clamped speed.
/// </summary>
public static class PitchOctaves
{
    /// <summary>The furthest a backend shifts pitch, in octaves.</summary>
    public const float Limit = 1f;

    /// <summary>Octaves for a multiplier above 0, within ±<see cref="Limit"/>.</summary>
    /// <exception cref="ArgumentOutOfRangeException">When the multiplier is not above 0 (0 means paused, which is not a pitch).</exception>
    public static float FromMultiplier(float multiplier)
    {
        if (!(multiplier > 0f) || !float.IsFinite(multiplier))
            throw new ArgumentOutOfRangeException(nameof(multiplier), multiplier, "Only a multiplier above 0 has a pitch.");
        return Math.Clamp(MathF.Log2(multiplier), -Limit, Limit);
    }

    /// <summary>The speed actually played for <paramref name="multiplier"/>: itself within 0.5..2, else the nearer bound; 0 stays 0.</summary>
    public static float PlayedSpeed(float multiplier) => multiplier == 0f ? 0f : MathF.Pow(2f, FromMultiplier(multiplier));
}
