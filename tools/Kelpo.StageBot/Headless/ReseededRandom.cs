using System.Numerics;
using Kelpo.Engine.Services;

namespace Kelpo.StageBot.Headless;

/// <summary>The world's random source, started afresh from a seed before each play so that a play repeats.</summary>
public sealed class ReseededRandom : IRandom
{
    private SeededRandom _random = new(1);

    public void Reseed(int seed) => _random = new SeededRandom(seed);

    public float Value => _random.Value;

    public int Range(int minInclusive, int maxExclusive) => _random.Range(minInclusive, maxExclusive);

    public float Range(float min, float max) => _random.Range(min, max);

    public T Pick<T>(IReadOnlyList<T> items) => _random.Pick(items);

    public Vector3 InsideUnitSphere() => _random.InsideUnitSphere();
}
