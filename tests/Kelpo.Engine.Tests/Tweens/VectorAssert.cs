/*
 * Fails a test when two vectors lie further apart than the tolerance, by the length of their
 * difference and not by component; Vector3 values are padded with a zero.
 */
using System.Numerics;

namespace Kelpo.Engine.Tests.Tweens;

internal static class VectorAssert
{
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Near(new Vector4(expected, 0f), new Vector4(actual, 0f), tolerance);

    public static void Near(Vector4 expected, Vector4 actual, float tolerance = 1e-4f)
    {
        if (Vector4.Distance(expected, actual) > tolerance)
            Assert.Fail($"Expected {expected}, got {actual}.");
    }
}
