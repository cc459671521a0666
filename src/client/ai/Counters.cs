/*
 * Keeps two separate tallies for the battle AI. CCounterManager groups observing entities into one
 * CEntityCounter per camp; joining or leaving starts a timer, and OnTimer then fires the new count
 * into the tree of each observer through its AI part. CCallMonsterLimit stands apart: it records
 * summoned monsters against their owner and listens for each one's death to lower the owner's
 * number. Both identify entities by sid instead of holding references.
 */
namespace Krin.BattleAI;

public interface ICounterCondition
{
    void SetParam(int nIndex, int nVal);
    bool CheckCondition(IEntity oEntity);
}

/// <summary>Belongs to a counter's camp.</summary>
public class CCounterConditionCamp : ICounterCondition
{
    public int m_nCampID;

    public void SetParam(int nIndex, int nVal) => m_nCampID = nVal;

    /// <summary>
    /// The camp travels through SetParam as an int and is cast back to uint for the comparison. An
    /// entity without a creation context belongs to no camp and fails.
    /// </summary>
    public bool CheckCondition(IEntity oEntity) => oEntity.GetCreateEntityContext()?.CampID == (uint)m_nCampID;
}

public class CCounterBase(IBattleField? oBattleField) : ITimerHandler_
{
    public readonly IBattleField? m_oBattleField = oBattleField;
    public readonly List<ICounterCondition> m_lsCondition = [];

    public virtual void UpdateCount(int nValue) { }

    public virtual void AddObserver(IEntity oEntity) { }

    public virtual void RemoveObserver(IEntity oEntity) { }

    public virtual void OnTimer(TimerInfo_ ti) { }

    public virtual int GetCount() => 0;

    /// <summary>
    /// With no conditions the answer is true, so a counter that has not yet been given a camp
    /// accepts any entity.
    /// </summary>
    public bool CheckCondition(IEntity oEntity) =>
        m_lsCondition.TrueForAll(condition => condition.CheckCondition(oEntity));
}

/// <summary>The entities of one camp that asked to be counted; each hears the count one timer step after a change.</summary>
public class CEntityCounter(IBattleField? oBattleField) : CCounterBase(oBattleField)
{
    public const string CountEvent = "Event_CounterUpdate";

    public readonly List<uint> m_lsEntitySid = [];

    public override void AddObserver(IEntity oEntity)
    {
        // A repeated request neither counts the entity twice nor announces anything.
        if (m_lsEntitySid.Contains(oEntity.GetSID()))
            return;
        m_lsEntitySid.Add(oEntity.GetSID());
        // The first observer with a creation context fixes the camp. Later ones are not checked
        // here; the manager has already matched them through CheckCondition.
        if (m_lsCondition.Count == 0 && oEntity.GetCreateEntityContext() is { } context)
        {
            var camp = new CCounterConditionCamp();
            camp.SetParam(0, (int)context.CampID);
            m_lsCondition.Add(camp);
        }
        Announce("AddObserver");
    }

    public override void RemoveObserver(IEntity oEntity)
    {
        // The manager asks counters that may not hold this entity, so only a real removal is
        // announced.
        if (m_lsEntitySid.Remove(oEntity.GetSID()))
            Announce("RemoveObserver");
    }

    public override int GetCount() => m_lsEntitySid.Count;

    public override void OnTimer(TimerInfo_ ti)
    {
        m_oBattleField?.GetTimerManager().RemoveTimer(this);
        if (m_oBattleField?.GetEntityManager() is not { } entities)
            return;
        // Walks a copy, because the fired event runs tree code that may add or remove observers,
        // and changing the list during the loop would throw. Entities that are gone or have no AI
        // part are skipped but still counted until they are removed.
        foreach (uint sid in m_lsEntitySid.ToArray())
            if (entities.GetEntity(sid)?.GetPart(EntityPartId.AI) is IAIPart ai)
                ai.FireAIEvent(CountEvent, GetCount());
    }

    /// <summary>
    /// Joining and leaving go through the timer, so no tree event runs inside AddObserver or
    /// RemoveObserver.
    /// </summary>
    private void Announce(string why) => m_oBattleField?.GetTimerManager().AddTimer(this, 0, 1, 1, why);
}

