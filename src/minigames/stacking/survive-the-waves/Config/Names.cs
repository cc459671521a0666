using System.Collections.Immutable;

namespace LiveMoreLevel;

/// <summary>The ids of the game's texts: 100 to 107 the statistics, 108 the choice, 109 to 169 the skills, 170 to 172 the guide.</summary>
public static class TextIds
{
    public const int First = 100;
    public const int Last = 172;
    public const int Attributes = 100;
    public const int ChooseSkill = 108;
    public const int GuideMove = 170;
    public const int GuideJump = 171;
    public const int GuideWin = 172;

    /// <summary>The labels of the information panel: its title, then attack, health, defence, critical rate and damage, speed, dodge.</summary>
    public static readonly ImmutableArray<int> InfoLabels = [100, 101, 102, 103, 104, 105, 106, 107];
}

/// <summary>The names of the sounds that the game plays.</summary>
public static class Sfx
{
    public const string PlayerGetHit = "PlayerGetHit";
    public const string EnemyDeath = "EnemyDeath";
    public const string EnemyGetHit = "EnemyGetHit";
    public const string AwardSkill = "AwardSkill";
    public const string SelectSkill = "SelectSkill";
    public const string HPHeal = "HPHeal";
    public const string ReflectLighting = "ReflectLighting";
    public const string ExplodeMaxHit = "ExplodeMaxHit";
    public const string PlayerJump = "PlayerJump";
    public const string PlayerMove = "PlayerMove";
}

/// <summary>The skill rows and lines that the game itself tests; the skill file must give them these roles.</summary>
public static class SkillRows
{
    public const int CritRatingLine = 106;
    public const int Marksman = 107;
    public const int DefenceLine = 108;
    public const int MoveSpeedLine = 111;
    public const int Laser = 116;
    public const int SizeLine = 117;
    public const int CloakLine = 124;
    public const int Absorber = 125;
    public const int Flight = 143;
    public const int SuckBloodType = 9;
    public const int ExploderFireType = 14;
}

/// <summary>The tags of the colliders.</summary>
public static class Tags
{
    public const string Player = "tag1";
    public const string Enemy = "tag2";
    public const string Bullet = "tag3";
}
