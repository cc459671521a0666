using Kits = DezeveRera.Kits;

namespace TransRun;

/// <summary>A level: the forms offered, the track as segment codes, and the skill of the three rivals.</summary>
public sealed class LevelStaticItem : Kits.ILevelRow
{
    public int m_id;
    public string m_toolInfo = "";
    public string m_roadInfo = "";
    public string m_aiInfo = "";
    public int m_selfIndex;

    int Kits.ILevelRow.m_id => m_id;

    int Kits.ILevelRow.m_selfIndex
    {
        set => m_selfIndex = value;
    }
}

/// <summary>The level table.</summary>
public sealed class LevelStatic(byte[] bytes) : Kits.LevelStatic<LevelStaticItem>(bytes);
