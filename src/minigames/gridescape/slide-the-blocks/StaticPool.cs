using DezeveRera.Kits;

namespace RozozerUrezive;

/// <summary>Holds the level table, which it reads from the level template's text when it is made.</summary>
public sealed class StaticPool : Component
{
    public static StaticPool? s_instance;

    public TextAsset? mLevelObj;

    [NotSaved]
    public List<LevelStaticItem> m_datas = [];

    public int Count => m_datas.Count;

    /// <summary>The row at that position, whatever its id; none past the end.</summary>
    public LevelStaticItem? Get(int index) => index >= 0 && index < m_datas.Count ? m_datas[index] : null;

    public LevelStaticItem? GetByKey(int key) => m_datas.Find(item => item.m_id == key);

    /// <summary>The row of the level being played.</summary>
    public static LevelStaticItem? Current => s_instance?.Get(GameSetting.LevelIndex);

    protected override void OnCreate()
    {
        s_instance = this;
        m_datas = mLevelObj is null ? [] : Parse(mLevelObj);
        foreach (var (index, item) in m_datas.Index())
            item.m_selfIndex = index;
    }

    /// <summary>Names on line 0, rows from line 4, the first two columns for people.</summary>
    public static List<LevelStaticItem> Parse(TextAsset table) =>
        CsvUtil.LoadObjects<LevelStaticItem>(table.Bytes, CsvUtil.CreateConfig(true, 0, 4, 2));

    protected override void OnDestroy()
    {
        if (s_instance == this)
            s_instance = null;
    }
}
