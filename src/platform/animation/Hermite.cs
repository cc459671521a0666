namespace Krin.Engine.Motion;

/// <summary>The cubic that joins two values with given slopes.</summary>
internal static class Hermite
{
    /// <summary>Slopes are changes over the whole span, along which <paramref name="t"/> runs from 0 to 1.</summary>
    public static Vector4 Blend(Vector4 from, Vector4 fromSlope, Vector4 to, Vector4 toSlope, float t)
    {
        float rest = 1 - t;
        return from + (to - from) * (t * t * (3 - 2 * t)) + (fromSlope * rest - toSlope * t) * (t * rest);
    }
}
