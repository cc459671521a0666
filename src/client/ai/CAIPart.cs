/*
 * Joins an entity to the tree agent that thinks for it. Create binds the entity, works out its
 * birth delay, loads the tree and registers handlers for four custom parameters; until that
 * succeeds with a named tree, m_bRunAIFlag stays false and OnUpdate steps nothing. A tree asks for
 * battle events by setting one of those parameters: the controller calls the handler here, which
 * subscribes this part to the dispatcher or registers the entity with a counter. The dispatcher
 * then calls OnExecute, which fires the matching tree event. Restore and Destroy both go through
 * Idle, which takes the subscriptions back.
 */
namespace Krin.BattleAI;

/// <summary>
/// The AI of one entity: loads the tree its monster names, steps it once a frame while the entity lives and may
/// act, turns battle events into tree events, and keeps the entity's target priorities and summons.
/// </summary>
public class CAIPart(CEntityController? oEntityController) : IAIPart, IEventExecuteSink
{
    public const int PartId = EntityPartId.AI;
    public const string DieParam = "SubscribeEvent_Die";
    public const string MasterDieParam = "SubscribeEvent_MasterDie";
    public const string HurtParam = "SubscribeEvent_Hurt";
    public const string CounterParam = "GlobalCounter";
    private const int On = 1;
    private const int CounterOff = 2;

    public CEntityController? m_oEntityController = oEntityController;
    public IEntity? m_oMaster;
    public bool m_bRunAIFlag;
    public Dictionary<uint, int>? m_dictTargetPriority = [];
    /// <summary>
    /// Frames to wait, counted from m_u32CreateFrameNo, before the tree is first stepped.
    /// </summary>
    public int m_nWaitUpdateFrameNo = 1;
    public uint m_u32CreateFrameNo;
    public CCallMonsterLimit? m_oCallMonsterLimit;

    private IBattleField? Field => m_oMaster?.GetBattleField();

    /// <summary>
    /// Reaches only the handlers of the current tree; without a controller, a current tree or a
    /// handler of that name nothing happens.
    /// </summary>
    public void FireAIEvent(string strEventName, int nParam1) => m_oEntityController?.FireEvent(strEventName, nParam1);

    public void SetTargetPriority(uint uiTargetSid, int nValue)
    {
        if (m_dictTargetPriority is not null)
            m_dictTargetPriority[uiTargetSid] = nValue;
    }

    /// <summary>
    /// An entity without a record answers 0, the same as one stored with 0; IsPriorityRecordExist
    /// tells the two apart.
    /// </summary>
    public int GetTargetPriority(uint uiTargetSid) => m_dictTargetPriority?.GetValueOrDefault(uiTargetSid) ?? 0;

    public void RemoveTargetPriority(uint uiTargetSid) => m_dictTargetPriority?.Remove(uiTargetSid);

    public int GetPriorityDictCount() => m_dictTargetPriority?.Count ?? 0;

    public bool IsPriorityRecordExist(uint uiEntitySid) => m_dictTargetPriority?.ContainsKey(uiEntitySid) == true;

    public int GetCallMonsterNum(uint uiCallOwnerSid) => m_oCallMonsterLimit?.GetCallMonsterNum(uiCallOwnerSid) ?? 0;

    public int GetID() => PartId;

    public bool Create(IEntity pMaster)
    {
        m_oMaster = pMaster;
        var field = pMaster.GetBattleField();
        string who = $"  sid={pMaster.GetSID()}  id={pMaster.GetPropValue((int)ENTITYPROP.prop_id)}";
        if (m_oEntityController is null)
        {
            field?.Log(2, "CAIPart.Create: m_oEntityController == null" + who);
            return false;
        }
        m_oCallMonsterLimit = new CCallMonsterLimit(field);
        if (pMaster.GetMonsterScheme() is not { } monster)
        {
            field?.Log(2, "CAIPart.Create: oMonsterCfg == null" + who);
            return false;
        }
        m_u32CreateFrameNo = field?.GetCurFrameNo() ?? 0;
        uint perFrame = field?.GetTimePerFrame() ?? 0;
        int born = pMaster.GetPropValue((int)ENTITYPROP.prop_born);
        // Turns the birth time into whole frames, rounding down: prop_born 1000 at 66 per frame
        // gives 15. A frame time of 0 would divide by zero, so it counts as no delay, and the
        // floor of 1 keeps the tree from stepping in the very frame the part was created.
        m_nWaitUpdateFrameNo = Math.Max(1, perFrame == 0 ? 0 : born / (int)perFrame);
        // A monster without a tree is valid: Create succeeds, but the run flag stays false and the
        // controller is left without its entity and skills.
        if (string.IsNullOrEmpty(monster.btreeName))
            return true;
        if (!m_oEntityController.Create(pMaster, monster.skill))
            return false;
        if (!m_oEntityController.btload(monster.btreeName))
        {
            field?.Log(2, $"CAIPart.Create: Load tree '{monster.btreeName}' FAIL!" + who);
            return false;
        }
        // Must follow btload, since only a loaded name can become current, and precede the reset,
        // which acts on the current tree.
        m_oEntityController.btsetcurrent(monster.btreeName);
        m_oEntityController.btresetcurrrent();
        m_bRunAIFlag = true;
        // The handlers are in place before the first btexec, so a subscription requested in the
        // tree's first step is carried out at once.
        m_oEntityController.AddCustomParamHandler(DieParam, CustomParamHandler_SubscribeDieEvent);
        m_oEntityController.AddCustomParamHandler(MasterDieParam, CustomParamHandler_SubscribeMasterDieEvent);
        m_oEntityController.AddCustomParamHandler(HurtParam, CustomParamHandler_SubscribeHurtEvent);
        m_oEntityController.AddCustomParamHandler(CounterParam, CustomParamHandler_RegisterCounter);
        return true;
    }

