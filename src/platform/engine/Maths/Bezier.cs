namespace Krin.Engine;

/// <summary>Points on curves drawn by control points, at a fraction t from the start (0) to the end (1).</summary>
public static class Bezier
{
    /// <summary>The curve from <paramref name="p0"/> to <paramref name="p2"/> drawn towards <paramref name="p1"/>.</summary>
    public static Vector3 Quadratic(float t, Vector3 p0, Vector3 p1, Vector3 p2)
    {
        float u = 1 - t;
        return u * u * p0 + 2 * u * t * p1 + t * t * p2;
    }

    /// <summary>The curve from <paramref name="p0"/> to <paramref name="p3"/> drawn towards the two between.</summary>
    public static Vector3 Cubic(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        float u = 1 - t;
        return u * u * u * p0 + 3 * u * u * t * p1 + 3 * u * t * t * p2 + t * t * t * p3;
    }
}
