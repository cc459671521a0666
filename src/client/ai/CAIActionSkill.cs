/*
 * Finds targets for an entity's skills and uses the skills on them, frame by frame. Create comes
 * first; SearchTarget then loads the skill's properties and stores a target per skill, which
 * UseSkill reads back to cast. A cast that leaves stiff time is counted down by further UseSkill
 * calls. One out of reach makes the entity walk, forgets the target and adjusts the priorities in
 * the AI part that the next search weighs. All skills share m_stSkillData, so its properties are
 * those of the skill looked up last.
 */
namespace Krin.BattleAI;

/// <summary>What one entity knows of its skills and their targets, and the skill actions of its tree.</summary>
public class CAIActionSkill
{
    /// <summary>
    /// Marks a search without a distance limit; a measured distance is not negative, so it cannot
    /// be mistaken for a real one.
    /// </summary>
    private const int NoLimit = int.MinValue;
    /// <summary>
    /// The top priority, given to a target at its first partial path; later failures count down
    /// from here.
    /// </summary>
    private const int PartialPriority = int.MaxValue;
    private const int ErrorPenalty = 100;

    public _TUseSkillData m_stSkillData = new();
    /// <summary>
    /// Keyed by skill id. A missing entry reads as INVALID_UID, while a search that found nothing
    /// stores 0, and ForceSwitchTarget changes just the skills that have an entry.
    /// </summary>
    public readonly Dictionary<uint, _TTargetInfo> m_dictTargetInfo = [];
    public readonly List<uint> m_arrSkillID = [];
    public IEntity? m_oMaster;

    /// <summary>
    /// Adds to the skill list without emptying it, so a second Create without Restore would list
    /// the skills twice. A null master is stored too, and the calls that need one then fail.
    /// </summary>
    public bool Create(IEntity? oMaster, uint[] skills)
    {
        m_oMaster = oMaster;
        if (oMaster is null)
            return false;
        m_arrSkillID.AddRange(skills);
        return true;
    }

    /// <summary>
    /// Forgets skills, targets and the running cast but keeps the master. Zero stiff time keeps
    /// UseSkill out of its countdown, and the invalid skill id lets CanUseSkill pass any skill that
    /// the skill part allows.
    /// </summary>
    public void Restore()
    {
        m_arrSkillID.Clear();
        m_dictTargetInfo.Clear();
        (m_stSkillData.stResult.CD, m_stSkillData.stResult.StiffTime) = (0, 0);
        m_stSkillData.uiSkillID = DGlobalGame.INVALID_INT_VALUE;
    }

    /// <summary>
    /// On a bad index uiSkillID keeps the caller's value, so the return value must be checked
    /// first.
    /// </summary>
    public bool GetSkillID(int nSkillIdx, ref uint uiSkillID)
    {
        if (nSkillIdx < 0 || nSkillIdx >= m_arrSkillID.Count)
            return false;
        uiSkillID = m_arrSkillID[nSkillIdx];
        return true;
    }

    public EnSkillResult GetSkillResult() =>
        m_stSkillData.stResult.status switch
        {
            SkillResultStatus.SRS_OK => EnSkillResult.OK,
            SkillResultStatus.SRS_TOO_FAR => EnSkillResult.TooFar,
            SkillResultStatus.SRS_TARGET_NOEXIST or SkillResultStatus.SRS_TARGET_INVALID => EnSkillResult.TargetInvalid,
            _ => EnSkillResult.Fail,
        };

    /// <summary>
    /// Answers for the skill searched last, which need not be the one used last: SearchTarget sets
    /// uiBackupSkillID, a successful cast sets uiSkillID.
    /// </summary>
    public uint GetTargetSerial() => __GetTargetSerial(m_stSkillData.uiBackupSkillID);

    public uint __GetTargetSerial(uint uiSkillID) =>
        m_dictTargetInfo.TryGetValue(uiSkillID, out var info) ? info.uiTargetSerial : DGlobalGame.INVALID_UID;

    public bool SearchTarget(uint uiSkillID, EnAttackPriority enPriority)
    {
        // The properties must be loaded before the search, since SuitsSkill reads the search type
        // and PrioritySearch the attack range from them.
        if (m_oMaster?.GetBattleField() is null || !__GetSkillProp(uiSkillID, ref m_stSkillData.stProp))
            return false;
        m_stSkillData.uiBackupSkillID = uiSkillID;
        return enPriority == EnAttackPriority.NONE ? NormalSearch(uiSkillID) : PrioritySearch(uiSkillID, enPriority);
    }

