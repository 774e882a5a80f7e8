/*
 * Compares two vectors by the distance between them, so one tolerance bounds the whole error, not
 * each component.
 */
using System.Numerics;

namespace Ringfall.Engine.Tests.Physics;

internal static class Near
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-5f)
    {
        if (Vector3.Distance(expected, actual) > tolerance)
        {
            Assert.Fail($"Expected {expected} within {tolerance}, got {actual}.");
        }
    }
}
