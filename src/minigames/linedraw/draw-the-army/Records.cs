namespace RuzoZoDuza;

/// <summary>One level of the level table, in level order.</summary>
public sealed class LevelConfigCSVType
{
    public int LevelID { get; set; }

    /// <summary>The enemy's attack; the level's grid table gives the number that counts.</summary>
    public int EnemyATK { get; set; }

    public float EnemyScale { get; set; }
    public PropName PlayerName { get; set; }
    public PropName EnemyName { get; set; }

    /// <summary>The battle uses the map's melee places.</summary>
    public bool IsMelee { get; set; }
}

/// <summary>A cell code of the grid tables and the box content that it stands for.</summary>
public sealed class NumericalItemsComparisonCSVType
{
    public string Number { get; set; } = "";
    public PropName PropName { get; set; }
}

/// <summary>The model that a kind of unit wears.</summary>
public sealed class CharacterNameModelComparisonCSVType
{
    public PropName CharacterName { get; set; }
    public string ModelName { get; set; } = "";
}

/// <summary>The game's settings: when the hint unlocks, and what counts as a strong walk.</summary>
public sealed class GameConfigCSVType
{
    public float ratioEnemyAttackPower { get; set; }

    /// <summary>Strong walks in a level from which its hint is unlocked at once.</summary>
    public int failNumber { get; set; }

    /// <summary>Presses of the hint button that unlock it.</summary>
    public int unlockHintMouseDownNumber { get; set; }

    /// <summary>Seconds of the hint's countdown.</summary>
    public int unlockHintTime { get; set; }
}