    public bool CanUseSkill(uint uiSkillID)
    {
        if (m_oMaster?.GetPart(EntityPartId.Skill) is not ISkillPart skills || !skills.CanUseSkill(uiSkillID))
            return false;
        ref readonly var data = ref m_stSkillData;
        // Another skill is held back just while the last cast succeeded and its stiff time runs.
        // With skill 5 used and 300 left, 5 passes and 7 does not until the time is down to 0.
        return data.uiSkillID == DGlobalGame.INVALID_INT_VALUE
            || data.uiSkillID == uiSkillID
            || data.stResult.status != SkillResultStatus.SRS_OK
            || data.stResult.StiffTime <= 0;
    }

    public BehaviorStatus UseSkill(uint uiSkillID)
    {
        ref var result = ref m_stSkillData.stResult;
        var field = m_oMaster?.GetBattleField();
        // While a cast is stiff, a call casts nothing and takes one frame's time off, whichever
        // skill it names. With 100 left and 40 a frame the calls leave 60, 20 and -20, and answer
        // Running, Running, Success; the call after that may cast again.
        if (result.status == SkillResultStatus.SRS_OK && result.StiffTime > 0)
        {
            result.StiffTime -= (int)(field?.GetTimePerFrame() ?? 0);
            return result.StiffTime > 0 ? BehaviorStatus.Running : BehaviorStatus.Success;
        }
        // Tested after the countdown, which can do without a field. A field also proves that
        // m_oMaster is not null, which the code below relies on.
        if (field is null)
            return BehaviorStatus.Failure;
        uint target = __GetTargetSerial(uiSkillID);
        if (m_oMaster!.GetPart(EntityPartId.Skill) is not ISkillPart skills || !skills.CanUseSkill(uiSkillID))
            return BehaviorStatus.Failure;
        if (!__GetSkillProp(uiSkillID, ref m_stSkillData.stProp) || !__FillSkillParam(target))
            return BehaviorStatus.Failure;
        // The result is passed by reference into m_stSkillData, so the status and stiff time
        // written here steer the switch below, the next call's countdown and GetSkillResult.
        var instance = skills.UseSkill(uiSkillID, ref m_stSkillData.stParam, ref result);
        // Other statuses also end as Success, so the tree goes on; what became of the cast is told
        // by GetSkillResult.
        return result.status switch
        {
            SkillResultStatus.SRS_OK => Used(field, uiSkillID, target, instance),
            SkillResultStatus.SRS_TOO_FAR => Approach(field, uiSkillID, target),
            _ => BehaviorStatus.Success,
        };
    }

    public void ForceSwitchTarget(IEntity? oTarget)
    {
        if (m_oMaster is null || oTarget is null)
            return;
        // A separate variable, so that looking up each skill does not replace the properties
        // loaded in m_stSkillData.
        var scratch = new SkillProp();
        foreach (uint skill in m_arrSkillID)
        {
            if (!m_dictTargetInfo.ContainsKey(skill) || !__GetSkillProp(skill, ref scratch))
                continue;
            if (ExternalHelper.Suits(ExternalHelper.GetSkillTargetType(m_oMaster, oTarget), scratch.SearchType))
                m_dictTargetInfo[skill] = new _TTargetInfo(oTarget.GetSID());
        }
    }

    /// <summary>
    /// True means that no more may be summoned, which is also the answer when the skill, the master
    /// or its AI part cannot be found. With bOpen false there is no limit.
    /// </summary>
    public bool IsReachCallMonsterLimit(uint uiSkillID, bool bOpen, int nLimitNum)
    {
        if (!bOpen)
            return false;
        if (m_oMaster is null || !__GetSkillProp(uiSkillID, ref m_stSkillData.stProp))
            return true;
        if (m_oMaster.GetPart(EntityPartId.AI) is not IAIPart ai)
            return true;
        uint self = m_oMaster.GetSID();
        int count = ai.GetCallMonsterNum(self),
            add = m_stSkillData.stProp.MonsterNumber;
        m_oMaster
            .GetBattleField()
            ?.Log(
                0,
                $"uiCallOwnerSid = {self} CallMonsterNum = {count} PrepareAddNum = {add} nLimitNum = {nLimitNum}",
                3
            );
        // Reaching the limit exactly is allowed: with a limit of 5 and 3 present, adding 2 gives 5
        // < 5, false, but adding 3 gives 5 < 6, true.
        return nLimitNum < count + add;
    }

