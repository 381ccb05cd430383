using System.Numerics;

namespace Kelpo.Engine.Services;

/// <summary>An <see cref="IRandom"/> whose sequence is fixed by its seed, so a replay or test sees the same draws.</summary>
public sealed class SeededRandom : IRandom
{
    private readonly Random _random;

    /// <summary>Creates a source; equal seeds give equal sequences.</summary>
    public SeededRandom(int seed)
    {
        _random = new Random(seed);
    }

    /// <inheritdoc />
    public float Value => _random.NextSingle();

    /// <inheritdoc />
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive)
            throw new ArgumentOutOfRangeException(nameof(maxExclusive), maxExclusive, $"Must be above {nameof(minInclusive)} ({minInclusive}).");
        return _random.Next(minInclusive, maxExclusive);
    }

    /// <inheritdoc />
    public float Range(float min, float max)
    {
        if (!float.IsFinite(min)) throw new ArgumentOutOfRangeException(nameof(min), min, "Must be finite.");
        if (!float.IsFinite(max)) throw new ArgumentOutOfRangeException(nameof(max), max, "Must be finite.");
        if (max < min) throw new ArgumentOutOfRangeException(nameof(max), max, $"Must not be below {nameof(min)} ({min}).");
        if (max == min) return min;

        // Double arithmetic keeps wide ranges from overflowing; rounding back to float can land on max itself.
        var value = (float)(min + ((double)max - min) * _random.NextDouble());
        return value < max ? value : MathF.BitDecrement(max);
    }

    /// <inheritdoc />
    public T Pick<T>(IReadOnlyList<T> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        if (items.Count == 0) throw new ArgumentException("Cannot pick from an empty list.", nameof(items));
        return items[_random.Next(items.Count)];
    }

    /// <inheritdoc />
    public Vector3 InsideUnitSphere()
    {
        // Rejection from the enclosing cube is uniform over the volume; about half of the draws are kept.
        while (true)
        {
            var point = new Vector3(Signed(), Signed(), Signed());
            if (point.LengthSquared() < 1f) return point;
        }
    }

    private float Signed() => _random.NextSingle() * 2f - 1f;
}
