/*
 * Compares vectors by straight-line distance and single numbers by absolute difference; a gap
 * equal to the tolerance passes, and NaN fails.
 */
using System.Numerics;

namespace HaloHorns.Engine.Tests.Rendering;

internal static class Approx
{
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    public static void Near(float expected, float actual, float tolerance = 1e-3f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");
}