    /// <summary>
    /// Leaves prop as it was when the skill cannot be found, so after a false it may still describe
    /// another skill.
    /// </summary>
    public bool __GetSkillProp(uint uiSkillID, ref SkillProp prop)
    {
        if (m_oMaster?.GetBattleField()?.GetSkillManager()?.getSkill(uiSkillID) is not { } skill)
            return false;
        prop = skill.getSkillProp();
        return true;
    }

    public bool __FillSkillParam(uint uiTargetSid)
    {
        if (
            ExternalHelper.GetEntity(m_oMaster?.GetBattleField(), uiTargetSid) is not { } target
            || target.GetMapUnit() is not { } unit
        )
            return false;
        // Fills just the first victim and point, so both arrays must already hold at least one
        // element.
        ref var param = ref m_stSkillData.stParam;
        (param.AttackerID, param.Victims[0], param.points[0]) = (m_oMaster!.GetSID(), uiTargetSid, unit.GetPosition());
        return true;
    }

    private BehaviorStatus Used(IBattleField field, uint skill, uint targetSid, ISkillInstance? instance)
    {
        var self = m_oMaster!;
        var record = self.GetMonsterScheme();
        field.Log(
            0,
            $"[AI-UseSkill]: Use skill SUCC.  uiSkillID={skill}  TargetInfo:[sid={targetSid}]  SelfInfo:[name={record?.name}, id={record?.id}  sid={self.GetSID()}]",
            2
        );
        if (ExternalHelper.GetEntity(field, targetSid)?.GetMapUnit() is { } unit)
        {
            var at = unit.GetPosition();
            CAIActionMisc.MoveToDestPos(self, ref at, out _);
        }
        // Must follow the move: the other way round, the entity would set off for the target
        // during its cast.
        CAIActionMisc.StopMove(self);
        // Names the skill whose stiff time runs, by which CanUseSkill holds back the others.
        m_stSkillData.uiSkillID = skill;
        if (instance is not null && field.GetDamageHandler() is { } damage)
            damage.AddSkillInstance(instance, self.GetSID(), skill);
        return m_stSkillData.stResult.StiffTime >= 1 ? BehaviorStatus.Running : BehaviorStatus.Success;
    }

    /// <summary>Out of reach: walk towards the target and forget it, so that the next search looks afresh.</summary>
    private BehaviorStatus Approach(IBattleField field, uint skill, uint targetSid)
    {
        var self = m_oMaster!;
        var destination = ExternalHelper.GetEntity(field, targetSid)?.GetMapUnit()?.GetPosition() ?? Vector2.ZERO;
        m_dictTargetInfo[skill] = new _TTargetInfo(DGlobalGame.INVALID_UID);
        // Without a move part no path is sought, so the priorities must stay as they are.
        if (self.GetPart(EntityPartId.Move) is not IMovePart)
            return BehaviorStatus.Success;
        CAIActionMisc.MoveToDestPos(self, ref destination, out var path);
        var here = self.GetMapUnit()?.GetPosition() ?? Vector2.ZERO;
        field.Log(
            0,
            $"[AI-MoveToPos]: ptDestPos={destination}  Targetsid={targetSid}  enResult = {path}  sid={self.GetSID()} cur pos=({here.x}, {here.y})",
            2
        );
        if (self.GetPart(EntityPartId.AI) is IAIPart ai)
            AdjustPriority(ai, targetSid, path);
        return BehaviorStatus.Success;
    }

    /// <summary>
    /// Turns the outcome of a path into the target's priority: a full path clears the record, a
    /// first partial one sets the top value, an error costs 100 and anything else 1. Partial,
    /// partial, error thus gives 2147483647, 2147483646, 2147483546.
    /// </summary>
    private static void AdjustPriority(IAIPart ai, uint target, FindPathResult path)
    {
        bool recorded = ai.IsPriorityRecordExist(target);
        if (path == FindPathResult.enFound)
            ai.RemoveTargetPriority(target);
        else if (path == FindPathResult.enPartical && !recorded)
            ai.SetTargetPriority(target, PartialPriority);
        else
        {
            // Worked out in 64 bits and held at int.MinValue, since an int would wrap round and
            // turn the worst target into the best.
            long lowered = (long)ai.GetTargetPriority(target) - (path == FindPathResult.enError ? ErrorPenalty : 1);
            ai.SetTargetPriority(target, (int)Math.Max(lowered, int.MinValue));
        }
    }

