using System.Numerics;
using Kelpo.Engine.Services;

namespace Kelpo.Game.Tests.UI.Field;

/// <summary>A seeded random source whose next integer draw can be set, so a board builds as usual and one later draw is chosen.</summary>
internal sealed class FieldBoosterDraws : IRandom
{
    private readonly SeededRandom _seeded = new(1);

    /// <summary>The answer of the next integer draw, then cleared.</summary>
    public int? Next { get; set; }

    public float Value => _seeded.Value;

    public int Range(int minInclusive, int maxExclusive)
    {
        if (Next is not { } next) return _seeded.Range(minInclusive, maxExclusive);
        Next = null;
        return next;
    }

    public float Range(float min, float max) => _seeded.Range(min, max);

    public T Pick<T>(IReadOnlyList<T> items) => _seeded.Pick(items);

    public Vector3 InsideUnitSphere() => _seeded.InsideUnitSphere();
}
