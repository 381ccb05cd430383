using System.Numerics;
using Kelpo.Engine.Services;

namespace Kelpo.Game.Tests.Sound;

/// <summary>A random source whose integer draws answer a set value.</summary>
public sealed class FixedDraw : IRandom
{
    public int Next { get; set; }

    public float Value => 0f;

    public int Range(int minInclusive, int maxExclusive) => Next;

    public float Range(float min, float max) => min;

    public T Pick<T>(IReadOnlyList<T> items) => items[0];

    public Vector3 InsideUnitSphere() => Vector3.Zero;
}
