/*
 * A deterministic battle stands in for the game's simulation, so that AI code can run against it
 * frame by frame. SimField answers for most of the managers by returning itself and holds the
 * tables, entities, subscriptions and timers. Spawn builds a SimEntity with its SimUnit, registers
 * both and then attaches the AI; Step lets each AI decide and afterwards moves the units. Skills
 * used by an AI come back through SimEntity.UseSkill, which changes health, summons through the
 * field, and raises events that reach the subscribed sinks at once. Fill the tables and set
 * Service before spawning.
 */
using Krin.BattleAI;
using Vector2 = Krin.BattleAI.Vector2;

namespace Krin.Client.Tests.AI;

/// <summary>
/// A small real-time battle for the AI to drive: units on an open map walk, strike, summon and die, and the
/// battle's events, timers and files behave as the AI expects of a simulation.
/// </summary>
internal sealed class SimField
    : IBattleField,
        IEntityManager,
        ISkillManager,
        IBattleScheme,
        IEventDispatcher,
        ITimerManager_,
        IReportContextManager,
        IRandom
{
    /// <summary>
    /// The length of a frame as told to the AI, which divides times by it: a birth time of 1000
    /// becomes 10 frames. Skill cooldowns are kept in frames and don't use it.
    /// </summary>
    public const uint TimePerFrame = 100;

    /// <summary>
    /// The dead stay in here, so lookups still find them and callers have to check State. The map,
    /// by contrast, drops a unit when it is killed.
    /// </summary>
    private readonly Dictionary<uint, SimEntity> entities = [];
    /// <summary>
    /// The source type isn't kept; an event is matched by its number and the source's id alone.
    /// Subscribing twice means being called twice.
    /// </summary>
    private readonly List<(IEventExecuteSink Sink, int Event, uint Source)> subscriptions = [];
    private readonly List<ITimerHandler_> timers = [];
    /// <summary>
    /// The fixed seed gives the same draws on each run, so a battle can be repeated.
    /// </summary>
    private readonly Random random = new(3);
    /// <summary>
    /// Starts at 1, which leaves 0 free to mean no entity.
    /// </summary>
    private uint nextSid = 1;

    public SimField(string dataFolder) => Files = new FolderFiles(dataFolder);

    public Dictionary<int, cfg_Monster> Monsters { get; } = [];
    public Dictionary<uint, (SkillProp Prop, int Damage, int Cooldown, int Stiff)> Skills { get; } = [];
    /// <summary>
    /// CreateEntity reads elements 0 to 2 as health, sight and speed.
    /// </summary>
    public Dictionary<int, int[]> Stats { get; } = []; // monster id: hp, attack reach in sight, speed, camp class
    public SimMap Map { get; } = new();
    public FolderFiles Files { get; }
    public CAIService? Service { get; set; }
    public List<(int Level, string Text)> Lines { get; } = [];
    public List<ReportContext> Reports { get; } = [];
    public uint Frame { get; private set; }
    public IEnumerable<SimEntity> Entities => entities.Values;

    public SimEntity Spawn(
        CreateEntityContext context,
        int hp,
        int sight,
        int speed,
        EntityClass kind = EntityClass.Creature,
        int born = 0
    )
    {
        // A monster id without a table row is allowed and leaves the entity with a null scheme.
        var entity = new SimEntity(this, nextSid++, context, Monsters.GetValueOrDefault((int)context.EntityID), kind);
        entity.Props[(int)ENTITYPROP.prop_hp] = entity.Props[(int)ENTITYPROP.prop_max_hp] = hp;
        entity.Props[(int)ENTITYPROP.prop_eyeshot] = sight;
        entity.Props[(int)ENTITYPROP.prop_speed] = speed;
        entity.Props[(int)ENTITYPROP.prop_move] = kind == EntityClass.Creature ? 1 : 0;
        entity.Props[(int)ENTITYPROP.prop_born] = born;
        entities[entity.GetSID()] = entity;
        Map.Units.Add(entity.Unit);
        // This comes last because creating the AI may read the entity's properties or look it up
        // on the field. Without a service, or when Create returns false, the unit stays in the
        // battle with no AI.
        if (Service?.CreateAIPart(entity) is CAIPart ai && ai.Create(entity))
            entity.AI = ai;
        return entity;
    }

    /// <summary>One frame: the service, every AI in turn, then movement and timers.</summary>
    public void Step()
    {
        // Counted up first, so all work in a step sees the new number and the first step is frame
        // 1.
        Frame++;
        Service?.OnUpdate();
        // The copy is needed because a summon adds to the dictionary, and that would break a
        // running enumeration. A newcomer's AI first runs in the next frame.
        foreach (var entity in entities.Values.ToArray())
            entity.AI?.OnUpdate();
        // Walking waits until every AI has decided, so the order of the AIs doesn't change the
        // positions they see. This second copy includes units summoned a moment ago.
        foreach (var entity in entities.Values.ToArray())
            entity.Walk();
        // Handlers may add or remove timers while they run. One removed by an earlier handler in
        // this pass is still called this once.
        foreach (var timer in timers.ToArray())
            timer.OnTimer(new TimerInfo_());
    }

    public void Kill(SimEntity victim, uint murderer)
    {
        // A second kill does nothing, so the death event is raised once per entity.
        if (victim.State == EnEntityState.DEAD)
            return;
        // State and map change before the event goes out, so sinks already see the victim as dead
        // and gone from map queries.
        victim.State = EnEntityState.DEAD;
        Map.Units.Remove(victim.Unit);
        Raise(BattleEventType.EntityDie, victim.GetSID(), new EntityDieEventContext { MurdererSid = murderer });
    }

    public void Raise(BattleEventType type, uint source, IEventContext context)
    {
        // Sinks run synchronously, in the order they subscribed. The copy lets them subscribe or
        // unsubscribe while being called; such changes count from the next event on.
        foreach (var (sink, _, _) in subscriptions.Where(s => s.Event == (int)type && s.Source == source).ToArray())
            sink.OnExecute(EnEventSourceType.ENTITY, source, this, context);
    }

    public uint GetFieldID() => 1;

    public IEntityManager GetEntityManager() => this;

    public ISkillManager GetSkillManager() => this;

    public void FireReport(ReportContext reportContext) => Reports.Add(reportContext);

    public IAIService? GetAIService() => Service;

    public IBattleScheme GetGameScheme() => this;

    public IFileManager GetFileManager() => Files;

    public IBattleMap GetBattleMap() => Map;

    public IEventDispatcher GetEventDispatcher() => this;

    public void Log(int iLevel, string strContent, int iSourceType = 0) => Lines.Add((iLevel, strContent));

    public IRandom GetRandom() => this;

    public uint GetCurFrameNo() => Frame;

    public uint GetTimePerFrame() => TimePerFrame;

    public ITimerManager_ GetTimerManager() => this;

    public IReportContextManager GetReportContextManager() => this;

    public IDamageHandler? GetDamageHandler() => null;

    public IEntity? CreateEntity(CreateEntityContext context)
    {
        // An id without stats throws KeyNotFoundException. The new entity is a creature, as
        // Spawn's default kind says.
        var stats = Stats[(int)context.EntityID];
        return Spawn(context, stats[0], stats[1], stats[2]);
    }

    public IEntity? GetEntity(uint uiSid) => entities.GetValueOrDefault(uiSid);

    /// <summary>
    /// The argument is a bit mask, so one call can ask for several classes. Dead entities are
    /// included.
    /// </summary>
    public List<uint>? GetEntityListByClass(int nEntityClass) =>
        [.. entities.Values.Where(e => ((int)e.Kind & nEntityClass) != 0).Select(e => e.GetSID())];

    public ISkill? getSkill(uint skillID) =>
        Skills.TryGetValue(skillID, out var skill) ? new SimSkill(skill.Prop) : null;

    public cfg_Monster? Monster_0(int id) => Monsters.GetValueOrDefault(id);

    public cfg_Monster? Monster_1(int groupId, int groupLevel) =>
        Monsters.Values.FirstOrDefault(m => m.groupId == groupId && m.groupLevel == groupLevel);

    public void Subscribe(IEventExecuteSink oSink, int nEventID, EnEventSourceType enSrcType, uint uiSrcSid) =>
        subscriptions.Add((oSink, nEventID, uiSrcSid));

    /// <summary>
    /// Removes every matching entry, so one call undoes repeated subscriptions of the same sink.
    /// </summary>
    public void UnSubscribe(IEventExecuteSink oSink, int nEventID, EnEventSourceType enSrcType, uint uiSrcSid) =>
        subscriptions.RemoveAll(s => s.Sink == oSink && s.Event == nEventID && s.Source == uiSrcSid);

    /// <summary>
    /// Id, interval and call count are ignored: the handler is called on each Step until
    /// RemoveTimer takes it out.
    /// </summary>
    public bool AddTimer(ITimerHandler_ handler, int timerId, int interval, int callCount, string desc)
    {
        timers.Add(handler);
        return true;
    }

    public bool RemoveTimer(ITimerHandler_ handler) => timers.RemoveAll(t => t == handler) > 0;

    /// <summary>
    /// A new context each time, never a reused one, so the entries in Reports keep their contents.
    /// </summary>
    public T Pop<T>()
        where T : ReportContext, new() => new();

    /// <summary>
    /// Random.Next excludes its upper bound; the added 1 makes nMax a possible result, so (1, 3)
    /// yields 1, 2 or 3.
    /// </summary>
    public int GetRandNum(int nMin, int nMax) => random.Next(nMin, nMax + 1);

    private sealed record SimSkill(SkillProp Prop) : ISkill
    {
        public SkillProp getSkillProp() => Prop;
    }
}

