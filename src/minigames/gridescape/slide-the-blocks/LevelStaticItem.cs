using DezeveRera.Kits;

namespace RozozerUrezive;

/// <summary>One row of the level table.</summary>
public sealed class LevelStaticItem : ILevelRow
{
    public int m_selfIndex;
    public int m_id;

    /// <summary>The score that wins the level.</summary>
    public int m_winPoint;

    /// <summary>The chance in a hundred, less one, that a new row holds a rainbow block.</summary>
    public int m_rainbowPro;

    int ILevelRow.m_id => m_id;

    int ILevelRow.m_selfIndex
    {
        set => m_selfIndex = value;
    }
}
