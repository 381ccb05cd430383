namespace Kelpo.SoundGen.Dsp;

/// <summary>Deterministic white noise and random choices (xorshift64*), the same on every run for a seed.</summary>
public sealed class Noise
{
    private ulong _state;

    public Noise(ulong seed) => _state = seed * 0x9E3779B97F4A7C15UL + 0x2545F4914F6CDD1DUL | 1UL;

    /// <summary>A seed from a name (FNV-1a), stable across runs unlike string hash codes.</summary>
    public static Noise For(string name)
    {
        var hash = 14695981039346656037UL;
        foreach (var c in name)
        {
            hash ^= c;
            hash *= 1099511628211UL;
        }
        return new Noise(hash);
    }

    /// <summary>A number in [0, 1).</summary>
    public double Next()
    {
        _state ^= _state >> 12;
        _state ^= _state << 25;
        _state ^= _state >> 27;
        return ((_state * 2685821657736338717UL) >> 11) * (1.0 / (1UL << 53));
    }

    /// <summary>White noise in [-1, 1).</summary>
    public double White() => Next() * 2 - 1;

    /// <summary>A number in [<paramref name="min"/>, <paramref name="max"/>).</summary>
    public double Range(double min, double max) => min + (max - min) * Next();

    /// <summary>An integer in [0, <paramref name="count"/>).</summary>
    public int Index(int count) => (int)(Next() * count);

    public T Pick<T>(IReadOnlyList<T> items) => items[Index(items.Count)];
}
