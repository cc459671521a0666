/*
 * Finds where a ray first meets a convex piece or a triangle, with both given in the same space.
 * HitsConvex solves spheres and boxes directly and leaves hulls and rounded boxes to Jitter's
 * search; HitsTriangle meets the triangle's plane and then uses Weights to see whether the point
 * is inside. Directions must have length 1 for the results to be distances, and the out values
 * mean something only when the answer is true.
 */
using Jitter2.Collision;

namespace Krin.Engine.Physics;

/// <summary>Rays against single pieces. A ray that starts inside a piece, or behind a triangle, misses it.</summary>
internal static class ConvexRays
{
    /// <summary>Lets triangles overlap by a hair, so that no ray slips through a shared edge.</summary>
    private const float SeamOverlap = 1e-5f;

    public static bool HitsConvex(
        in Convex piece,
        Vector3 origin,
        Vector3 direction,
        out float distance,
        out Vector3 normal
    )
    {
        if (piece.IsSphere)
            return HitsSphere(piece.Radius, origin - piece.Center, direction, out distance, out normal);
        if (piece.IsBox)
            return HitsBox(piece.Half, origin - piece.Center, direction, out distance, out normal);

        // The search is iterative and loses accuracy with distance, so it starts near the piece.
        var extent = piece.Extent;
        // Stops short of the centre by the box's whole diagonal, so the start stays outside the
        // piece: a centre 100 ahead with a diagonal of 3 skips 97. It never moves back behind the
        // origin.
        var skipped = MathF.Max(0, Vector3.Dot(extent.Center - origin, direction) - extent.Size.Length());
        var hits = NarrowPhase.RayCast(piece, origin + direction * skipped, direction, out distance, out var outward);
        normal = outward;
        distance += skipped;
        return hits && normal != Vector3.Zero;
    }

    public static bool HitsTriangle(
        ReadOnlySpan<Vector3> corners,
        Vector3 origin,
        Vector3 direction,
        out float distance,
        out Vector3 normal
    )
    {
        // The winding decides which way the face looks. Its length does not matter to the
        // distance, where it cancels out.
        var face = Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]);
        var approach = Vector3.Dot(face, direction);
        distance = Vector3.Dot(face, corners[0] - origin) / approach;
        normal = Vector3.Normalize(face);
        // A ray along the plane, or a triangle without area, has an approach of 0 and stops here,
        // before its useless distance reaches Weights.
        return approach < 0
            && distance >= 0
            && Vector3.GreaterThanOrEqualAll(
                Weights(corners, origin + direction * distance),
                new Vector3(-SeamOverlap)
            );
    }

    /// <summary>The share of each corner in a point of a triangle's plane.</summary>
    public static Vector3 Weights(ReadOnlySpan<Vector3> corners, Vector3 point)
    {
        var (toSecond, toThird, toPoint) = (corners[1] - corners[0], corners[2] - corners[0], point - corners[0]);
        var face = Vector3.Cross(toSecond, toThird);
        // Each share is the area opposite its corner over the whole, so the triangle must have an
        // area. At the second corner this gives 1 and the third share is 0.
        var second = Vector3.Dot(Vector3.Cross(toPoint, toThird), face) / face.LengthSquared();
        var third = Vector3.Dot(Vector3.Cross(toSecond, toPoint), face) / face.LengthSquared();
        return new Vector3(1 - second - third, second, third);
    }

    private static bool HitsSphere(
        float radius,
        Vector3 origin,
        Vector3 direction,
        out float distance,
        out Vector3 normal
    )
    {
        var toNearest = -Vector3.Dot(origin, direction);
        var halfChordSquared = radius * radius - (origin + direction * toNearest).LengthSquared();
        // The nearer crossing: radius 1 seen from 3 away gives 3 - 1 = 2. A ray that passes by has
        // a negative square, whose root is NaN, and the comparison below then fails.
        distance = toNearest - MathF.Sqrt(halfChordSquared);
        normal = (origin + direction * distance) / radius;
        return distance >= 0;
    }

    private static bool HitsBox(Vector3 half, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        (distance, normal) = (float.NegativeInfinity, Vector3.Zero);
        var leave = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            // A ray parallel to these two faces never crosses them, so it either stays between
            // them or misses.
            if (direction[axis] == 0)
            {
                if (MathF.Abs(origin[axis]) > half[axis])
                    return false;
                continue;
            }
            // The face turned towards the ray: with half 1, an origin at -3 and a direction of 1,
            // it enters at 2 and leaves at 4.
            var side = -MathF.Sign(direction[axis]);
            var enter = (side * half[axis] - origin[axis]) / direction[axis];
            leave = MathF.Min(leave, (-side * half[axis] - origin[axis]) / direction[axis]);
            if (enter > distance)
                (distance, normal) = (enter, Vector3.Zero.WithElement(axis, side));
        }
        // The ray is inside once it has entered the last pair of faces, provided it has not left
        // another by then. From within the box every entry is negative, hence a miss.
        return distance >= 0 && distance <= leave;
    }
}
