namespace DezeveRera.Kits;

/// <summary>A parsed table, which builds its indexes when it is registered.</summary>
public interface IStatic
{
    void Parse();
}

/// <summary>A row of a level table: its id, and its place in the table once parsed.</summary>
public interface ILevelRow
{
    int m_id { get; }
    int m_selfIndex { set; }
}

/// <summary>
/// A game's level table: line 0 is the header, lines 1 to 3 are free, rows begin at line 4, and the first two columns
/// are not read. Each game derives its own class over its own row record.
/// </summary>
public abstract class LevelStatic<TItem> : IStatic
    where TItem : ILevelRow, new()
{
    public static readonly CsvUtil.CsvConfig Layout = CsvUtil.CreateConfig(true, 0, 4, 2);

    public TItem[] m_datas;
    public Dictionary<int, TItem>? m_mapItem;
    public int m_count;

    protected LevelStatic(byte[] bytes) => m_datas = [.. CsvUtil.LoadObjects<TItem>(bytes, Layout)];

    public int Count => m_count;

    public void Parse()
    {
        m_mapItem ??= [];
        m_count = m_datas.Length;
        for (int i = 0; i < m_datas.Length; i++)
        {
            m_datas[i].m_selfIndex = i;
            m_mapItem.Add(m_datas[i].m_id, m_datas[i]);
        }
    }

    public TItem? Get(int index) => index >= 0 && index < Count ? m_datas[index] : default;

    public TItem? GetByKey(int key) => m_mapItem is not null && m_mapItem.TryGetValue(key, out var row) ? row : default;
}

/// <summary>A row of the ball-and-rope game's levels.</summary>
public sealed class LevelStaticItem : ILevelRow
{
    public int m_id;
    public int m_initBall;
    public int m_requiredBall;
    public int m_levelLayer;
    public string m_levelPrefab = "";
    public int m_selfIndex;

    public int Id => m_id;
    public int InitBall => m_initBall;
    public int RequiredBall => m_requiredBall;
    public int LevelLayer => m_levelLayer;
    public string LevelPrefab => m_levelPrefab;

    public int SelfIndex
    {
        get => m_selfIndex;
        set => m_selfIndex = value;
    }

    int ILevelRow.m_id => m_id;

    int ILevelRow.m_selfIndex
    {
        set => m_selfIndex = value;
    }
}

/// <summary>The ball-and-rope game's level table.</summary>
public sealed class LevelStatic(byte[] bytes) : LevelStatic<LevelStaticItem>(bytes);
