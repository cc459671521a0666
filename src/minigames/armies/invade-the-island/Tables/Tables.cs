using System.Globalization;
using DezeveRera.Kits;

namespace IslandWar;

/// <summary>One row of the level table.</summary>
public sealed class LevelStaticItem : ILevelRow
{
    public int m_selfIndex;
    public int m_id;
    public string m_mapId = "";
    public int m_energy;
    public int m_basecampHp;
    public int m_militarycampHp;
    public int m_goldmineHp;
    public int m_palingHp;
    public int m_shipNum;
    public string m_soldierId = "";
    public string m_level = "";

    public int Id => m_id;
    public string MapId => m_mapId;
    public int Energy => m_energy;
    public int BasecampHp => m_basecampHp;
    public int MilitarycampHp => m_militarycampHp;
    public int GoldmineHp => m_goldmineHp;
    public int PalingHp => m_palingHp;
    public int ShipNum => m_shipNum;
    public string SoldierId => m_soldierId;
    public string Level => m_level;

    public int SelfIndex
    {
        get => m_selfIndex;
        set => m_selfIndex = value;
    }

    /// <summary>The hand's soldier ids, as the row lists them.</summary>
    public int[] Hand =>
        [
            .. m_soldierId
                .Split('#', StringSplitOptions.RemoveEmptyEntries)
                .Select(piece => int.Parse(piece, CultureInfo.InvariantCulture)),
        ];

    int ILevelRow.m_id => m_id;

    int ILevelRow.m_selfIndex
    {
        set => m_selfIndex = value;
    }
}

/// <summary>One row of the soldier table: a unit of one kind at one level.</summary>
public sealed class SoldiresStaticItem : ILevelRow
{
    public int m_selfIndex;
    public int m_id;
    public int m_type;
    public int m_quality;
    public int m_level;
    public int m_nameId;
    public string m_model = "";
    public string m_enemyModel = "";
    public int m_hp;
    public int m_attack;
    public int m_defence;
    public int m_energyCost;
    public int m_attackCd;
    public int m_damageRange;
    public int m_warningRange;
    public int m_attackRange;
    public int m_decelerateRatio;
    public int m_soldiresNum;
    public string m_picture = "";
    public int m_walkSpeed;
    public int m_hpBar;
    public int m_attackBar;
    public int m_defenceBar;
    public int m_rangeId;
    public int m_characteristicId;

    public int Id => m_id;
    public int Type => m_type;
    public int Quality => m_quality;
    public int Level => m_level;
    public int NameId => m_nameId;
    public string Model => m_model;
    public string EnemyModel => m_enemyModel;
    public int Hp => m_hp;
    public int Attack => m_attack;
    public int Defence => m_defence;
    public int EnergyCost => m_energyCost;
    public int AttackCd => m_attackCd;
    public int DamageRange => m_damageRange;
    public int WarningRange => m_warningRange;
    public int AttackRange => m_attackRange;
    public int DecelerateRatio => m_decelerateRatio;
    public int SoldiresNum => m_soldiresNum;
    public string Picture => m_picture;
    public int WalkSpeed => m_walkSpeed;
    public int HpBar => m_hpBar;
    public int AttackBar => m_attackBar;
    public int DefenceBar => m_defenceBar;
    public int RangeId => m_rangeId;
    public int CharacteristicId => m_characteristicId;

    public int SelfIndex
    {
        get => m_selfIndex;
        set => m_selfIndex = value;
    }

    /// <summary>The kinds that launch a projectile.</summary>
    public bool IsRanged => m_type is >= (int)ESoliderType.Archer and <= (int)ESoliderType.IceMan;

    /// <summary>The formation template: number 0 for a single soldier, else the unit's level.</summary>
    public string GroupKey =>
        string.Format(CultureInfo.InvariantCulture, GameDefine.KEY_GROUP_FORMAT, m_soldiresNum == 1 ? 0 : m_level);

    public string ModelKey(ECampType camp) =>
        string.Format(
            CultureInfo.InvariantCulture,
            GameDefine.KEY_SOLIDER_FORMAT,
            (camp == ECampType.Enemy ? m_enemyModel : m_model).ToLowerInvariant()
        );

    int ILevelRow.m_id => m_id;

    int ILevelRow.m_selfIndex
    {
        set => m_selfIndex = value;
    }
}

public sealed class LevelStatic(byte[] bytes) : LevelStatic<LevelStaticItem>(bytes);

public sealed class SoldiresStatic(byte[] bytes) : LevelStatic<SoldiresStaticItem>(bytes);

/// <summary>
/// The game's tables by the short names of their classes. A plain registry rather than a scene component: each opening
/// has one of its own, which its class-wide operations reach, and <see cref="Clear"/> empties it.
/// </summary>
public sealed class StaticPool
{
    private readonly Dictionary<string, IStatic> mMapInstance = [];

    internal StaticPool() { }

    private static StaticPool Live => IslandWarEnter.Instance.Tables;

    /// <exception cref="ArgumentException">A table of that class is registered already, or its ids repeat.</exception>
    public static void Register<T>(T instance)
        where T : IStatic
    {
        instance.Parse();
        Live.mMapInstance.Add(typeof(T).Name, instance);
    }

    /// <exception cref="KeyNotFoundException">No table of that class was registered.</exception>
    public static T Get<T>()
        where T : IStatic => (T)Live.mMapInstance[typeof(T).Name];

    public static bool Has<T>()
        where T : IStatic => Live.mMapInstance.ContainsKey(typeof(T).Name);

    public static void Clear() => Live.mMapInstance.Clear();

    public static LevelStaticItem? Level(int id) => Has<LevelStatic>() ? Get<LevelStatic>().GetByKey(id) : null;

    public static SoldiresStaticItem? Solider(int id) =>
        Has<SoldiresStatic>() ? Get<SoldiresStatic>().GetByKey(id) : null;
}
