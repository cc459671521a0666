/*
 * Lets the AI question and steer an entity without keeping state between calls. A method reaches
 * through the entity to the part, map unit or battle field it needs, and answers false, 0 or
 * FarAway, or does nothing, when that is missing. Moves meet in MoveToDestPos: MoveToEnemyBase
 * picks a target by GetEntityDistance and passes its position on, and CAIActionSkill walks towards
 * targets the same way. CallMonster settles the id through ChooseMonster, then finds a place and
 * creates an entity for each monster.
 */
namespace Krin.BattleAI;

/// <summary>The AI's actions and queries that are not about skills: buffs, classes, distances, moves, talk, summons.</summary>
public static class CAIActionMisc
{
    /// <summary>
    /// Stands for a distance that cannot be measured and caps those that can, so a test against any
    /// smaller range fails for an entity that is not on the map.
    /// </summary>
    public const int FarAway = int.MaxValue;
    private const int SuitablePosFlag = 3;
    private const int BuildingsAndBases = 6;
    private const int Buildings = 2;

    public static bool IsBuffExist(IEntity? oEntity, uint uiBuffID, uint uiBuffLv) =>
        oEntity?.GetPart(EntityPartId.Buff) is IBuffPart buffs
        && buffs.IsExist(uiBuffID, uiBuffLv, DGlobalGame.INVALID_UID);

    public static bool AddBuff(IEntity? oEntity, uint uiBuffID, uint uiBuffLv, uint u32AddSid)
    {
        if (oEntity is null || oEntity.GetEntityState() != EnEntityState.ALIVE)
            return false;
        if (oEntity.GetPart(EntityPartId.Buff) is not IBuffPart buffs || !buffs.CanAdd(uiBuffID, uiBuffLv, u32AddSid))
            return false;
        return buffs.Add(uiBuffID, uiBuffLv, u32AddSid, EnBuffAddType.EntitySkill, 0, 1.0);
    }

    public static bool RemoveBuff(IEntity? oEntity, uint uiBuffID, uint uiBuffLv, EnBuffParamFlag enParamFlag) =>
        oEntity?.GetPart(EntityPartId.Buff) is IBuffPart buffs
        && buffs.Remove(uiBuffID, uiBuffLv, DGlobalGame.INVALID_UID, enParamFlag);

    /// <summary>
    /// Every bit of the asked class must be set: a prop_class of 6 passes for 2 (6 &amp; 2 = 2) but
    /// not for 3 (6 &amp; 3 = 2). A class of 0 passes for any entity.
    /// </summary>
    public static bool CheckTargetClass(IEntity? oEntity, EntityClass enEntityClass) =>
        oEntity is not null
        && (oEntity.GetPropValue((int)ENTITYPROP.prop_class) & (int)enEntityClass) == (int)enEntityClass;

    /// <summary>Squares are summed in 64 bits, so that points far apart on a large map do not overflow.</summary>
    public static double CalcDistance(Vector2 vecPosSrc, Vector2 vecPosDest)
    {
        long dx = Math.Abs((long)vecPosSrc.x - vecPosDest.x),
            dy = Math.Abs((long)vecPosSrc.y - vecPosDest.y);
        return Math.Sqrt(dx * dx + dy * dy);
    }

    public static int GetEntityDistance(IEntity? oEntitySrc, IEntity? oEntityDest)
    {
        if (oEntitySrc?.GetMapUnit() is not { } from || oEntityDest?.GetMapUnit() is not { } to)
            return FarAway;
        // The cast drops the fraction, so offsets of 3 and 3 (4.24) count as 4. The cap comes
        // before the cast, which keeps the value within an int.
        return (int)Math.Min(CalcDistance(from.GetPosition(), to.GetPosition()), FarAway);
    }

    public static IEntity? GetEntity(IBattleField? oBattleField, uint uiEntitySerial) =>
        ExternalHelper.GetEntity(oBattleField, uiEntitySerial);

    /// <summary>Starts no new search when the current path already ends at the destination.</summary>
    public static bool MoveToDestPos(IEntity? oEntity, ref Vector2 ptDestPos, out FindPathResult enResult)
    {
        // Stays enFound on both early returns, even the false one, so a caller must read the
        // return value before it trusts the path result.
        enResult = FindPathResult.enFound;
        if (oEntity?.GetPart(EntityPartId.Move) is not IMovePart move)
            return false;
        int points = move.GetPointCount();
        if (points > 0 && move.GetPoint(points - 1) == ptDestPos)
            return true;
        return move.MoveToPos(ptDestPos, out enResult);
    }

    /// <summary>Friends other than itself, or enemies, on the map around the entity; the dead still on it count.</summary>
    public static int GetAroundEntityCount(IEntity? oEntity, int nRadius, bool bFriendFlag)
    {
        if (
            oEntity?.GetMapUnit() is not { } unit
            || unit.GetBattleMap() is not { } map
            || oEntity.GetCreateEntityContext() is not { } own
        )
            return 0;
        var units = new List<IMapUnit>();
        map.GetUnitsByCircle(
            unit.GetPosition(),
            nRadius,
            ref units,
            other =>
            {
                if (other.GetCreateEntityContext() is not { } context)
                    return true;
                bool friend = context.CampID == own.CampID;
                // True leaves a unit out of the count. With the friend flag set that drops enemies
                // and the entity itself; without it, the whole own camp, the entity included.
                return bFriendFlag ? !friend || other.GetSID() == oEntity.GetSID() : friend;
            }
        );
        return units.Count;
    }

