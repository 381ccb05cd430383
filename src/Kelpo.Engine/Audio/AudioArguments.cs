namespace Kelpo.Engine.Audio;

/// <summary>Checks of the numbers sources and devices take.</summary>
public static class AudioArguments
{
    /// <summary>A pitch multiplier as given, when it is finite and 0 or more.</summary>
    /// <exception cref="ArgumentOutOfRangeException">When it is negative or not a number.</exception>
    public static float Pitch(float pitch) =>
        float.IsFinite(pitch) && pitch >= 0f
            ? pitch
            : throw new ArgumentOutOfRangeException(nameof(pitch), pitch, "The pitch is a speed multiplier, 0 or more.");
}
