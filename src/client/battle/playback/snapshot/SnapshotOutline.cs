namespace Krin.Battle;

/// <summary>One directed edge out of a vertex, and how many triangles have it.</summary>
public sealed class EdgeInfo
{
    public int endVertexId;
    public int count;
}

/// <summary>The edges that start at one vertex, in the order first seen, and the next vertex along the outline.</summary>
public sealed class EdgeLinkInfo
{
    public readonly List<EdgeInfo> edgeInfoSet = [];
    public int nextEdgeId = -1;

    /// <summary>An edge that only one triangle has lies on the outline; the first such edge leads on.</summary>
    public void CalculateNextEdge()
    {
        foreach (var edge in edgeInfoSet)
            if (edge.count == 1)
            {
                nextEdgeId = edge.endVertexId;
                return;
            }
    }
}
