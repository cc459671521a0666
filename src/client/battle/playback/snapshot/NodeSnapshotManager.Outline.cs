namespace Krin.Battle;

// A four-vertex display mesh gets its outline corners in its second uv set, found by walking the edges that only one
// triangle has, so that a shader can tell where on the frame's border each vertex lies.
public sealed partial class NodeSnapshotManager
{
    private const int OutlineUvSet = 1;
    private static readonly Vector2[] OutlineCorners = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];

    [NotSaved]
    public readonly Dictionary<int, EdgeLinkInfo> edgeLinkSet = [];

    [NotSaved]
    public readonly List<int> tmpVerticesSet = [];

    /// <summary>Counts one directed edge: (a, b) and (b, a) are different edges.</summary>
    public void AddEdge(int startId, int endId, Dictionary<int, EdgeLinkInfo> edgeLinkSet)
    {
        if (!edgeLinkSet.TryGetValue(startId, out var link))
            edgeLinkSet[startId] = link = new EdgeLinkInfo();
        if (link.edgeInfoSet.Find(edge => edge.endVertexId == endId) is { } known)
            known.count++;
        else
            link.edgeInfoSet.Add(new EdgeInfo { endVertexId = endId, count = 1 });
    }

    /// <summary>False for a negative vertex; otherwise lists it once.</summary>
    public bool AddGeometryVertex(int vertex, List<int> verticesList)
    {
        if (vertex < 0)
            return false;
        if (!verticesList.Contains(vertex))
            verticesList.Add(vertex);
        return true;
    }

    private void MarkOutlineCorners(Engine.Rendering.Mesh mesh)
    {
        var triangles = mesh.Triangles;
        WalkOutline(triangles);
        var corners = new Vector2[mesh.VertexCount];
        if (tmpVerticesSet.Count == OutlineCorners.Length)
        {
            for (int j = 0; j < tmpVerticesSet.Count; j++)
                if (tmpVerticesSet[j] < corners.Length)
                    corners[tmpVerticesSet[j]] = OutlineCorners[j];
        }
        else
            OutlineCorners.AsSpan(0, Math.Min(corners.Length, OutlineCorners.Length)).CopyTo(corners);
        mesh.SetUvs(OutlineUvSet, corners);
    }

    private void WalkOutline(int[] triangles)
    {
        edgeLinkSet.Clear();
        tmpVerticesSet.Clear();
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            var (a, b, c) = (triangles[i], triangles[i + 1], triangles[i + 2]);
            AddEdge(a, b, edgeLinkSet);
            AddEdge(b, c, edgeLinkSet);
            AddEdge(a, c, edgeLinkSet);
        }
        foreach (var link in edgeLinkSet.Values)
            link.CalculateNextEdge();
        if (triangles.Length == 0)
            return;
        int v = triangles[0];
        AddGeometryVertex(v, tmpVerticesSet);
        for (int step = 0; step < OutlineCorners.Length; step++)
        {
            if (!edgeLinkSet.TryGetValue(v, out var link))
                return;
            int w = link.nextEdgeId;
            if (!AddGeometryVertex(w, tmpVerticesSet))
            {
                Log.Warning(v.ToString(System.Globalization.CultureInfo.InvariantCulture) + " 边的相邻顶点计算失败");
                return;
            }
            v = w;
        }
    }
}
