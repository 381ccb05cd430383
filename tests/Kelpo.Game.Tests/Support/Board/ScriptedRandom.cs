using System.Numerics;
using Kelpo.Engine.Services;

namespace Kelpo.Game.Tests.Support.Board;

/// <summary>A seeded random source whose next integer draws can be scripted; it counts the integer draws made.</summary>
public sealed class ScriptedRandom(int seed = 1) : IRandom
{
    private readonly SeededRandom _seeded = new(seed);
    private readonly Queue<int> _next = new();

    public int IntegerDraws { get; private set; }

    /// <summary>The next integer draws give these values, whatever their range.</summary>
    public void Script(params int[] values)
    {
        foreach (var value in values) _next.Enqueue(value);
    }

    public float Value => _seeded.Value;

    public int Range(int minInclusive, int maxExclusive)
    {
        IntegerDraws++;
        return _next.TryDequeue(out var value) ? value : _seeded.Range(minInclusive, maxExclusive);
    }

    public float Range(float min, float max) => _seeded.Range(min, max);

    public T Pick<T>(IReadOnlyList<T> items) => _seeded.Pick(items);

    public Vector3 InsideUnitSphere() => _seeded.InsideUnitSphere();
}
