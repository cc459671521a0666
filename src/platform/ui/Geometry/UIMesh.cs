using System.Runtime.InteropServices;

namespace Krin.Engine.UI;

/// <summary>The editable mesh that a graphic builds and its effects change.</summary>
public sealed class UIMesh
{
    private readonly List<UIVertex> vertices = [];
    private readonly List<int> indices = [];

    public int VertexCount => vertices.Count;

    /// <summary>The vertices, writable in place. Adding to the mesh invalidates the span.</summary>
    public Span<UIVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);

    /// <summary>The smallest upright rectangle around the vertices.</summary>
    public Rect Bounds
    {
        get
        {
            if (vertices.Count == 0)
                return default;
            Vector3 min = new(float.MaxValue),
                max = new(float.MinValue);
            foreach (ref var vertex in Vertices)
                (min, max) = (Vector3.Min(min, vertex.Position), Vector3.Max(max, vertex.Position));
            return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }

    public UIVertex GetVertex(int index) => vertices[index];

    public void SetVertex(int index, UIVertex vertex) => vertices[index] = vertex;

    public void Clear()
    {
        vertices.Clear();
        indices.Clear();
    }

    public void AddVertex(UIVertex vertex) => vertices.Add(vertex);

    public void AddTriangle(int a, int b, int c) => indices.AddRange(a, b, c);

    /// <summary>Adds four corners, given in order around the quad.</summary>
    public void AddQuad(UIVertex a, UIVertex b, UIVertex c, UIVertex d)
    {
        int first = vertices.Count;
        vertices.AddRange(a, b, c, d);
        indices.AddRange(first, first + 1, first + 2, first + 2, first + 3, first);
    }

    /// <summary>Adds a quad for each run of four vertices.</summary>
    public void AddQuads(ReadOnlySpan<UIVertex> corners)
    {
        for (int i = 0; i + 3 < corners.Length; i += 4)
            AddQuad(corners[i], corners[i + 1], corners[i + 2], corners[i + 3]);
    }

    /// <summary>Adds an upright quad, clockwise from its lower left corner.</summary>
    public void AddRect(Rect area, Color32 color, Rect uv) =>
        AddQuad(
            new(new(area.X, area.Y, 0), color, new(uv.X, uv.Y)),
            new(new(area.X, area.YMax, 0), color, new(uv.X, uv.YMax)),
            new(new(area.XMax, area.YMax, 0), color, new(uv.XMax, uv.YMax)),
            new(new(area.XMax, area.Y, 0), color, new(uv.XMax, uv.Y))
        );

    /// <summary>Adds a convex polygon as a fan.</summary>
    public void AddPolygon(ReadOnlySpan<UIVertex> corners)
    {
        if (corners.Length < 3)
            return;
        int first = vertices.Count;
        vertices.AddRange(corners);
        for (int i = 2; i < corners.Length; i++)
            AddTriangle(first, first + i - 1, first + i);
    }

    /// <summary>Appends another mesh and returns the new vertices for changing in place.</summary>
    public Span<UIVertex> Add(UIMesh other)
    {
        int first = vertices.Count;
        vertices.AddRange(other.Vertices);
        foreach (int index in other.Indices)
            indices.Add(first + index);
        return Vertices[first..];
    }

    /// <summary>Replaces the list's content with three vertices for each triangle, so six for each quad.</summary>
    public void GetTriangleList(List<UIVertex> result)
    {
        result.Clear();
        foreach (int index in indices)
            result.Add(vertices[index]);
    }

    public void AddTriangleList(List<UIVertex> corners)
    {
        for (int i = 0; i + 2 < corners.Count; i += 3)
            AddPolygon(CollectionsMarshal.AsSpan(corners).Slice(i, 3));
    }
}