/// <summary>
/// One object serves as the entity, its skill part and its move part, so GetPart can return the
/// entity itself. Cooldowns and the current destination are its private state; health and the other
/// numbers live in Props, which the field and the AI also write.
/// </summary>
internal sealed class SimEntity : IEntity, ISkillPart, IMovePart
{
    private readonly SimField field;
    private readonly uint sid;
    private readonly CreateEntityContext context;
    private readonly cfg_Monster? monster;
    /// <summary>
    /// Maps a skill id to the first frame in which it may be used again. A missing entry reads as
    /// 0, which means ready.
    /// </summary>
    private readonly Dictionary<uint, uint> readyAt = [];
    /// <summary>
    /// The path is a single point at most; null means standing still.
    /// </summary>
    private Vector2? destination;

    public SimEntity(SimField field, uint sid, CreateEntityContext context, cfg_Monster? monster, EntityClass kind)
    {
        (this.field, this.sid, this.context, this.monster, Kind) = (field, sid, context, monster, kind);
        Props[(int)ENTITYPROP.prop_id] = (int)context.EntityID;
        Props[(int)ENTITYPROP.prop_class] = (int)kind;
        Unit = new SimUnit(this, field.Map) { Position = context.Position };
    }

    public int[] Props { get; } = new int[(int)ENTITYPROP.prop_max];
    public EntityClass Kind { get; }
    public SimUnit Unit { get; }
    public CAIPart? AI { get; set; }
    /// <summary>
    /// Spawning never sets this, so an entity begins with the enum's zero value, which the checks
    /// for ALIVE depend on.
    /// </summary>
    public EnEntityState State { get; set; }
    public int Hp => Props[(int)ENTITYPROP.prop_hp];

