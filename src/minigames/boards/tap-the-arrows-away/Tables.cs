using DezeveRera.Kits;

namespace VirOzurur;

/// <summary>Holds the game's tables by their type's name; it reads the level table itself when it is made.</summary>
public sealed class StaticPool : TablePool<StaticPool>
{
    public TextAsset? levelObj;

    /// <exception cref="KeyNotFoundException">No table of that type was registered.</exception>
    public static T Get<T>()
        where T : IStatic => Require<T>();

    protected override void LoadTables()
    {
        if (levelObj is not null)
            Register(new LevelStatic(levelObj.Bytes));
    }
}

/// <summary>The level table: which map each level plays.</summary>
public sealed class LevelStatic(byte[] bytes) : LevelStatic<LevelStaticItem>(bytes);

/// <summary>One row of the level table: the host's level number and the 1-based index of its map.</summary>
public sealed class LevelStaticItem : ILevelRow
{
    public int m_selfIndex;
    public int m_id;
    public int m_levelIndex;

    int ILevelRow.m_id => m_id;

    int ILevelRow.m_selfIndex
    {
        set => m_selfIndex = value;
    }
}

/// <summary>The level being played and its row of the table.</summary>
public sealed class LevelMgr : xq.Singleton<LevelMgr>
{
    public int levelId;
    public LevelStaticItem? levelItem;

    public void Init(int levelId)
    {
        this.levelId = levelId;
        levelItem = StaticPool.Get<LevelStatic>().GetByKey(levelId);
    }

    public LevelStaticItem? GetLevelInfo() => levelItem;

    public string GetLvPrefebPath() => "prefab/map.prefab";
}
