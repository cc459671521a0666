namespace ZovoDeruzir;

/// <summary>What a card offers: close fighters, fighters from afar, or road blocks.</summary>
public enum ButtonType
{
    Melee = 0,
    Ranged = 1,
    Block = 2,
}

/// <summary>How a card stands: picked or not, and whether the energy covers its price.</summary>
public enum ButtonState
{
    CantAfford = 0,
    Selected = 1,
    Idle = 2,
    SelectAndCantAfford = 3,
}

/// <summary>How rare a card's kind is, which colours its face.</summary>
public enum RareType
{
    Rare = 0,
    SuperRare = 1,
    SuperiorSuperRare = 2,
    UltraRare = 3,
}

/// <summary>Unit and block kinds under one key, for the tables of weights and rarities.</summary>
public enum RandomUnitType
{
    Baton = 0,
    AdvancedBaton = 1,
    ThrowingPoison = 2,
    DoubleGun = 3,
    Sniper = 4,
    Shield = 5,
    FireTrooper = 6,
    NormalBlock = 7,
    IronBlock = 8,
    IronDoorBlock = 9,
    IronTrapBlock = 10,
    ElectricityBlock = 11,
    None = 12,
}

/// <summary>The card kinds that a level allows, one bit a kind.</summary>
[Flags]
public enum RandomUnitTypeFlags
{
    Baton = 1,
    AdvancedBaton = 2,
    ThrowingPoison = 4,
    DoubleGun = 8,
    Sniper = 16,
    Shield = 64,
    FireTrooper = 128,
    NormalBlock = 256,
    IronBlock = 512,
    IronDoorBlock = 1024,
    IronTrapBlock = 2048,
    ElectricityBlock = 4096,
    All = 8159,
}

/// <summary>One step of a weighted draw: the weight of this kind and of every kind before it.</summary>
public readonly record struct SkillTypeWeights(double accumulateWeight, RandomUnitType SkillType);

/// <summary>Between the kinds of units and blocks and their common key and flag, which share the kinds' names.</summary>
public static class CardTypes
{
    public static RandomUnitType Key(UnitSkillType unit) =>
        unit == UnitSkillType.None ? RandomUnitType.None : (RandomUnitType)(int)unit;

    public static RandomUnitType Key(RoadBlockType block) =>
        block == RoadBlockType.None
            ? RandomUnitType.None
            : (RandomUnitType)((int)block + (int)RandomUnitType.NormalBlock);

    /// <summary>The key that the rarity of a card goes by: its block when it shows one, else its unit.</summary>
    public static RandomUnitType Key(UnitSkillType unit, RoadBlockType block) =>
        block != RoadBlockType.None ? Key(block) : Key(unit);

    public static RandomUnitTypeFlags Flag(UnitSkillType unit) => Enum.Parse<RandomUnitTypeFlags>(unit.ToString());

    public static RandomUnitTypeFlags Flag(RoadBlockType block) => Enum.Parse<RandomUnitTypeFlags>(block.ToString());

    /// <summary>The kind of the same name; a name that the kinds lack gives their first.</summary>
    public static T Named<T>(RandomUnitType key)
        where T : struct, Enum => Enum.TryParse<T>(key.ToString(), out var kind) ? kind : default;
}