    public uint GetSID() => sid;

    /// <summary>
    /// Bases and buildings have neither a skill nor a move part and get null for both; the
    /// condition covers both ids of its arm.
    /// </summary>
    public IEntityPart? GetPart(int nID) =>
        nID switch
        {
            EntityPartId.AI => AI,
            EntityPartId.Skill or EntityPartId.Move when Kind == EntityClass.Creature => this,
            _ => null,
        };

    public void SetPropValue(int nType, int nValue) => Props[nType] = nValue;

    public int GetPropValue(int nType) => Props[nType];

    /// <summary>
    /// A dead entity has no map unit for the AI, although Unit keeps its last position.
    /// </summary>
    public IMapUnit? GetMapUnit() => State == EnEntityState.ALIVE ? Unit : null;

    public IBattleField GetBattleField() => field;

    public cfg_Monster? GetMonsterScheme() => monster;

    public uint GetMasterID() => context.MasterID;

    public CreateEntityContext GetCreateEntityContext() => context;

    public EnEntityState GetEntityState() => State;

    public bool IsCreature() => Kind == EntityClass.Creature;

    public bool IsBuilding() => Kind == EntityClass.Building;

    public bool IsBase() => Kind == EntityClass.Base;

    public int GetCollisionRadius() => 1;

    public uint GetCampID() => context.CampID;

    public bool IsDecorate() => false;

