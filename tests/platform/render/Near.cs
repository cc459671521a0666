/*
 * Accepts points less than 0.002 apart in a straight line.
 */
namespace Krin.Engine.Rendering.Tests;

internal static class Near
{
    public static void Equal(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 2e-3f, $"Expected {expected}, found {actual}");
}
