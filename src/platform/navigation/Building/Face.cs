/*
 * Describes one world triangle and answers what height it has over a point, using corner weights
 * in plan.
 */
using Krin.Engine.Physics;

namespace Krin.Engine.Navigation;

/// <summary>A triangle of a source, in the world.</summary>
internal readonly record struct Face(Vector3 A, Vector3 B, Vector3 C, int Area)
{
    private const float LeastRise = 1e-3f;
    private const float SeamOverlap = 1e-4f;

    /// <summary>
    /// A triangle without area keeps a zero normal instead of NaN, so LooksUp is false for it.
    /// </summary>
    public Vector3 Normal =>
        Vector3.Cross(B - A, C - A) is var cross && cross != Vector3.Zero ? Vector3.Normalize(cross) : cross;

    public bool LooksUp => Normal.Y > LeastRise;

    public Vector3 Center => (A + B + C) / 3;

    /// <summary>
    /// Directed, so a neighbour wound the same way holds the shared edge reversed, as
    /// Ground.OpenEdges expects.
    /// </summary>
    public (Vector3 From, Vector3 To)[] Edges => [(A, B), (B, C), (C, A)];

    /// <returns>None when the point is not over the face.</returns>
    public float? HeightAt(Vector2 point)
    {
        var weights = ConvexRays.Weights([A.WithY(0), B.WithY(0), C.WithY(0)], Ground.Lift(point));
        // The slightly negative limit keeps points on a seam from falling between two faces
        // through rounding.
        return Vector3.GreaterThanOrEqualAll(weights, new Vector3(-SeamOverlap))
            ? Vector3.Dot(weights, new Vector3(A.Y, B.Y, C.Y))
            : null;
    }
}