    /// <summary>
    /// Walks to the nearest living base or building of the own camp if bSelfBaseFlag is set, else
    /// of another camp. In nEntityType, 0 or bit 1 adds the list of both classes and bit 2 the list
    /// of buildings; a value such as 4 adds neither, and nothing moves.
    /// </summary>
    public static void MoveToEnemyBase(IEntity? oEntity, bool bSelfBaseFlag, int nEntityType)
    {
        if (
            oEntity?.GetBattleField() is not { } field
            || field.GetEntityManager() is not { } entities
            || oEntity.GetCreateEntityContext() is not { } own
        )
            return;
        var candidates = new List<uint>();
        if (nEntityType == 0 || (nEntityType & 1) != 0)
            candidates.AddRange(entities.GetEntityListByClass(BuildingsAndBases) ?? []);
        if ((nEntityType & 2) != 0)
            candidates.AddRange(entities.GetEntityListByClass(Buildings) ?? []);
        IEntity? nearest = null;
        int best = FarAway;
        foreach (uint sid in candidates)
        {
            if (entities.GetEntity(sid) is not { } target || target.GetEntityState() != EnEntityState.ALIVE)
                continue;
            if (
                !(target.IsBase() || target.IsBuilding())
                || target.GetCreateEntityContext() is not { } context
                || target.GetMapUnit() is null
            )
                continue;
            if ((context.CampID == own.CampID) != bSelfBaseFlag)
                continue;
            int distance = GetEntityDistance(oEntity, target);
            // The null test lets the first candidate in even at FarAway. The strict comparison
            // keeps the earlier one on a tie, so a sid that stands in both lists does no harm.
            if (nearest is null || distance < best)
                (nearest, best) = (target, distance);
        }
        if (nearest is null)
            return;
        var at = nearest.GetMapUnit()!.GetPosition();
        field.Log(0, $"[Move]: sid={oEntity.GetSID()} Target:Base sid={nearest.GetSID()}  pos={at}", 2);
        MoveToDestPos(oEntity, ref at, out _);
    }

    public static void StopMove(IEntity? oEntity)
    {
        if (oEntity?.GetPart(EntityPartId.Move) is IMovePart move)
            move.StopMove();
    }

    public static void PopoTalk(IEntity? oMaster, uint u32PopoID)
    {
        if (oMaster?.GetBattleField() is not { } field)
            return;
        var report = field.GetReportContextManager().Pop<PopoTalkReportContext>();
        (report.PopoID, report.MasterID) = (u32PopoID, oMaster.GetMasterID());
        field.FireReport(report);
    }

    /// <summary>Summons monsters near the caller, for the caller or for the entity named by <paramref name="uiMurderSid"/>.</summary>
    public static void CallMonster(
        IEntity? oMaster,
        uint uiMonsterID,
        int nNum,
        uint uiMurderSid,
        int nMaxDist,
        int nMinDist,
        bool bDynamicMonster,
        int nLevel
    )
    {
        if (oMaster?.GetBattleField() is not { } field || field.GetEntityManager() is not { } entities)
            return;
        // The owner lends camp, master and field number, while the place is sought around the
        // caller. A named owner that no longer exists means no summons at all.
        var owner = uiMurderSid != 0 ? entities.GetEntity(uiMurderSid) : oMaster;
        if (owner is null || oMaster.GetMapUnit() is not { } unit)
            return;
        uint monster = ChooseMonster(field.GetGameScheme(), oMaster, uiMonsterID, bDynamicMonster, nLevel);
        var map = unit.GetBattleMap();
        for (int i = 0; i < nNum; i++)
        {
            // Asked anew for each monster, after the one before was created. Where no place is
            // free the monster stands on the caller's own position.
            var at = map.GetNearestSuitablePos(unit.GetPosition(), nMaxDist, nMinDist, SuitablePosFlag, out var free)
                ? free
                : unit.GetPosition();
            entities.CreateEntity(
                new CreateEntityContext
                {
                    EntityID = monster,
                    Angle = 0,
                    CampID = owner.GetCampID(),
                    MasterID = owner.GetMasterID(),
                    FieldNo = owner.GetCreateEntityContext()?.FieldNo ?? 0,
                    Position = at,
                }
            );
        }
    }

    private static uint ChooseMonster(IBattleScheme scheme, IEntity caller, uint monsterId, bool dynamic, int level)
    {
        // Swaps the monster for the member of its group at the wanted level: the given level, or
        // the caller's own groupLevel if dynamic, when the level argument is ignored. A monster of
        // group 7 at level 3 becomes Monster_1(7, 3); if a record is missing, the id asked for
        // stays.
        var record = scheme.Monster_0((int)monsterId);
        cfg_Monster? member = null;
        if (record is not null && !dynamic)
            member = scheme.Monster_1(record.groupId, level);
        else if (record is not null && scheme.Monster_0(caller.GetPropValue((int)ENTITYPROP.prop_id)) is { } own)
            member = scheme.Monster_1(record.groupId, own.groupLevel);
        return member is not null ? (uint)member.id : monsterId;
    }
}
