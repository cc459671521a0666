namespace RuzoZoDuza;

/// <summary>What a box holds, and the name of the template that shows it. A value of 19 or less is a unit.</summary>
public enum PropName
{
    Player_1 = 0,
    Player_2,
    Player_3,
    Player_4,
    Player_5,
    Player_6,
    Player_7,
    Player_8,
    Player_9,
    Player_10,
    Enemy_1 = 10,
    Enemy_2,
    Enemy_3,
    Enemy_4,
    Enemy_5,
    Enemy_6,
    Enemy_7,
    Enemy_8,
    Enemy_9,
    Enemy_10,
    Weapon_1 = 20,
    Weapon_2,
    Weapon_3,
    Weapon_4,
    Weapon_5,
    Weapon_6,
    Weapon_7,
    Weapon_8,
    Weapon_9,
    Weapon_10,
    Barrier_1 = 30,
    Barrier_2,
    Barrier_3,
    Barrier_4,
    Barrier_5,
    Barrier_6,
    Barrier_7,
    Barrier_8,
    Barrier_9,
    Barrier_10,
    BuffArray_1 = 40,
    BuffArray_2,
    BuffArray_3,
    BuffArray_4,
    BuffArray_5,
    ReducedManaArray_1 = 50,
    ReducedManaArray_2,
    ReducedManaArray_3,
    ReducedManaArray_4,
    ReducedManaArray_5,
    Null = 60,
    Stone = 61,
}

/// <summary>How a prop changes the attack of the unit that passes it.</summary>
public enum DrawOperator
{
    None = 0,
    Add = 1,
    Subtract = 2,
    Multiplication = 3,
    Division = 4,
}

/// <summary>A unit's side.</summary>
public enum Team
{
    Null = 0,
    Blue = 1,
    Red = 2,
}

/// <summary>The faces of the hint button.</summary>
public enum HintBtnState
{
    CountDown = 0,
    Readying = 1,
    Ready = 2,
}

/// <summary>Where the kinds begin and end.</summary>
public static class PropKinds
{
    public const int LastUnit = 19;
    public const int FirstWeapon = 20;
    public const int LastWeapon = 29;

    public static bool IsUnit(this PropName name) => (int)name <= LastUnit;

    public static bool IsWeapon(this PropName name) => (int)name is >= FirstWeapon and <= LastWeapon;
}
