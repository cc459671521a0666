namespace ZovoDeruzir;

/// <summary>The road block kinds, by the names that the block table writes.</summary>
public enum RoadBlockType
{
    NormalBlock = 0,
    IronBlock = 1,
    IronDoorBlock = 2,
    IronTrapBlock = 3,
    ElectricityBlock = 4,
    None = 5,
}

/// <summary>The player's unit kinds, by the names that the unit table writes.</summary>
public enum UnitSkillType
{
    Baton = 0,
    AdvancedBaton = 1,
    ThrowingPoison = 2,
    DoubleGun = 3,
    Sniper = 4,
    Shield = 5,
    FireTrooper = 6,
    None = 7,
}

/// <summary>The enemy kinds; an enemy unit has a kind other than <see cref="None"/>.</summary>
public enum EnemyType
{
    None = 0,
    Melee = 1,
    Advance = 2,
    Bomber = 3,
}

/// <summary>The enemy kinds that a level's waves may send, one bit a kind.</summary>
[Flags]
public enum RandomEnemyTypeFlags
{
    Melee = 1,
    Advance = 2,
    Bomber = 4,
    All = Melee | Advance | Bomber,
}

/// <summary>How a level's waves take turns at its spawn points.</summary>
public enum GenType
{
    Random = 0,
    Sequential = 1,
}

/// <summary>The side that a unit fights for.</summary>
public enum UnitType
{
    Force = 0,
    Enemy = 1,
}

/// <summary>The game's fixed names and layers.</summary>
public static class ZovoDeruzirString
{
    public const string gameName = "ZovoDeruzir";
    public const string CA_Block_Tag = "Wall";
    public const int AS_Ground_Layer = 12;
    public const int HS_Unit_Layer = 13;
    public const int Bullet_Layer = 14;
    public const int AS_Force_Layer = 15;
    public const int AS_Enemy_Layer = 16;
    public const int AS_Cell_Layer = 17;
}