public class CCounterManager : ICounterManager
{
    /// <summary>
    /// Indexed by counter type; the slots stay null until Create fills them.
    /// </summary>
    public readonly List<CCounterBase>?[] m_arrCounter = new List<CCounterBase>?[(int)EnCounterType.Max];
    public IBattleField? m_oBattleField;

    public bool Create(IBattleField? oBattleField)
    {
        m_oBattleField = oBattleField;
        for (int i = 0; i < m_arrCounter.Length; i++)
            m_arrCounter[i] = [];
        return true;
    }

    public virtual bool AddCounterObserver(EnCounterType enCounterType, IEntity oEntity)
    {
        if (enCounterType != EnCounterType.MonsterID4 || m_arrCounter[(int)enCounterType] is not { } counters)
            return false;
        // Finds the counter whose camp fits, or starts one. Observers from camps 1, 2 and 1 end up
        // in two counters, with counts 2 and 1.
        var counter = counters.Find(counter => counter.CheckCondition(oEntity));
        if (counter is null)
            counters.Add(counter = new CEntityCounter(m_oBattleField));
        counter.AddObserver(oEntity);
        return true;
    }

    public virtual void RemoveCounterObserver(IEntity oEntity)
    {
        // The caller does not say which type the entity observed, so the counters of each slot
        // from 1 up are asked.
        for (int type = 1; type < m_arrCounter.Length; type++)
            m_arrCounter[type]?.ForEach(counter => counter.RemoveObserver(oEntity));
    }

    public virtual void UpdateCounter(EnCounterType enCounterType, int nValue)
    {
        if (enCounterType == EnCounterType.MonsterID4)
            m_arrCounter[(int)enCounterType]?.ForEach(counter => counter.UpdateCount(nValue));
    }
}

/// <summary>
/// Counts the living monsters each entity has summoned. Each monster is recorded with the number it was counted
/// as, and its death takes off that same number, so that the count never drifts.
/// </summary>
public class CCallMonsterLimit(IBattleField? oBattleField) : IEventExecuteSink
{
    /// <summary>
    /// Keyed by the monster's sid; an entry lives from the summon until that monster's death.
    /// </summary>
    public readonly Dictionary<uint, (uint Owner, int Counted)> m_dictCallOwner = [];
    public readonly Dictionary<uint, int> m_dictCallNum = [];
    public readonly IBattleField? m_oBattleField = oBattleField;

    public void AddCallMonster(uint uiCallOwnerSid, uint uiMonsterSid, int nNum)
    {
        // A monster reported twice is counted once; otherwise its single death could not take off
        // both amounts.
        if (m_dictCallOwner.ContainsKey(uiMonsterSid))
            return;
        m_dictCallOwner[uiMonsterSid] = (uiCallOwnerSid, nNum);
        m_oBattleField
            ?.GetEventDispatcher()
            ?.Subscribe(this, (int)BattleEventType.EntityDie, EnEventSourceType.ENTITY, uiMonsterSid);
        m_dictCallNum[uiCallOwnerSid] = m_dictCallNum.GetValueOrDefault(uiCallOwnerSid) + nNum;
    }

    public int GetCallMonsterNum(uint uiCallOwnerSid) => m_dictCallNum.GetValueOrDefault(uiCallOwnerSid);

    public void OnExecute(
        EnEventSourceType enSrcType,
        uint uiSrcSid,
        IBattleField oBattleField,
        IEventContext oEventContext
    )
    {
        if (enSrcType != EnEventSourceType.ENTITY)
            return;
        // A monster dies once for this tally, so its subscription ends here, even if no record is
        // found for it.
        m_oBattleField
            ?.GetEventDispatcher()
            ?.UnSubscribe(this, (int)BattleEventType.EntityDie, EnEventSourceType.ENTITY, uiSrcSid);
        if (!m_dictCallOwner.Remove(uiSrcSid, out var record))
            return;
        // An owner whose monsters were counted as 1 and 2 stands at 3; when the second dies, 1 is
        // left. At 0 the entry is dropped, and GetCallMonsterNum still answers 0 for it.
        int left = m_dictCallNum.GetValueOrDefault(record.Owner) - record.Counted;
        if (left < 1)
            m_dictCallNum.Remove(record.Owner);
        else
            m_dictCallNum[record.Owner] = left;
    }
}