    private bool IsLiveCandidate(uint sid, out IEntity? target)
    {
        target = ExternalHelper.GetEntity(m_oMaster?.GetBattleField(), sid);
        return target is not null && target.GetEntityState() == EnEntityState.ALIVE && !target.IsFilter();
    }

    private bool NormalSearch(uint skill)
    {
        // A target that still lives is kept without a new search, however far off it is by now.
        if (IsLiveCandidate(__GetTargetSerial(skill), out _))
            return true;
        if (m_oMaster!.GetMapUnit() is not { } unit || unit.GetBattleMap() is null)
            return false;
        int sight = m_oMaster.GetPropValue((int)ENTITYPROP.prop_eyeshot);
        return Keep(skill, __SearchTarget(unit, sight, EnAttackPriority.NONE, NoLimit), fallback: 0);
    }

    private bool PrioritySearch(uint skill, EnAttackPriority priority)
    {
        if (m_oMaster!.GetMapUnit() is not { } unit || unit.GetBattleMap() is null)
            return false;
        // Just the whole part of the attack range counts.
        int reach = m_stSkillData.stProp.AttackRange.IntegerPart;
        int sight = m_oMaster.GetPropValue((int)ENTITYPROP.prop_eyeshot);
        uint current = __GetTargetSerial(skill);
        if (IsLiveCandidate(current, out var target))
        {
            // A living target that fits the priority stays. One that does not gives way to a unit
            // found within attack reach, and stays if there is none.
            if (__CheckTargetPriority(target, priority, reach))
                return true;
            return Keep(skill, __SearchTarget(unit, reach, priority, NoLimit), fallback: current);
        }
        // With no living target the search goes as far as sight, but a priority match counts just
        // within reach. With sight 10 and reach 4, a building at 8 is not preferred, though it may
        // still win as the nearest unit.
        return Keep(skill, __SearchTarget(unit, sight, priority, reach), fallback: 0);
    }

    /// <summary>
    /// Stores the outcome for the skill, even a 0, and checks that the unit lives, fallback
    /// included. If nothing is found and the fallback is a living 42, then 42 stays.
    /// </summary>
    private bool Keep(uint skill, uint found, uint fallback)
    {
        if (found == 0)
            found = fallback;
        var entity = ExternalHelper.GetEntity(m_oMaster?.GetBattleField(), found);
        if (entity is null || entity.GetEntityState() != EnEntityState.ALIVE)
            found = 0;
        m_dictTargetInfo[skill] = new _TTargetInfo(found);
        return found != 0;
    }

    /// <summary>The chosen target's sid within the range, or 0.</summary>
    private uint __SearchTarget(IMapUnit unit, int range, EnAttackPriority priority, int limit)
    {
        if (m_oMaster!.GetPart(EntityPartId.AI) is not IAIPart ai)
            return 0;
        var search = new TargetSearch(this, priority, range, limit);
        var map = unit.GetBattleMap();
        if (ai.GetPriorityDictCount() == 0)
        {
            var nearest = map.GetNearestUnit(unit.GetPosition(), range, search.Filter);
            // Prioritised is set by the filter while the map searches, so it can be read just
            // after that call. It goes before the nearest unit.
            return search.Prioritised != 0 ? search.Prioritised : nearest?.GetEntity()?.GetSID() ?? 0;
        }
        var found = new List<IMapUnit>();
        bool any = map.GetNearestUnit(unit.GetPosition(), range, search.Filter, found, ai.GetPriorityDictCount() + 1);
        if (search.Prioritised != 0)
            return search.Prioritised;
        // Once any target has a priority record, several units are gathered and weighed, so that
        // the nearest does not win by distance alone.
        return any ? MostPrioritised(ai, found) : 0;
    }

