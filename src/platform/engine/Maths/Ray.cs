/*
 * Finds how far along a ray a plane or box lies; the direction is normalized on construction, so
 * distances are in world units.
 */
namespace Krin.Engine;

/// <summary>A half-line; its direction is of unit length.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 Direction { get; } = Direction.Normalized;

    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    public bool Hits(Plane plane, out float distance)
    {
        float approach = Plane.DotNormal(plane, Direction);
        // A ray parallel to the plane gets 0, which counts as a miss, as does a plane behind the
        // origin.
        distance = approach == 0f ? 0f : -plane.DistanceTo(Origin) / approach;
        return distance > 0f;
    }

    public bool Hits(Bounds bounds, out float distance)
    {
        Vector3 toMin = (bounds.Min - Origin) / Direction,
            toMax = (bounds.Max - Origin) / Direction;
        Vector3 enter = Vector3.MinNumber(toMin, toMax),
            leave = Vector3.MaxNumber(toMin, toMax);
        // The ray is inside the box once it has entered all three slabs; the 0 makes a start
        // inside hit at distance 0.
        distance = MathF.Max(MathF.Max(enter.X, enter.Y), MathF.Max(enter.Z, 0f));
        return distance <= MathF.Min(leave.X, MathF.Min(leave.Y, leave.Z));
    }
}
