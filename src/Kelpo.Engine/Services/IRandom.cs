using System.Numerics;

namespace Kelpo.Engine.Services;

/// <summary>A uniform random source. Implementations are not thread-safe; use one from the main thread.</summary>
public interface IRandom
{
    /// <summary>A number in [0, 1).</summary>
    float Value { get; }

    /// <summary>An integer in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>).</summary>
    /// <exception cref="ArgumentOutOfRangeException">When <paramref name="maxExclusive"/> is not above <paramref name="minInclusive"/>.</exception>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A number in [<paramref name="min"/>, <paramref name="max"/>); exactly <paramref name="min"/> when the two are equal.</summary>
    /// <exception cref="ArgumentOutOfRangeException">When a bound is not finite or <paramref name="max"/> is below <paramref name="min"/>.</exception>
    float Range(float min, float max);

    /// <summary>One element of <paramref name="items"/>, each equally likely.</summary>
    /// <exception cref="ArgumentException">When <paramref name="items"/> is empty.</exception>
    T Pick<T>(IReadOnlyList<T> items);

    /// <summary>A point inside the unit sphere (length below 1), uniform over its volume.</summary>
    Vector3 InsideUnitSphere();
}
