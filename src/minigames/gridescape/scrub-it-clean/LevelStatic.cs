using DezeveRera.Kits;

namespace Chores;

/// <summary>The level table: each level's id and the name of its template.</summary>
public sealed class LevelStatic(byte[] bytes) : LevelStatic<LevelStaticItem>(bytes);

/// <summary>One row of the level table.</summary>
public sealed class LevelStaticItem : ILevelRow
{
    public int m_selfIndex;
    public int m_id;
    public string m_level = "";
    public string m_description = "";

    public int SelfIndex
    {
        get => m_selfIndex;
        set => m_selfIndex = value;
    }

    public int Id => m_id;
    public string Level => m_level;
    public string Description => m_description;

    int ILevelRow.m_id => m_id;

    int ILevelRow.m_selfIndex
    {
        set => m_selfIndex = value;
    }
}
