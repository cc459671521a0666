namespace xqhorde;

/// <summary>
/// The map's vegetation: levels of detail, each a grid of chunks holding the items that stand in them, and the
/// meshes and materials that items name by index.
/// </summary>
public sealed class InstanceData : Asset
{
    public List<LODData> m_lodDataLst = [];
    public List<Mesh> m_meshLst = [];
    public List<Material> m_matLst = [];

    /// <summary>The culling box of every chunk: x and z edge lengths, y height.</summary>
    public Vector3 m_chunkSize = new(64, 10, 64);
}

/// <summary>One level of detail, selected by its index.</summary>
[Saveable]
public sealed class LODData
{
    public int m_lodIndex;
    public List<ChunkData> m_chunkDataLst = [];
}

/// <summary>One square of the map and the items in it.</summary>
[Saveable]
public sealed class ChunkData
{
    public int m_chunkIndex;

    /// <summary>The centre's world x and z.</summary>
    public Vector2 m_chunkPosition;

    public List<ItemData> m_itemDataLst = [];
}
