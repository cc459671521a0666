using System.Runtime.InteropServices;

namespace Krin.Engine.Rendering;

/// <summary>Collects vertices and triangles for a mesh. Reusing one builder allocates nothing.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<Color32> colors = [];
    private readonly List<int> indices = [];

    public int VertexCount => positions.Count;

    public void Clear()
    {
        positions.Clear();
        normals.Clear();
        uvs.Clear();
        colors.Clear();
        indices.Clear();
    }

    /// <summary>Adds a vertex and returns its index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color32 color)
    {
        positions.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        colors.Add(color);
        return positions.Count - 1;
    }

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv) => AddVertex(position, normal, uv, Color.White);

    public void AddTriangle(int a, int b, int c) => indices.AddRange(a, b, c);

    /// <summary>Two triangles over four vertices given clockwise.</summary>
    public void AddQuad(int a, int b, int c, int d) => indices.AddRange(a, b, c, c, d, a);

    /// <summary>A rectangle in the xy plane that faces a camera looking along z.</summary>
    public void AddRect(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax)
    {
        var normal = -Vector3.UnitZ;
        AddQuad(
            AddVertex(new Vector3(min, 0), normal, uvMin),
            AddVertex(new Vector3(min.X, max.Y, 0), normal, new Vector2(uvMin.X, uvMax.Y)),
            AddVertex(new Vector3(max, 0), normal, uvMax),
            AddVertex(new Vector3(max.X, min.Y, 0), normal, new Vector2(uvMax.X, uvMin.Y))
        );
    }

    /// <summary>Joins the last vertices added, taken as rows from bottom to top that each run left to right.</summary>
    public void JoinGrid(int columns, int rows)
    {
        var first = VertexCount - columns * rows;
        for (var row = 0; row < rows - 1; row++)
        for (var column = 0; column < columns - 1; column++)
        {
            var corner = first + row * columns + column;
            AddQuad(corner, corner + columns, corner + columns + 1, corner + 1);
        }
    }

    /// <summary>Adds all triangles of another mesh, moved by a matrix and tinted.</summary>
    public void Append(Mesh mesh, Matrix4x4 matrix, Color tint)
    {
        var first = VertexCount;
        Matrix4x4.Invert(matrix, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            AddVertex(
                Vector3.Transform(mesh.VertexSpan[i], matrix),
                i < mesh.NormalSpan.Length
                    ? Vector3.TransformNormal(mesh.NormalSpan[i], normalMatrix).Normalized
                    : Vector3.UnitY,
                i < mesh.UvSpan(0).Length ? mesh.UvSpan(0)[i].AsVector2() : Vector2.Zero,
                i < mesh.ColorSpan.Length ? (Color)mesh.ColorSpan[i] * tint : tint
            );
        }

        // A mirroring matrix turns triangles inside out.
        var (second, third) = matrix.GetDeterminant() < 0 ? (2, 1) : (1, 2);
        for (var subMesh = 0; subMesh < mesh.SubMeshCount; subMesh++)
        {
            var corners = mesh.TriangleSpan(subMesh);
            for (var i = 0; i < corners.Length; i += 3)
                AddTriangle(first + corners[i], first + corners[i + second], first + corners[i + third]);
        }
    }

    public void WriteTo(Mesh mesh)
    {
        mesh.Clear();
        mesh.SetVertices(CollectionsMarshal.AsSpan(positions));
        mesh.SetNormals(CollectionsMarshal.AsSpan(normals));
        mesh.SetUvs(0, CollectionsMarshal.AsSpan(uvs));
        mesh.SetColors(CollectionsMarshal.AsSpan(colors));
        mesh.SetTriangles(CollectionsMarshal.AsSpan(indices));
    }

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh(name);
        WriteTo(mesh);
        return mesh;
    }
}
