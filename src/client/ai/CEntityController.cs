/*
 * Answers the questions and carries out the orders of one entity's tree. Tree nodes call the
 * public operations by reflection; these pass to CAIActionSkill for skills and targets, to
 * CAIActionMisc for buffs, summons and movement, or to the entity and its battle. Skills are given
 * as an index, which Skill turns into an id first. Custom parameters are the tree's own memory and
 * also its channel to the AI part, whose handlers run when a parameter is set. Create must bind
 * the entity before the operations have anything to work on; until then they mostly answer with
 * defaults.
 */
namespace Krin.BattleAI;

public delegate void CustomParamHandleDelegate(string strParam, int nValue);

/// <summary>
/// The agent of one AI-driven entity: its public operations are what behaviour trees call by name, and their
/// names, arguments and results are a contract with the tree files.
/// </summary>
public class CEntityController : Agent
{
    private const float RandomScale = 10000;

    public CAIActionSkill? m_oSkillAction = new();
    public IEntity? m_oMaster;
    public Dictionary<string, int>? m_dictParam = [];
    /// <summary>
    /// One handler per parameter name; adding another under the same name replaces it.
    /// </summary>
    public Dictionary<string, CustomParamHandleDelegate>? m_dictParamHandler = [];

    private IBattleField? Field => m_oMaster?.GetBattleField();

    /// <summary>
    /// Looked up again on each read from the serial the skill action holds, so two reads within one
    /// step may differ if the target is switched between them.
    /// </summary>
    private IEntity? Target => ExternalHelper.GetEntity(Field, m_oSkillAction?.GetTargetSerial() ?? 0);

    /// <summary>
    /// True picks the current target, false the entity itself; null when there is none.
    /// </summary>
    private IEntity? Receiver(bool targetFlag) => targetFlag ? Target : m_oMaster;

    /// <summary>
    /// The buff is credited to this entity even when the target receives it.
    /// </summary>
    public bool AddBuff(bool bTargetFlag, uint uiBuffID, uint uiBuffLv) =>
        Receiver(bTargetFlag) is { } receiver
        && CAIActionMisc.AddBuff(receiver, uiBuffID, uiBuffLv, m_oMaster!.GetSID());

    public void CallMonster(
        uint uiMonsterID,
        int nNum,
        uint uiMurderSid,
        int nMaxDist,
        int nMinDist,
        bool bDynamicMonster,
        int nLevel
    ) =>
        CAIActionMisc.CallMonster(
            m_oMaster,
            uiMonsterID,
            nNum,
            uiMurderSid,
            nMaxDist,
            nMinDist,
            bDynamicMonster,
            nLevel
        );

    /// <summary>
    /// Skill answers true only when m_oSkillAction exists, which is what permits the null-forgiving
    /// access here and in the other skill operations.
    /// </summary>
    public bool CanUseSkill(int nSkillIdx) => Skill(nSkillIdx, out uint skill) && m_oSkillAction!.CanUseSkill(skill);

    public bool CheckTargetClass(EntityClass enEntityClass) =>
        Target is { } target && CAIActionMisc.CheckTargetClass(target, enEntityClass);

    public int GetAroundEntityCount(int nRadius, bool bFriendFlag) =>
        CAIActionMisc.GetAroundEntityCount(m_oMaster, nRadius, bFriendFlag);

    public uint GetCurFrameNo() => Field?.GetCurFrameNo() ?? 0;

    public int GetCustomParam(string szParam) => m_dictParam?.GetValueOrDefault(szParam) ?? 0;

    public int GetNumProp(ENTITYPROP enPropID) => m_oMaster?.GetPropValue((int)enPropID) ?? 0;

    public int GetPercentHP(bool bType)
    {
        // No entity gives -1, which a tree can tell from 0 percent.
        if (Receiver(bType) is not { } entity)
            return -1;
        int full = entity.GetPropValue((int)ENTITYPROP.prop_max_hp);
        // Widened to long before multiplying, because 30,000,000 hp times 100 exceeds an int. The
        // division rounds down: 999 of 1000 gives 99, so a damaged entity never shows 100, and 1
        // of 1000 gives 0 while hp is still left.
        return full == 0 ? 0 : (int)((long)entity.GetPropValue((int)ENTITYPROP.prop_hp) * 100 / full);
    }

    /// <summary>
    /// Draws a whole number and scales it, so results come in steps of 0.0001: a draw of 2500 gives
    /// 0.25. The divisor is a float, which keeps the division from truncating. Without a battle the
    /// answer is 0.
    /// </summary>
    public float GetRandom() =>
        Field?.GetRandom() is { } random ? random.GetRandNum(0, (int)RandomScale) / RandomScale : 0;

