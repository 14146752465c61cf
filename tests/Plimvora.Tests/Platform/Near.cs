/*
 * Compares vectors by the straight distance between them, not axis by axis, so offsets on several
 * axes add up; a distance equal to the tolerance still passes.
 */
using System.Numerics;

namespace Plimvora.Tests.Platform;

/// <summary>Vector comparisons with a tolerance, failing with both vectors in the message.</summary>
public static class Near
{
    public static void Equal(Vector2 expected, Vector2 actual, float tolerance = 1e-4f)
    {
        if (Vector2.Distance(expected, actual) > tolerance)
            Assert.Fail($"Expected {expected} within {tolerance}, got {actual}");
    }

    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
    {
        if (Vector3.Distance(expected, actual) > tolerance)
            Assert.Fail($"Expected {expected} within {tolerance}, got {actual}");
    }
}