    public bool IsFilter() => false;

    /// <summary>
    /// A skill with cooldown 3 used in frame 10 is ready at 13: frames 11 and 12 refuse it, 13
    /// allows it. Unknown skills are refused.
    /// </summary>
    public bool CanUseSkill(uint uiSkillID) =>
        field.Skills.ContainsKey(uiSkillID) && readyAt.GetValueOrDefault(uiSkillID) <= field.Frame;

    /// <summary>Strikes or summons when the target is within reach; a strike that empties the target's health kills it.</summary>
    public ISkillInstance? UseSkill(uint uiSkillID, ref SkillParameters inParam, ref SkillResult outResult)
    {
        // The cooldown isn't checked here, so callers ask CanUseSkill first. An unknown id throws.
        var (prop, damage, cooldown, stiff) = field.Skills[uiSkillID];
        // The first victim alone is used. The state check matters because GetEntity also returns
        // the dead.
        if (field.GetEntity(inParam.Victims[0]) is not SimEntity victim || victim.State != EnEntityState.ALIVE)
        {
            outResult.status = SkillResultStatus.SRS_TARGET_NOEXIST;
            return null;
        }
        // Measured centre to centre, with the limit itself still in reach: at range 6 an offset of
        // (6, 0) hits, while (5, 4), about 6.4 away, is too far.
        if (CAIActionMisc.CalcDistance(Unit.Position, victim.Unit.Position) > prop.AttackRange.IntegerPart)
        {
            outResult.status = SkillResultStatus.SRS_TOO_FAR;
            return null;
        }
        // Set only after both checks, so a refused attempt costs no cooldown.
        readyAt[uiSkillID] = field.Frame + (uint)cooldown;
        (outResult.status, outResult.CD, outResult.StiffTime) = (SkillResultStatus.SRS_OK, cooldown, stiff);
        for (int i = 0; i < prop.MonsterNumber; i++)
        {
            // Here the damage slot is the id of the monster to create. Summons line up to the
            // right of the caster: from x = 10, two of them stand at 12 and 13.
            var summoned = (SimEntity)
                field.CreateEntity(
                    new CreateEntityContext
                    {
                        EntityID = (uint)damage,
                        CampID = context.CampID,
                        MasterID = context.MasterID,
                        Position = new Vector2(Unit.Position.x + 2 + i, Unit.Position.y),
                    }
                )!;
            // The caller's id is written after the spawn, so it isn't there yet while the summon's
            // own AI is being created.
            summoned.Props[(int)ENTITYPROP.prop_callsid] = (int)sid;
            AI?.AddCallMonster(sid, summoned.GetSID(), 1);
        }
        if (prop.MonsterNumber == 0)
        {
            // Health isn't clamped and may go below zero. The damage event comes first and shows
            // the lowered health; the death event follows when nothing is left.
            victim.Props[(int)ENTITYPROP.prop_hp] -= damage;
            field.Raise(BattleEventType.Damage, victim.GetSID(), new DamageContext());
            if (victim.Hp <= 0)
                field.Kill(victim, sid);
        }
        // Null is returned on success as well; the outcome has to be read from outResult.
        return null;
    }

    /// <summary>
    /// Only stores the target, replacing an earlier one, and reports a path as found. The movement
    /// itself happens in Walk at the end of the frame.
    /// </summary>
    public bool MoveToPos(Vector2 ptDestPos, out FindPathResult enResult)
    {
        (destination, enResult) = (ptDestPos, FindPathResult.enFound);
        return true;
    }

    public Vector2 GetPoint(int nPointIdx) => destination ?? Unit.Position;

    public int GetPointCount() => destination is null ? 0 : 1;

    public void StopMove() => destination = null;

    public void Walk()
    {
        if (destination is not { } to || State != EnEntityState.ALIVE)
            return;
        var from = Unit.Position;
        double distance = CAIActionMisc.CalcDistance(from, to);
        int speed = Props[(int)ENTITYPROP.prop_speed];
        // Within one step of the goal the unit lands on it exactly and stops. This also keeps a
        // distance of zero out of the division below.
        if (distance <= speed)
        {
            (Unit.Position, destination) = (to, null);
            return;
        }
        // Each axis gets its share of the speed, cut towards zero. From (0, 0) to (30, 40), 50
        // away, speed 2 gives 1.2 and 1.6, so the unit moves to (1, 1).
        Unit.Position = new Vector2(
            from.x + (int)((to.x - from.x) * speed / distance),
            from.y + (int)((to.y - from.y) * speed / distance)
        );
    }

