namespace VazUza;

/// <summary>The warrior's state. HuaXing and Vectory are never entered.</summary>
public enum PlayerState
{
    Run = 0,
    Jump = 1,
    Path = 2,
    HuaXing = 3,
    SpecialAttack = 4,
    FinalAttackShow = 5,
    Vectory = 6,
    Death = 7,
}

/// <summary>The kind of an enemy: a common soldier, a big soldier or the boss.</summary>
public enum Enemies
{
    enemy1 = 0,
    enemy2 = 1,
    enemyBoss = 2,
}

/// <summary>The kind of a weapon on the road: the throwing axe or the big sword.</summary>
public enum Items
{
    feiFu = 0,
    daJian = 1,
}

/// <summary>The kind of a trap: spikes, a flame thrower or a swinging hammer.</summary>
public enum XianJings
{
    jianCi = 0,
    pengHuoQi = 1,
    baiChui = 2,
}

/// <summary>The kind of a contraption: a spring board, a launch tube or a glide rail.</summary>
public enum JiGuans
{
    tiaoBan = 0,
    paoQiang = 1,
    HuaXing = 2,
}
