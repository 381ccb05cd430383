using System.Numerics;
using Kelpo.Engine.Services;

namespace Kelpo.Game.Tests.Support.Board;

/// <summary>A random source that always picks the first of the items offered, the worst case for a rule that must leave a colour out; other draws are seeded.</summary>
public sealed class PickFirstRandom(int seed = 1) : IRandom
{
    private readonly SeededRandom _seeded = new(seed);

    public float Value => _seeded.Value;

    public int Range(int minInclusive, int maxExclusive) => _seeded.Range(minInclusive, maxExclusive);

    public float Range(float min, float max) => _seeded.Range(min, max);

    public T Pick<T>(IReadOnlyList<T> items) => items[0];

    public Vector3 InsideUnitSphere() => _seeded.InsideUnitSphere();
}
