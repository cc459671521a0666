namespace Krin.BattleAI;

/// <summary>What an entity is created from, and keeps.</summary>
public class CreateEntityContext
{
    public uint EntityID;
    public Vector2 Position;
    public uint Angle;
    public uint CampID;
    public uint MasterID;
    public uint FieldNo;
}

public class EntityDieEventContext : IEventContext
{
    public uint MurdererSid;

    public BattleEventType GetEventType() => BattleEventType.EntityDie;
}

public abstract class ReportContext;

public class PopoTalkReportContext : ReportContext
{
    public uint PopoID;
    public uint MasterID;
}

public class SkillProp
{
    public int SearchType;
    public FixedPoint AttackRange;
    public int MonsterNumber;
}

public struct SkillParameters
{
    public uint AttackerID;
    public uint[] Victims;
    public Vector2[] points;
}

public struct SkillResult
{
    public SkillResultStatus status;
    public int CD;
    public int StiffTime;
}

/// <summary>One record of the monster table.</summary>
public class cfg_Monster
{
    public int id;
    public string name = "";
    public int groupId;
    public int groupLevel;
    public uint[] skill = [];
    public string? btreeName;
}

public class TimerInfo_;

/// <summary>True leaves the entity's unit out of a map query.</summary>
public delegate bool EntityFilterDelegate(IEntity entity);

/// <summary>The profiling hooks around the AI's work; they do nothing.</summary>
public sealed class Profiler
{
    public static Profiler Instance => field ??= new Profiler();

    public void Start(string key, int stage, uint battleId) { }

    public void End(string key, int stage, uint battleId) { }
}
