namespace ZoduZiDezER;

/// <summary>How the character died.</summary>
public enum DeathType
{
    /// <summary>Touched by the line or by rain.</summary>
    Cry = 0,

    /// <summary>Hit by a falling or moving hazard, a knife, a dog or a bullet.</summary>
    Fall = 1,

    /// <summary>Hit by a bomb.</summary>
    Bomb = 2,
}