    private uint MostPrioritised(IAIPart ai, List<IMapUnit> found)
    {
        (int best, uint chosen) = (int.MinValue, 0u);
        foreach (var candidate in found)
        {
            if (candidate.GetEntity() is not { } entity)
                continue;
            int priority = ai.GetTargetPriority(entity.GetSID());
            // The first of equals wins: priorities 5, 9, 9 choose the second unit. One at
            // int.MinValue is passed over, and 0 comes back if there is no other.
            if (priority <= best)
                continue;
            m_oMaster!
                .GetBattleField()
                ?.Log(
                    0,
                    $" [Filter-Multi]: Cur:[nPriority={best}, uiPriorTargetSid={chosen}]  Next:[nCurPriority={priority}, uiEntitySid={entity.GetSID()}]",
                    2
                );
            (best, chosen) = (priority, entity.GetSID());
        }
        return chosen;
    }

    internal bool SuitsSkill(IEntity candidate) =>
        ExternalHelper.Suits(ExternalHelper.GetSkillTargetType(m_oMaster!, candidate), m_stSkillData.stProp.SearchType);

    /// <summary>
    /// The range matters just for NEAREST and FAREST, which compare the candidate with the units
    /// around the master; the other priorities look at the candidate alone. NONE matches nothing.
    /// </summary>
    public bool __CheckTargetPriority(IEntity? candidate, EnAttackPriority priority, int range)
    {
        if (candidate is null)
            return false;
        return priority switch
        {
            EnAttackPriority.ENTITY => candidate.IsCreature(),
            EnAttackPriority.BUILDING => candidate.IsBuilding(),
            EnAttackPriority.FLY => candidate.GetPropValue((int)ENTITYPROP.prop_move) == 2,
            EnAttackPriority.FLOOR => candidate.GetPropValue((int)ENTITYPROP.prop_move) == 1,
            EnAttackPriority.NEAREST or EnAttackPriority.FAREST => __CheckTargetPriorityEx(candidate, priority, range),
            _ => false,
        };
    }

    /// <summary>Whether the candidate is the nearest (or farthest) suitable unit of the circle; the last offered wins ties.</summary>
    public bool __CheckTargetPriorityEx(IEntity candidate, EnAttackPriority priority, int range)
    {
        if (m_oMaster?.GetMapUnit() is not { } unit)
            return false;
        IEntity? taken = null;
        // Starts at the end that any unit in range can equal or beat, so that one at distance 0,
        // or exactly at the range, can still be taken.
        int extreme = priority == EnAttackPriority.FAREST ? 0 : range;
        var units = new List<IMapUnit>();
        unit.GetBattleMap()
            .GetUnitsByCircle(
                unit.GetPosition(),
                range,
                ref units,
                other =>
                {
                    if (other is null || other.GetEntityState() != EnEntityState.ALIVE || !SuitsSkill(other))
                        return true;
                    int d = CAIActionMisc.GetEntityDistance(m_oMaster, other);
                    if (d > range)
                        return false;
                    // For NEAREST with range 10 and distances 4, 7, 4, the extreme falls from 10
                    // to 4, 7 is passed over and the second 4 replaces the first; FAREST takes the
                    // 7.
                    if (priority == EnAttackPriority.FAREST ? d >= extreme : d <= extreme)
                        (taken, extreme) = (other, d);
                    return false;
                }
            );
        return taken is not null && taken.GetSID() == candidate.GetSID();
    }

    /// <summary>The filter of one search: keeps suitable live units and notes the first that matches the priority.</summary>
    private sealed class TargetSearch(CAIActionSkill owner, EnAttackPriority priority, int range, int limit)
    {
        /// <summary>
        /// 0 until a match is noted and not reset, so each search needs a filter of its own.
        /// </summary>
        public uint Prioritised { get; private set; }

        /// <summary>
        /// True drops the unit from the map's search, false keeps it.
        /// </summary>
        public bool Filter(IEntity? candidate)
        {
            if (
                candidate is null
                || candidate.GetEntityState() != EnEntityState.ALIVE
                || candidate.IsFilter()
                || !owner.SuitsSkill(candidate)
            )
                return true;
            // Once a match is noted the check is skipped, which keeps the first and spares a scan
            // of the circle for each further unit.
            if (
                priority != EnAttackPriority.NONE
                && Prioritised == 0
                && owner.__CheckTargetPriority(candidate, priority, range)
            )
            {
                // A match beyond the limit is not noted, but it stays in the search as an ordinary
                // unit.
                if (limit == NoLimit || CAIActionMisc.GetEntityDistance(owner.m_oMaster, candidate) <= limit)
                    Prioritised = candidate.GetSID();
            }
            return false;
        }
    }
}