    public EnSkillResult GetSkillResult() => m_oSkillAction?.GetSkillResult() ?? EnSkillResult.Fail;

    /// <summary>
    /// Without a target the answer is the FarAway constant, not 0, which would read as standing on
    /// the target.
    /// </summary>
    public int GetTargetDistance() =>
        Target is { } target ? CAIActionMisc.GetEntityDistance(m_oMaster, target) : CAIActionMisc.FarAway;

    public bool IsBuffExist(uint uiBuffID, uint uiBuffLv, bool bTargetFlag, EnBuffParamFlag enParamFlag) =>
        CAIActionMisc.IsBuffExist(Receiver(bTargetFlag), uiBuffID, uiBuffLv);

    public bool IsReachCallMonsterLimit(int nSkillIdx, bool bOpen, int nLimitNum) =>
        Skill(nSkillIdx, out uint skill) && m_oSkillAction!.IsReachCallMonsterLimit(skill, bOpen, nLimitNum);

    public void MoveToEnemyBase(int nEntityType) => CAIActionMisc.MoveToEnemyBase(m_oMaster, false, nEntityType);

    public void PopoTalk(uint uiPopoID) => CAIActionMisc.PopoTalk(m_oMaster, uiPopoID);

    public bool RemoveBuff(bool bTargetFlag, uint uiBuffID, uint uiBuffLv, EnBuffParamFlag enParamFlag) =>
        CAIActionMisc.RemoveBuff(Receiver(bTargetFlag), uiBuffID, uiBuffLv, enParamFlag);

    public bool SearchTarget(int nSkillIdx, EnAttackPriority enPriority) =>
        Skill(nSkillIdx, out uint skill) && m_oSkillAction!.SearchTarget(skill, enPriority);

    /// <summary>Stores the value, or adds it; the handler hears the value given, not the sum.</summary>
    public void SetCustomParam(string szParam, int nValue, bool bAddFlag)
    {
        if (m_dictParam is null)
            return;
        // The new value is stored before the handler runs, so a handler that reads the parameter
        // sees it. Adding 2 to a stored 3 leaves 5 and passes 2 to the handler; a missing
        // parameter counts as 0.
        m_dictParam[szParam] = bAddFlag ? m_dictParam.GetValueOrDefault(szParam) + nValue : nValue;
        if (m_dictParamHandler?.TryGetValue(szParam, out var handler) == true)
            handler(szParam, nValue);
    }

    public bool SetNumProp(ENTITYPROP enPropID, int nValue)
    {
        if (m_oMaster is null)
            return false;
        m_oMaster.SetPropValue((int)enPropID, nValue);
        return true;
    }

    public void UpdateCounter(EnCounterType enCounterType, int nAddValue) =>
        Field?.GetAIService()?.UpdateCounter(enCounterType, nAddValue);

    /// <summary>
    /// An index without a skill is a plain Failure, so a selector above goes on to its next child.
    /// </summary>
    public BehaviorStatus UseSkill(int nSkillIdx) =>
        Skill(nSkillIdx, out uint skill) ? m_oSkillAction!.UseSkill(skill) : BehaviorStatus.Failure;

    public bool Create(IEntity? oEntity, uint[] skills)
    {
        // Bound before the skill action is created. Create has to come before Destroy, which drops
        // the skill action it relies on.
        m_oMaster = oEntity;
        return oEntity is not null && m_oSkillAction!.Create(oEntity, skills);
    }

    public void AddCustomParamHandler(string strParam, CustomParamHandleDelegate oDelegate)
    {
        if (m_dictParamHandler is not null)
            m_dictParamHandler[strParam] = oDelegate;
    }

    public void ForceSwitchTarget(IEntity? oTarget) => m_oSkillAction?.ForceSwitchTarget(oTarget);

    /// <summary>
    /// Empties the dictionaries but keeps them, so parameters and handlers can be added again;
    /// after Destroy they are null and additions are ignored.
    /// </summary>
    public void Restore()
    {
        m_dictParam?.Clear();
        m_oSkillAction?.Restore();
        m_dictParamHandler?.Clear();
    }

    public override void Destroy()
    {
        // Runs while the skill action and dictionaries still exist; the next line drops them.
        Restore();
        (m_oSkillAction, m_dictParam, m_dictParamHandler) = (null, null, null);
        base.Destroy();
    }

    private bool Skill(int index, out uint skill)
    {
        skill = 0;
        return m_oSkillAction?.GetSkillID(index, ref skill) == true;
    }
}
