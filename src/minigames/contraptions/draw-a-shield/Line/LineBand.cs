using System.Collections.Immutable;
using System.Runtime.InteropServices;

namespace ZoduZiDezER;

/// <summary>
/// The drawn line's look: a band of boxes, one for each accepted segment, of a thickness across the stroke and a depth
/// along +z. The far end of a box is turned by its own segment and the near end by the previous one, so the corners
/// of consecutive boxes meet.
/// </summary>
public sealed class LineBand
{
    private static readonly ImmutableArray<int> Faces =
    [
        0,
        2,
        1,
        0,
        3,
        2,
        5,
        7,
        6,
        4,
        7,
        5,
        8,
        9,
        10,
        8,
        10,
        11,
        12,
        14,
        13,
        12,
        15,
        14,
        18,
        17,
        16,
        16,
        19,
        18,
        20,
        21,
        22,
        20,
        22,
        23,
    ];

    public List<Vector3> verts { get; } = [];
    public List<int> indices { get; } = [];

    /// <summary>The unit perpendicular at the previous segment's far end; zero before the first segment.</summary>
    public Vector3 lastVertDir { get; private set; }

    public void Clear()
    {
        verts.Clear();
        indices.Clear();
        lastVertDir = Vector3.Zero;
    }

    /// <summary>Appends the box from one sample to the next: 24 corners and 36 indices.</summary>
    public void Add(Vector3 lastPoint, Vector3 curPoint, float width, float widthY)
    {
        var d = Vector3.Normalize(curPoint - lastPoint);
        var p = Vector3.Normalize(new Vector3(-d.Y, d.X, d.Z));
        if (lastVertDir == Vector3.Zero)
            lastVertDir = p;
        float h = widthY * 0.5f;
        var (lPlus, lMinus) = (lastPoint + h * lastVertDir, lastPoint - h * lastVertDir);
        var (cPlus, cMinus) = (curPoint + h * p, curPoint - h * p);
        var (a, b, c, e) = curPoint.X >= lastPoint.X ? (lMinus, cMinus, cPlus, lPlus) : (cPlus, lPlus, lMinus, cMinus);
        lastVertDir = p;
        var z = new Vector3(0, 0, width);
        int first = verts.Count;
        verts.AddRange([
            a,
            b,
            c,
            e,
            e + z,
            c + z,
            b + z,
            a + z,
            e,
            e + z,
            c + z,
            c,
            a,
            a + z,
            b + z,
            b,
            a,
            e,
            e + z,
            a + z,
            b,
            c,
            c + z,
            b + z,
        ]);
        indices.AddRange(Faces.Select(index => index + first));
    }

    /// <summary>Writes the whole band into the mesh.</summary>
    public void WriteTo(Mesh mesh)
    {
        mesh.Clear();
        mesh.SetVertices(CollectionsMarshal.AsSpan(verts));
        mesh.SetColors([.. verts.Select(_ => (Color32)Color.White)]);
        mesh.SetTriangles(CollectionsMarshal.AsSpan(indices));
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
    }
}
