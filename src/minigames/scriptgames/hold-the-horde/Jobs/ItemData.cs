namespace xqhorde;

/// <summary>One vegetation item: where it stands on the ground plane, its size, and what it is drawn with.</summary>
[Saveable]
public struct ItemData
{
    public Vector2 m_posWS;
    public Vector3 m_size;
    public int m_matIndex;
    public int m_meshIndex;
}
