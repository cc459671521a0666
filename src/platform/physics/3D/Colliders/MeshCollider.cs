using Krin.Engine.Rendering;

namespace Krin.Engine.Physics;

/// <summary>
/// Collides as the fronts of a mesh's triangles, or as its hull. On a dynamic body it is always the hull that bumps
/// into things. A rewritten mesh is picked up at the next step, or at once when it is assigned again.
/// </summary>
public sealed class MeshCollider : Collider
{
    /// <summary>Twice the area below which a triangle has no reliable normal.</summary>
    private const float SmallestFace = 1e-6f;

    private int builtVersion;
    private bool isMirrored;
    private bool keepsPieces;

    /// <summary>None takes the mesh of the object's renderer.</summary>
    public Mesh? Mesh
    {
        get;
        set
        {
            field = value;
            Reshape();
        }
    }

    public bool IsConvex
    {
        get;
        set => SetMeasure(ref field, value);
    }

    /// <summary>
    /// Whether a rewrite that keeps the mesh's triangles, moving only its vertices, is taken into the shape that the
    /// solver has, so that what rests on the unmoved triangles goes on resting. Off, every rewrite builds the shape
    /// afresh and the contacts on it begin again.
    /// </summary>
    public bool KeepsContactsWhenRewritten { get; set; }

    private protected override bool KeepsPieces => keepsPieces;

    internal override void Poll()
    {
        base.Poll();
        if (Mesh is not null && Mesh.Version != builtVersion)
            Reshape();
    }

    /// <summary>The mesh's texture coordinate at a point given by the weights of a built triangle's corners.</summary>
    internal Vector2 UvAt(int triangle, Vector3 weights)
    {
        if (Mesh is null || Mesh.Version != builtVersion || Mesh.UvSpan(0).Length < Mesh.VertexCount)
            return Vector2.Zero;
        if (isMirrored)
            (weights.Y, weights.Z) = (weights.Z, weights.Y);

        var uvs = Mesh.UvSpan(0);
        var corners = CornersOf(Mesh, triangle);
        return (uvs[corners[0]] * weights.X + uvs[corners[1]] * weights.Y + uvs[corners[2]] * weights.Z).AsVector2();
    }

    protected override void OnCreate() => Mesh ??= Owner.GetComponent<MeshRenderer>()?.Mesh;

    private protected override Solid? Build(Vector3 scale)
    {
        builtVersion = Mesh?.Version ?? 0;
        if (Mesh is null || Mesh.VertexCount == 0)
            return null;

        var vertices = Array.ConvertAll(Mesh.Vertices, vertex => vertex * scale);
        if (!Array.TrueForAll(vertices, Sane.Is))
        {
            Complain("its mesh has a vertex that is not a usable number");
            return null;
        }
        isMirrored = scale.X * scale.Y * scale.Z < 0;
        var built = IsConvex ? new Solid(Solid.HullOf(vertices)) : BuildTriangles(vertices, Mesh.Triangles);
        keepsPieces = KeepsContactsWhenRewritten && IsLaidOutAlike(Solid, built);
        return built;
    }

    /// <summary>Whether two concave shapes hold the same triangles of the mesh, in the same order.</summary>
    private static bool IsLaidOutAlike(Solid? before, Solid? after) =>
        before is { IsConvex: false }
        && after is { IsConvex: false }
        && before.Sources.AsSpan().SequenceEqual(after.Sources);

    private static ReadOnlySpan<int> CornersOf(Mesh mesh, int triangle)
    {
        var (first, subMesh) = (3 * triangle, 0);
        for (; first >= mesh.TriangleSpan(subMesh).Length; subMesh++)
            first -= mesh.TriangleSpan(subMesh).Length;
        return mesh.TriangleSpan(subMesh).Slice(first, 3);
    }

    private Solid? BuildTriangles(Vector3[] vertices, int[] indices)
    {
        var (corners, sources) = (new List<Vector3>(indices.Length), new List<int>());
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            if (Math.Max(indices[i], Math.Max(indices[i + 1], indices[i + 2])) >= vertices.Length)
                continue;
            var (a, b, c) = (vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]]);
            if (Vector3.Cross(b - a, c - a).Length() < SmallestFace)
                continue;
            corners.AddRange(a, isMirrored ? c : b, isMirrored ? b : c);
            sources.Add(i / 3);
        }
        return sources.Count == 0 ? null : new Solid([.. corners], [.. sources]);
    }
}
