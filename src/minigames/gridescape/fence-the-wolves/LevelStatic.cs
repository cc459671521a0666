namespace ZuriredOdarir;

/// <summary>A table that builds its indexes when it is registered.</summary>
public interface IStatic
{
    void Parse();
}

/// <summary>The level table.</summary>
public sealed class LevelStatic(byte[] bytes) : IStatic
{
    public LevelStaticItem[] m_datas = [.. LevelTableReader.LoadObjects<LevelStaticItem>(bytes)];
    public Dictionary<int, LevelStaticItem>? m_mapItem;
    public int m_count;

    public int Count => m_count;

    public void Parse()
    {
        m_mapItem ??= [];
        m_count = m_datas.Length;
        foreach (var (index, item) in m_datas.Index())
        {
            item.SelfIndex = index;
            m_mapItem.Add(item.m_id, item);
        }
    }

    public LevelStaticItem? Get(int index) => index >= 0 && index < m_count ? m_datas[index] : null;

    public LevelStaticItem? GetByKey(int key) => m_mapItem?.GetValueOrDefault(key);
}
