/*
 * Joins several UI meshes into flat lists of positions, colours, texture coordinates and indices,
 * then hands them to one renderer mesh. A filling goes in order: Clear, an Add for each source,
 * Whiten if wanted, then Finish. The lists run parallel, one entry for each vertex, except that a
 * texture set whose channel is closed stays empty.
 */
using static System.Runtime.InteropServices.CollectionsMarshal;

namespace Krin.Engine.UI;

/// <summary>Gathers UI meshes into one mesh of the renderer, keeping its memory from one filling to the next.</summary>
internal sealed class MeshUpload
{
    private readonly List<Vector3> positions = [];
    private readonly List<Color32> colors = [];
    private readonly List<Vector4>[] uvs =
    [
        [],
        [],
        [],
        [],
    ];
    private readonly List<int> indices = [];
    private Mesh? mesh;

    public Mesh Mesh => mesh != null ? mesh : mesh = new Mesh("UI");

    public void Clear()
    {
        positions.Clear();
        colors.Clear();
        indices.Clear();
        foreach (var set in uvs)
            set.Clear();
    }

    /// <summary>
    /// The channels must stay the same through one filling, or a texture set falls out of step with
    /// the positions.
    /// </summary>
    public void Add(UIMesh source, in Matrix4x4 matrix, Color tint, VertexChannels channels)
    {
        // Runs before the positions grow, because their count is the offset: with 4 vertices held,
        // source index 2 becomes 6.
        foreach (int index in source.Indices)
            indices.Add(positions.Count + index);
        bool tinted = tint != Color.White;
        foreach (ref var vertex in source.Vertices)
        {
            positions.Add(Vector3.Transform(vertex.Position, matrix));
            colors.Add(tinted ? (Color)vertex.Color * tint : vertex.Color);
            uvs[0].Add(new Vector4(vertex.Uv, 0, 0));
            if ((channels & VertexChannels.Uv1) != 0)
                uvs[1].Add(vertex.Uv1);
            if ((channels & VertexChannels.Uv2) != 0)
                uvs[2].Add(vertex.Uv2);
            if ((channels & VertexChannels.Uv3) != 0)
                uvs[3].Add(vertex.Uv3);
        }
    }

    /// <summary>Drops the colours gathered so far, so that only the texture decides what is see-through.</summary>
    public void Whiten() => AsSpan(colors).Fill(Color.White);

    public void Finish()
    {
        var target = Mesh;
        target.Clear();
        target.SetVertices(AsSpan(positions));
        target.SetColors(AsSpan(colors));
        for (int set = 0; set < uvs.Length; set++)
            target.SetUvs(set, AsSpan(uvs[set]));
        target.SetTriangles(AsSpan(indices));
    }

    /// <summary>
    /// Reads the field, as the property would create a mesh only to destroy it.
    /// </summary>
    public void Release() => mesh?.DestroyNow();
}
