namespace xqhorde;

/// <summary>
/// Marks a chunk 1 when its box reaches into the view, else 0. Every plane is tested, without branching out early;
/// a box that only touches a plane from outside is culled.
/// </summary>
public struct ChunkCullingJob : IParallelJob
{
    public Vector4[] m_frustumPlanes;
    public Vector3[] m_chunkPosWS;
    public int[] m_cullResults;
    public Bounds[] m_bounds;

    public readonly void Execute(int index)
    {
        var center = m_chunkPosWS[index];
        var extents = m_bounds[index].Extents;
        bool rejected = false;
        foreach (var plane in m_frustumPlanes)
        {
            var normal = new Vector3(plane.X, plane.Y, plane.Z);
            float distance = Vector3.Dot(normal, center) + plane.W;
            float radius = Vector3.Dot(Vector3.Abs(normal), extents);
            rejected |= distance <= -radius;
        }
        m_cullResults[index] = rejected ? 0 : 1;
    }
}
