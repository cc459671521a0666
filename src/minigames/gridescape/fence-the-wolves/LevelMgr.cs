namespace ZuriredOdarir;

/// <summary>The level being played and its row of the table.</summary>
public sealed class LevelMgr : Singleton<LevelMgr>
{
    /// <summary>The open game's level, by the name that scripts know.</summary>
    public static new LevelMgr Instance => ZuriredOdarirEnter.Instance.Levels;

    public int levelId;
    public LevelStaticItem? levelItem;

    public int CharacterCount { get; private set; }

    public void Init(int levelInde)
    {
        levelId = levelInde;
        levelItem = StaticPool.Get<LevelStatic>().GetByKey(levelInde);
    }

    public LevelStaticItem? GetLevelInfo() => levelItem;

    public string GetLvPrefebPath() => $"prefab/levelcomponents/{levelItem?.m_preferbName}.prefab";

    public int GetLevelCharacterCount() => CharacterCount;

    public void SetLevelCharacterCount(int count) => CharacterCount = count;
}
