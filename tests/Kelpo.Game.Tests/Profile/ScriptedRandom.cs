using System.Numerics;
using Kelpo.Engine.Services;

namespace Kelpo.Game.Tests.Profile;

/// <summary>A random source that answers <see cref="Value"/> from a script, in order.</summary>
public sealed class ScriptedRandom(params float[] values) : IRandom
{
    private readonly Queue<float> _values = new(values);

    /// <summary>A value that draws word index <paramref name="index"/>.</summary>
    public static float ForIndex(int index) => (index + 0.5f) / 143f;

    public float Value => _values.Dequeue();

    public int Range(int minInclusive, int maxExclusive) => throw new NotSupportedException();

    public float Range(float min, float max) => throw new NotSupportedException();

    public T Pick<T>(IReadOnlyList<T> items) => throw new NotSupportedException();

    public Vector3 InsideUnitSphere() => throw new NotSupportedException();
}
