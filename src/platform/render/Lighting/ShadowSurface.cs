namespace Krin.Engine.Rendering;

/// <summary>
/// A flat surface that shadows fall on, such as a wall: a point of it and two directions along it, which measure
/// places on it. Its normal is <see cref="Right"/> across <see cref="Up"/>.
/// </summary>
public readonly record struct ShadowSurface(Vector3 Origin, Vector3 Right, Vector3 Up)
{
    public Vector3 Normal => Vector3.Cross(Right, Up).Normalized;

    /// <summary>The surface through a transform's position, along its right and up axes: a quad that faces along its forward axis.</summary>
    public static ShadowSurface Of(Transform transform) => new(transform.Position, transform.Right, transform.Up);

    /// <summary>Where on the surface a point lands when it is carried along a direction; none if the surface lies behind it.</summary>
    public Vector2? Catch(Vector3 point, Vector3 direction)
    {
        var normal = Normal;
        float approach = Vector3.Dot(direction, normal);
        if (MathF.Abs(approach) < ParallelTolerance)
            return null;
        float distance = Vector3.Dot(Origin - point, normal) / approach;
        if (distance < 0)
            return null;
        return Measure(point + direction * distance);
    }

    /// <summary>A point of the surface in its own two measures.</summary>
    public Vector2 Measure(Vector3 point) =>
        new(Vector3.Dot(point - Origin, Right.Normalized), Vector3.Dot(point - Origin, Up.Normalized));

    // Light this close to running along the surface throws no shadow on it.
    private const float ParallelTolerance = 1e-6f;
}
