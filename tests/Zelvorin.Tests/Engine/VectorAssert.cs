using System.Numerics;

namespace Zelvorin.Tests.Engine;

/// <summary>Vector comparisons within a tolerance, naming both vectors when they differ.</summary>
internal static class VectorAssert
{
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f, string what = "")
    {
        if (Vector3.Distance(expected, actual) > tolerance)
            Assert.Fail(what + " expected " + expected + " but was " + actual);
    }
}
