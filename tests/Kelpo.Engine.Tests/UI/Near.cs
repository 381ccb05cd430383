/*
 * Fails the test when two values lie further apart than an absolute tolerance, the limit itself
 * still passing.
 */
using System.Numerics;

namespace Kelpo.Engine.Tests.UI;

/// <summary>Equality within a small tolerance, for positions that pass through the UI root's 1/640 scale.</summary>
internal static class Near
{
    public const float Tolerance = 1e-3f;

    public static void Equal(float expected, float actual, float tolerance = Tolerance) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Vectors compare by the distance between them, not per component, so errors on several axes
    /// add up.
    /// </summary>
    public static void Equal(Vector2 expected, Vector2 actual, float tolerance = Tolerance) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = Tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
