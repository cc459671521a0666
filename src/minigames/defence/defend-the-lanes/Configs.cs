namespace ZovoDeruzir;

/// <summary>One row of the road block table.</summary>
public sealed class BlockDataConfig
{
    public RoadBlockType type;
    public float hp;
    public float attack;
    public int price;
}

/// <summary>One row of the level table: which level template the level builds, and how much its enemies leave.</summary>
public sealed class LevelConfig
{
    public List<int> buyUnitList = [];
    public int enemyMaxStar;
    public float priceMg;
    public int MapIndex;
    public int bossAtk;
    public int LevelIndex;
    public float dropCoin;
    public float ItemMg;

    public LevelConfig Copy() => (LevelConfig)MemberwiseClone();
}

/// <summary>One row of the enemy level table: the level's multipliers of enemy attack and hit points.</summary>
public sealed class LevelEnemyConfig
{
    public float attack;
    public float hp;
    public int LevelIndex;
}

/// <summary>One row of the unit table.</summary>
public sealed class UnitDataConfig
{
    public UnitSkillType type;
    public float hp;
    public float attackSpeed;
    public int price;
    public float shield;
    public float attack;
    public float searchRange;
    public float enemySearchRange;
    public float additional;
}

/// <summary>One row of the enemy table; its price is what the kind costs a wave.</summary>
public sealed class EnemyDataConfig
{
    public EnemyType type;
    public float hp;
    public float attackSpeed;
    public float price;
    public float drop;
    public float attack;
    public float searchRange;
    public float enemySearchRange;
}
