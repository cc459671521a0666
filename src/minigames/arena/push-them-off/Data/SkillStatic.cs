using DezeveRera.Kits;

namespace DeriRovoz;

/// <summary>The scene's parsed tables; the root's copy reads the skill table that it carries when it is made.</summary>
public sealed class StaticPool : TablePool<StaticPool>
{
    /// <summary>The skill table, set on the template.</summary>
    public TextAsset? mLevelObj;

    public static T? Get<T>()
        where T : class, IStatic => Find<T>();

    protected override void LoadTables()
    {
        if (mLevelObj is not null)
            Register(new SkillStatic(mLevelObj.Bytes));
    }
}

/// <summary>The skill table: by row, and by id.</summary>
public sealed class SkillStatic(byte[] bytes) : LevelStatic<SkillStaticItem>(bytes);

/// <summary>A row of the skill table: what a bigger stick or a stronger charge costs, and what it gives.</summary>
public sealed class SkillStaticItem : ILevelRow
{
    public int m_selfIndex;
    public int m_id;
    public int m_sizeCost;
    public float m_sizeStick;
    public float m_sizeWand;
    public int m_chargingCost;
    public float m_chargingExtra;

    public int Id => m_id;
    public int SizeCost => m_sizeCost;
    public float SizeStick => m_sizeStick;
    public float SizeWand => m_sizeWand;
    public int ChargingCost => m_chargingCost;
    public float ChargingExtra => m_chargingExtra;
    public int SelfIndex => m_selfIndex;

    int ILevelRow.m_id => m_id;

    int ILevelRow.m_selfIndex
    {
        set => m_selfIndex = value;
    }
}