    private sealed class DamageContext : IEventContext
    {
        public BattleEventType GetEventType() => BattleEventType.Damage;
    }
}

internal sealed class SimUnit(SimEntity entity, SimMap map) : IMapUnit
{
    public Vector2 Position { get; set; }

    public Vector2 GetPosition() => Position;

    public IBattleMap GetBattleMap() => map;

    public IEntity GetEntity() => entity;
}

/// <summary>An open map; queries offer units nearest first.</summary>
internal sealed class SimMap : IBattleMap
{
    public List<SimUnit> Units { get; } = [];
    public int Invalidated { get; private set; }

    /// <summary>
    /// The filter says which units to leave out: true excludes. Matches are appended, and what the
    /// list already holds stays.
    /// </summary>
    public void GetUnitsByCircle(
        Vector2 ptCenter,
        int nRadius,
        ref List<IMapUnit> lsMapUnits,
        EntityFilterDelegate oDelegate
    )
    {
        foreach (var unit in Within(ptCenter, nRadius))
            if (!oDelegate(unit.GetEntity()))
                lsMapUnits.Add(unit);
    }

    /// <summary>
    /// Offers a point straight to the right without looking at other units. A minimum distance of 0
    /// still moves one away, so the centre itself is never returned.
    /// </summary>
    public bool GetNearestSuitablePos(Vector2 ptCenter, int nMaxDist, int nMinDist, int nFlag, out Vector2 ptPos)
    {
        ptPos = new Vector2(ptCenter.x + Math.Max(nMinDist, 1), ptCenter.y);
        return true;
    }

    /// <summary>
    /// ToList makes the filter run on every unit in range, not just up to the first match, which
    /// matters to a filter that keeps notes.
    /// </summary>
    public IMapUnit? GetNearestUnit(Vector2 ptCenter, int nRange, EntityFilterDelegate oDelegate) =>
        Within(ptCenter, nRange).Where(unit => !oDelegate(unit.GetEntity())).ToList().FirstOrDefault();

    public bool GetNearestUnit(
        Vector2 ptCenter,
        int nRange,
        EntityFilterDelegate oDelegate,
        List<IMapUnit> listResult,
        int nFindNum
    )
    {
        listResult.AddRange(
            Within(ptCenter, nRange).Where(unit => !oDelegate(unit.GetEntity())).ToList().Take(nFindNum)
        );
        return listResult.Count > 0;
    }

    public void InvalidateKdTree() => Invalidated++;

    /// <summary>
    /// The radius is inclusive. The sort is stable, so units equally far away keep the order in
    /// which they were spawned, and results repeat from run to run.
    /// </summary>
    private IEnumerable<SimUnit> Within(Vector2 center, int radius) =>
        Units
            .ToArray()
            .Where(unit => CAIActionMisc.CalcDistance(center, unit.Position) <= radius)
            .OrderBy(unit => CAIActionMisc.CalcDistance(center, unit.Position));
}

/// <summary>The battle's data files, from a folder.</summary>
internal sealed class FolderFiles(string root) : IFileManager
{
    public int Closed { get; private set; }

    public byte[]? FileOpen(string filePath, string ext) =>
        File.Exists(Full(filePath, ext)) ? File.ReadAllBytes(Full(filePath, ext)) : null;

    public void FileClose(string filePath, string ext, byte[] pBuffer) => Closed++;

    public bool FileExist(string filePath, string ext) => File.Exists(Full(filePath, ext));

    /// <summary>
    /// Gives null for a missing folder but an empty list when no file matches. Subfolders aren't
    /// searched.
    /// </summary>
    public List<byte[]>? DirOpen(string szDir, string ext) =>
        Directory.Exists(Path.Combine(root, szDir))
            ? [.. Directory.GetFiles(Path.Combine(root, szDir), "*" + ext).Select(File.ReadAllBytes)]
            : null;

    /// <summary>
    /// The extension is appended as it is, so it has to bring its own dot.
    /// </summary>
    private string Full(string path, string ext) => Path.Combine(root, path + ext);
}
