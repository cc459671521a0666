namespace DeduzoviRodudi;

/// <summary>What drives an enemy: its state machine and its animation set.</summary>
public enum EnemyType
{
    unarmed = 0,
    knife = 1,
    sword = 2,
    shielder = 3,
    rocket = 4,
    unarmedfight = 5,
}

/// <summary>What an enemy carries.</summary>
public enum EnemyWeaponType
{
    knife = 0,
    knife2 = 1,
    boomerang = 2,
    sword = 3,
    sword2 = 4,
    sword3 = 5,
    sword4 = 6,
    sword5 = 7,
    rocket = 8,
    shielder = 9,
    unarmed = 10,
}

/// <summary>The kind of a mount point.</summary>
public enum PosTag
{
    longrangeweapon = 0,
    meleeweapon = 1,
}

/// <summary>A mount point in an enemy's model; its children are the weapon models that it can show, one a weapon.</summary>
public sealed class EnemyWeaponPosTag : Component
{
    public PosTag posTag;
}

/// <summary>Marks an enemy's weapon model.</summary>
public sealed class EnemyWeaponTag : Component;
