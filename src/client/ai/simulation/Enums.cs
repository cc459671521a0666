/*
 * Defines the numeric codes shared by the battle's interfaces and the AI. Some travel as plain
 * int, as when ExternalHelper casts an ENTITYPROP for GetPropValue, so the compiler will not catch
 * a code from the wrong group. ENTITYPROP and BattleEventType take their values from their order:
 * inserting or moving a member renumbers those after it.
 */
namespace Krin.BattleAI;

public enum EnEventSourceType
{
    UNKNOW = 0,
    ENTITY = 1,
    CARD = 2,
    SYSTEM = 3,
    MAX = 4,
}

public enum EnEntityState
{
    ALIVE = 0,
    DEAD = 1,
    MAX = 2,
}

/// <summary>
/// Values combine as bits, so Creature | Base is 5. They differ from SkillTargetType: 4 is Base
/// here but Decorate there.
/// </summary>
[Flags]
public enum EntityClass
{
    Creature = 1,
    Building = 2,
    Base = 4,
    Decorate = 8,
}

public enum FindPathResult
{
    enFound = 0,
    enNotFound = 1,
    enPartical = 2,
    enError = 3,
}

public enum SkillResultStatus
{
    SRS_OK = 0,
    SRS_TOO_FAR = 1,
    SRS_ABNORMAL = 2,
    SRS_MISS = 3,
    SRS_TARGET_NOEXIST = 4,
    SRS_TARGET_INVALID = 5,
    SRS_POSITON_INVALID = 6,
    SRS_ATTACKER_NOEXIST = 7,
}

public enum EnBuffAddType
{
    /// <summary>
    /// Numbering starts at 1, so a default value of 0 matches neither member.
    /// </summary>
    EntitySkill = 1,
    CardSkill = 2,
}

public enum EnBuffParamFlag
{
    BuffID = 1,
    BuffIDAndLv = 2,
}

public enum EnCounterType
{
    Min = 0,
    MonsterID4 = 1,
    Max = 2,
}

/// <summary>The numeric properties of a battle entity.</summary>
public enum ENTITYPROP
{
    prop_id,
    prop_model,
    prop_class,
    prop_special_class,
    /// <summary>
    /// Counting from 0 this is 4. GetSkillTargetType reads a value of 1 as ground and 2 as flying;
    /// other values set neither bit.
    /// </summary>
    prop_move,
    prop_hp,
    prop_max_hp,
    prop_max_hp_base,
    prop_attack,
    prop_attack_base,
    prop_build_attack,
    prop_build_attack_base,
    prop_speed,
    prop_speed_base,
    prop_eyeshot,
    prop_attack_speed,
    prop_attack_speed_base,
    prop_born,
    prop_life,
    prop_can_choose,
    prop_population,
    prop_collisionRadius,
    prop_starttime,
    prop_visibility,
    prop_callsid,
    prop_defenseType,
    prop_filterType,
    prop_barrierType,
    prop_barrierWidth,
    prop_barrierHeight,
    /// <summary>
    /// Equals the number of properties before it, 30, as long as it stays last.
    /// </summary>
    prop_max,
}

public enum BattleEventType
{
    None,
    CreateEntity,
    UseCard,
    EntityDie,
    Damage,
    Cure,
    BattleOver,
    EventType_AddBuff,
    UseSkill,
    Move,
    DamagePre,
    CardUseUp,
    FlagDead,
    EntityPosChange,
    PlayerGameOver,
    EntityFakeDie,
    EntityFakeBorn,
    DamageSrc,
    SpeedModify,
    SuckDamage,
    DamagePrePre,
    BattleSpeedUp,
    EntityMurder,
}

/// <summary>The parts an entity may have, by their id.</summary>
public static class EntityPartId
{
    public const int AI = 1;
    public const int Buff = 2;
    public const int Skill = 3;
    public const int Move = 4;
}

/// <summary>The target-type bits that a skill's search type admits.</summary>
public static class SkillTargetType
{
    /// <summary>
    /// Kind, movement and relation use separate hex digits. A ground creature of another camp is
    /// 0x4000 | 0x100 | 0x1 = 0x4101, and Suits needs all three bits in the search type.
    /// </summary>
    public const int Creature = 0x1;
    public const int Building = 0x2;
    public const int Decorate = 0x4;
    public const int Ground = 0x100;
    public const int Flying = 0x200;
    /// <summary>
    /// GetSkillTargetType sets this instead of SameCamp, so a search type with SameCamp alone
    /// leaves out the master itself.
    /// </summary>
    public const int Self = 0x1000;
    public const int SameCamp = 0x2000;
    public const int OtherCamp = 0x4000;
}

public static class DGlobalGame
{
    /// <summary>
    /// The limit of int, not of uint, so the value survives a cast to int unchanged.
    /// </summary>
    public const uint INVALID_INT_VALUE = int.MaxValue;
    public const uint INVALID_UID = 0;
    public const int effect_param_max = 8;
    public const int invalid_level = int.MaxValue;
    public const int invalid_agentid = -1;
    public const int invalid_obstacleid = -1;
}
