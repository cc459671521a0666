namespace VozaRezi;

/// <summary>The four runner colours; each crossing belongs to one of them.</summary>
public enum PlayerColor
{
    blue = 0,
    purple = 1,
    red = 2,
    green = 3,
}

/// <summary>The same colours as the crossings' templates name them.</summary>
public enum ItemColor
{
    blue = 0,
    purple = 1,
    red = 2,
    green = 3,
}

/// <summary>What the player's runner is doing.</summary>
public enum PlayerState
{
    idle = 0,
    run = 1,
    fall = 2,
    stop = 3,
    louti = 4,
    huadao = 5,
    yanJiang = 6,
    beHitDown = 7,
    gangGan = 8,
    shangPo = 9,
    zhongDian = 10,
}

/// <summary>What an AI runner is doing; the numbers match <see cref="PlayerState"/>.</summary>
public enum EnemyState
{
    idle = 0,
    run = 1,
    fall = 2,
    stop = 3,
    louti = 4,
    huadao = 5,
    yanJiang = 6,
    beHitDown = 7,
    gangGan = 8,
    shangPo = 9,
    zhongDian = 10,
}

/// <summary>The collider tags every contact rule of the race compares with.</summary>
public static class AllTarget
{
    public static readonly string player = "tag1";
    public static readonly string enemy = "tag2";
    public static readonly string Ground = "tag3";
    public static readonly string JiGuan = "tag4";
    public static readonly string ZhongDian = "tag5";
}
