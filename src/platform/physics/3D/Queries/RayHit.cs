namespace Krin.Engine.Physics;

/// <summary>Where a ray or a swept shape met a collider. The default value is a miss.</summary>
public readonly struct RayHit
{
    private readonly Vector3 weights;

    internal RayHit(Collider collider, Solid solid, Pose pose, SolidHit hit)
    {
        (Collider, Point, Normal, Distance, Triangle) = (collider, hit.Point, hit.Normal, hit.Distance, -1);
        if (solid.IsConvex)
            return;
        Triangle = solid.Sources[hit.Part];
        weights = ConvexRays.Weights(solid.Parts[hit.Part].Points, pose.ToLocal(hit.Point));
    }

    public bool IsHit => Collider is not null;

    public Collider Collider { get; }

    public Body? Body => Collider?.Body;

    public Vector3 Point { get; }

    public Vector3 Normal { get; }

    public float Distance { get; }

    /// <summary>The number of the triangle of a concave mesh; -1 on any other shape.</summary>
    public int Triangle { get; }

    /// <summary>The texture coordinate on a concave mesh; zero on any other shape.</summary>
    public Vector2 Uv => Collider is MeshCollider mesh && Triangle >= 0 ? mesh.UvAt(Triangle, weights) : Vector2.Zero;
}
