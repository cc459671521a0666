using System.Runtime.InteropServices;

namespace Krin.Engine.Rendering;

/// <summary>
/// Vertices and triangles, writable at run time. A triangle faces the side from which it runs clockwise.
/// The array properties copy; the span methods allocate nothing once the mesh has grown to size.
/// </summary>
public sealed class Mesh : Asset
{
    public const int UvSets = 4;

    [Saved]
    private List<Vector3> positions = [];

    [Saved]
    private List<Vector3> normals = [];

    [Saved]
    private List<Vector4> tangents = [];

    [Saved]
    private List<Color32> colors = [];

    [Saved]
    private List<Vector4>[] uvs =
    [
        [],
        [],
        [],
        [],
    ];

    [Saved]
    private List<List<int>> subMeshes =
    [
        [],
    ];

    [Saved]
    private Bounds bounds;

    [Saved]
    private bool boundsKnown;

    public Mesh() { }

    public Mesh(string name) => Name = name;

    /// <summary>Changes with every write, so that copies elsewhere know when they are stale.</summary>
    [NotSaved]
    public int Version { get; private set; }

    public int VertexCount => positions.Count;

    public Vector3[] Vertices
    {
        get => [.. positions];
        set => SetVertices(value);
    }
    public Vector3[] Normals
    {
        get => [.. normals];
        set => SetNormals(value);
    }
    public Vector4[] Tangents
    {
        get => [.. tangents];
        set => SetTangents(value);
    }
    public Color32[] Colors
    {
        get => [.. colors];
        set => SetColors(value);
    }
    public Vector2[] Uv
    {
        get => GetUvs(0);
        set => SetUvs(0, value);
    }

    /// <summary>The corners of all sub-meshes' triangles. Setting it leaves one sub-mesh.</summary>
    public int[] Triangles
    {
        get => [.. subMeshes.SelectMany(indices => indices)];
        set
        {
            SubMeshCount = 1;
            SetTriangles(value);
        }
    }

    /// <summary>For a skinned mesh, the bones that move each vertex.</summary>
    public BoneWeight[] BoneWeights { get; set; } = [];

    /// <summary>For a skinned mesh, each bone's matrix from mesh space to its own space at rest.</summary>
    public Matrix4x4[] BindPoses { get; set; } = [];

    /// <summary>Each sub-mesh is drawn with its own material.</summary>
    public int SubMeshCount
    {
        get => subMeshes.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            while (subMeshes.Count < value)
                subMeshes.Add([]);
            subMeshes.RemoveRange(value, subMeshes.Count - value);
            Version++;
        }
    }

    /// <summary>Follows the vertices by itself; a value that is set holds until they next change.</summary>
    public Bounds Bounds
    {
        get
        {
            if (!boundsKnown)
                RecalculateBounds();
            return bounds;
        }
        set
        {
            (bounds, boundsKnown) = (value, true);
            Version++;
        }
    }

    public ReadOnlySpan<Vector3> VertexSpan => CollectionsMarshal.AsSpan(positions);
    public ReadOnlySpan<Vector3> NormalSpan => CollectionsMarshal.AsSpan(normals);
    public ReadOnlySpan<Vector4> TangentSpan => CollectionsMarshal.AsSpan(tangents);
    public ReadOnlySpan<Color32> ColorSpan => CollectionsMarshal.AsSpan(colors);

    public ReadOnlySpan<Vector4> UvSpan(int set) => CollectionsMarshal.AsSpan(uvs[set]);

    public ReadOnlySpan<int> TriangleSpan(int subMesh = 0) => CollectionsMarshal.AsSpan(subMeshes[subMesh]);

    public Vector2[] GetUvs(int set) => [.. uvs[set].Select(uv => uv.AsVector2())];

    public void SetVertices(ReadOnlySpan<Vector3> values)
    {
        Replace(positions, values);
        boundsKnown = false;
    }

    public void SetNormals(ReadOnlySpan<Vector3> values) => Replace(normals, values);

    public void SetTangents(ReadOnlySpan<Vector4> values) => Replace(tangents, values);

    public void SetColors(ReadOnlySpan<Color32> values) => Replace(colors, values);

    public void SetUvs(int set, ReadOnlySpan<Vector4> values) => Replace(uvs[set], values);

    public void SetUvs(int set, ReadOnlySpan<Vector2> values)
    {
        uvs[set].Clear();
        foreach (var uv in values)
            uvs[set].Add(new Vector4(uv, 0, 0));
        Version++;
    }

    /// <summary>Sets one sub-mesh's triangles, three vertex indices each. Set the vertices first.</summary>
    public void SetTriangles(ReadOnlySpan<int> indices, int subMesh = 0)
    {
        if (indices.Length % 3 != 0)
            throw new ArgumentException("A triangle needs three indices.", nameof(indices));
        if (!AllBelow(indices, VertexCount))
            throw new ArgumentException($"A triangle names a vertex that mesh '{Name}' lacks.", nameof(indices));
        Replace(subMeshes[subMesh], indices);
    }

    // A plain loop: the library's vectorised search is compiled, with all its vector types, in the frame that first
    // builds a mesh, and costs that frame more than every later check together.
    private static bool AllBelow(ReadOnlySpan<int> indices, int count)
    {
        foreach (var index in indices)
        {
            if ((uint)index >= (uint)count)
                return false;
        }
        return true;
    }

    /// <summary>Empties the mesh and keeps its memory for the next filling.</summary>
    public void Clear()
    {
        SetVertices([]);
        normals.Clear();
        tangents.Clear();
        colors.Clear();
        foreach (var set in uvs)
            set.Clear();
        SubMeshCount = 1;
        subMeshes[0].Clear();
        BoneWeights = [];
    }

    public void RecalculateBounds() => (bounds, boundsKnown) = (Bounds.Around(VertexSpan), true);

    /// <summary>Gives each vertex the area-weighted normal of the triangles that share it.</summary>
    public void RecalculateNormals()
    {
        CollectionsMarshal.SetCount(normals, VertexCount);
        var sums = CollectionsMarshal.AsSpan(normals);
        sums.Clear();
        foreach (var indices in subMeshes)
        {
            for (var i = 0; i < indices.Count; i += 3)
            {
                var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
                var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
                sums[a] += face;
                sums[b] += face;
                sums[c] += face;
            }
        }
        foreach (ref var sum in sums)
            sum = sum.LengthSquared() > 0 ? Vector3.Normalize(sum) : Vector3.UnitY;
        Version++;
    }

    /// <summary>A new mesh with the same name and contents.</summary>
    public Mesh Copy()
    {
        var copy = new Mesh(Name);
        copy.CopyFrom(this);
        return copy;
    }

    public void CopyFrom(Mesh source)
    {
        if (ReferenceEquals(source, this))
            return;
        SetVertices(source.VertexSpan);
        SetNormals(source.NormalSpan);
        SetTangents(source.TangentSpan);
        SetColors(source.ColorSpan);
        for (var set = 0; set < UvSets; set++)
            SetUvs(set, source.UvSpan(set));
        SubMeshCount = source.SubMeshCount;
        for (var i = 0; i < SubMeshCount; i++)
            Replace(subMeshes[i], source.TriangleSpan(i));
        BoneWeights = [.. source.BoneWeights];
        BindPoses = [.. source.BindPoses];
    }

    private void Replace<T>(List<T> channel, ReadOnlySpan<T> values)
    {
        CollectionsMarshal.SetCount(channel, values.Length);
        values.CopyTo(CollectionsMarshal.AsSpan(channel));
        Version++;
    }
}
