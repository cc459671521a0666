using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Krin.Engine.Physics;

/// <summary>
/// Rewrites the corners of the library's triangle mesh in place, three to a triangle in the mesh's order. The library
/// hands its arrays out only to be read, and builds its pieces and their contacts on them, so a new mesh would begin
/// every contact again.
/// </summary>
internal static class MeshCorners
{
    /// <param name="moved">Gets the numbers of the triangles that a corner of moved.</param>
    /// <returns>False when corners that the mesh shares between triangles would part, which it cannot hold.</returns>
    public static bool TryMove(TriangleMesh mesh, ReadOnlySpan<Vector3> corners, List<int> moved)
    {
        ref var vertices = ref MemoryMarshal.GetReference(mesh.Vertices);
        ref var triangles = ref MemoryMarshal.GetReference(mesh.Indices);
        var count = mesh.Indices.Length;
        for (var i = 0; i < count; i++)
        {
            if (!IsAt(ref vertices, Unsafe.Add(ref triangles, i), corners.Slice(3 * i, 3)))
                moved.Add(i);
        }
        for (var i = 0; i < count; i++)
        {
            var triangle = Unsafe.Add(ref triangles, i);
            Unsafe.Add(ref vertices, triangle.IndexA) = corners[3 * i];
            Unsafe.Add(ref vertices, triangle.IndexB) = corners[3 * i + 1];
            Unsafe.Add(ref vertices, triangle.IndexC) = corners[3 * i + 2];
        }
        for (var i = 0; i < count; i++)
        {
            ref var triangle = ref Unsafe.Add(ref triangles, i);
            Vector3 a = Unsafe.Add(ref vertices, triangle.IndexA);
            Vector3 b = Unsafe.Add(ref vertices, triangle.IndexB);
            Vector3 c = Unsafe.Add(ref vertices, triangle.IndexC);
            if (!IsAt(ref vertices, triangle, corners.Slice(3 * i, 3)))
                return false;
            var face = Vector3.Cross(b - a, c - a);
            // The library chose once which side a normal faces; the triangles keep their winding.
            var side = Vector3.Dot(face, triangle.Normal) < 0 ? -1 : 1;
            triangle.Normal = Vector3.Normalize(face) * side;
        }
        return true;
    }

    private static bool IsAt(ref JVector vertices, in TriangleMesh.Triangle triangle, ReadOnlySpan<Vector3> corners) =>
        (Vector3)Unsafe.Add(ref vertices, triangle.IndexA) == corners[0]
        && (Vector3)Unsafe.Add(ref vertices, triangle.IndexB) == corners[1]
        && (Vector3)Unsafe.Add(ref vertices, triangle.IndexC) == corners[2];
}
