using DezeveRera.Kits;

namespace ZuriredOdarir;

/// <summary>One row of the level table.</summary>
public sealed class LevelStaticItem : ILevelRow
{
    public int m_selfIndex;
    public int m_id;
    public string m_preferbName = "";

    /// <summary>The fences that the level allows.</summary>
    public int m_obstacle;

    public int SelfIndex
    {
        get => m_selfIndex;
        set => m_selfIndex = value;
    }

    public int Id => m_id;
    public string PreferbName => m_preferbName;
    public int Obstacle => m_obstacle;

    int ILevelRow.m_id => m_id;

    int ILevelRow.m_selfIndex
    {
        set => m_selfIndex = value;
    }
}
