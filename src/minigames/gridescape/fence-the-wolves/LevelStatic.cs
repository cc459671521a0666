using DezeveRera.Kits;

namespace ZuriredOdarir;

/// <summary>A table that builds its indexes when it is registered.</summary>
public interface IStatic
{
    void Parse();
}

/// <summary>
/// The level table: line 0 names the columns, lines 1 to 3 are for people, rows start at line 4, and the first two
/// columns are ignored.
/// </summary>
public sealed class LevelStatic(byte[] bytes) : IStatic
{
    public LevelStaticItem[] m_datas =
    [
        .. CsvUtil.LoadObjects<LevelStaticItem>(bytes, CsvUtil.CreateConfig(true, 0, 4, 2)),
    ];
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