    public void OnUpdate()
    {
        if (!m_bRunAIFlag || m_oEntityController is null || m_oMaster is null)
            return;
        uint waited = (Field?.GetCurFrameNo() ?? 0) - m_u32CreateFrameNo;
        // Only a living entity thinks. The wait runs on regardless of the state, so an entity that
        // becomes ALIVE after it has passed is stepped in its next update.
        if (waited >= m_nWaitUpdateFrameNo && m_oMaster.GetEntityState() == EnEntityState.ALIVE)
            m_oEntityController.btexec();
    }

    public void Destroy()
    {
        // The controller goes first, so no tree can run while Idle unsubscribes. Idle still needs
        // m_oMaster to reach the dispatcher, which is why that field is kept. With the dictionary
        // null, later priority writes are ignored and reads answer 0 or false.
        m_oEntityController?.Destroy();
        m_oEntityController = null;
        Idle();
        m_dictTargetPriority = null;
    }

    public void Restore()
    {
        // Clears the controller's parameters and handlers but keeps the controller itself, so
        // Create can set this part up again.
        m_oEntityController?.Restore();
        Idle();
    }

    public void ForceSwitchTarget(IEntity oTarget) => m_oEntityController?.ForceSwitchTarget(oTarget);

    public void AddCallMonster(uint uiCallOwnerSid, uint uiMonsterSid, int nNum) =>
        m_oCallMonsterLimit?.AddCallMonster(uiCallOwnerSid, uiMonsterSid, nNum);

    public void OnExecute(
        EnEventSourceType enSrcType,
        uint uiSrcSid,
        IBattleField oBattleField,
        IEventContext oEventContext
    )
    {
        if (oEventContext is null || m_oEntityController is null)
            return;
        switch (oEventContext.GetEventType())
        {
            case BattleEventType.Damage:
                m_oEntityController.FireEvent("Event_Hurt");
                break;
            // Both deaths arrive as EntityDie, so the source decides: a sid equal to prop_callsid
            // is the summoner, and anything else falls to the general case below. This guarded
            // case has to stand first. The summoner's event carries the summoner's sid, the other
            // one the murderer's, or 0 if the context names none.
            case BattleEventType.EntityDie
                when uiSrcSid == (uint)(m_oMaster?.GetPropValue((int)ENTITYPROP.prop_callsid) ?? 0):
                m_oEntityController.FireEvent("Event_MasterDie", uiSrcSid);
                break;
            case BattleEventType.EntityDie:
                m_oEntityController.FireEvent("Event_Die", (oEventContext as EntityDieEventContext)?.MurdererSid ?? 0);
                break;
        }
    }

    public void CustomParamHandler_SubscribeDieEvent(string strParam, int nValue) =>
        Subscribe(nValue == On, BattleEventType.EntityDie, m_oMaster?.GetSID() ?? 0);

    public void CustomParamHandler_SubscribeHurtEvent(string strParam, int nValue) =>
        Subscribe(nValue == On, BattleEventType.Damage, m_oMaster?.GetSID() ?? 0);

    public void CustomParamHandler_SubscribeMasterDieEvent(string strParam, int nValue)
    {
        // The summoner is read anew on each call, so unsubscribing reaches the same source only
        // while prop_callsid is unchanged. With 0 there is no summoner to listen to.
        uint summoner = (uint)(m_oMaster?.GetPropValue((int)ENTITYPROP.prop_callsid) ?? 0);
        if (summoner != 0)
            Subscribe(nValue == On, BattleEventType.EntityDie, summoner);
    }

    public void CustomParamHandler_RegisterCounter(string strParam, int nValue)
    {
        if (Field?.GetAIService() is not { } service || m_oMaster is null)
            return;
        // Only On registers; any other value, CounterOff included, removes the entity.
        if (nValue == On)
            service.AddCounterObserver(EnCounterType.MonsterID4, m_oMaster);
        else
            service.RemoveCounterObserver(m_oMaster);
    }

    private void Idle()
    {
        (m_bRunAIFlag, m_nWaitUpdateFrameNo, m_u32CreateFrameNo) = (false, 0, 0);
        m_dictTargetPriority?.Clear();
        // Calling the handlers with a value other than On makes each one unsubscribe, whether or
        // not the tree had subscribed.
        CustomParamHandler_SubscribeDieEvent("", 0);
        CustomParamHandler_SubscribeMasterDieEvent("", 0);
        CustomParamHandler_SubscribeHurtEvent("", 0);
        CustomParamHandler_RegisterCounter("", CounterOff);
    }

    private void Subscribe(bool on, BattleEventType type, uint source)
    {
        if (Field?.GetEventDispatcher() is not { } events)
            return;
        if (on)
            events.Subscribe(this, (int)type, EnEventSourceType.ENTITY, source);
        else
            events.UnSubscribe(this, (int)type, EnEventSourceType.ENTITY, source);
    }
}
