/*
 * Ties together the battle's tree workspace and its counters, and hands out AI parts. Create must
 * succeed before CreateAIPart is used, because an agent takes the current workspace in its
 * constructor and cannot load a tree without one. OnUpdate moves the shared clocks on, while the
 * trees themselves are stepped by each part's own OnUpdate.
 */
namespace Krin.BattleAI;

/// <summary>The battle AI's entry point: one per battle, making one AI part per thinking entity.</summary>
public class CAIService(IBattleField? oBattleField) : IAIService
{
    public readonly IBattleField? m_oBattleField = oBattleField;
    public readonly CBehaviourTreeManager m_oBehaviourTreeMgr = new();
    public readonly CCounterManager m_oCounterMgr = new();

    public virtual bool AddCounterObserver(EnCounterType enCounterType, IEntity oEntity) =>
        m_oCounterMgr.AddCounterObserver(enCounterType, oEntity);

    public virtual void RemoveCounterObserver(IEntity oEntity) => m_oCounterMgr.RemoveCounterObserver(oEntity);

    public virtual void UpdateCounter(EnCounterType enCounterType, int nValue) =>
        m_oCounterMgr.UpdateCounter(enCounterType, nValue);

    public virtual IAIPart? CreateAIPart(IEntity oEntity)
    {
        var agent = m_oBehaviourTreeMgr.CreateAgent(oEntity);
        // The part is returned unbound: it does nothing until its own Create is called with the
        // entity.
        if (agent is not null)
            return new CAIPart(agent);
        m_oBattleField?.Log(
            2,
            $"CreateAgent FAIL!  sid={oEntity.GetSID()}  id={oEntity.GetPropValue((int)ENTITYPROP.prop_id)}"
        );
        return null;
    }

    public virtual bool Create()
    {
        if (m_oBattleField is null)
            return false;
        if (!m_oBehaviourTreeMgr.Create(m_oBattleField))
        {
            m_oBattleField.Log(2, "AIService.Create: CBehaviourTreeManager create FAIL!");
            return false;
        }
        // Makes the counter lists; before this, AddCounterObserver finds no list and answers
        // false.
        if (!m_oCounterMgr.Create(m_oBattleField))
        {
            m_oBattleField.Log(2, "AIService.Create: CCounterManager create FAIL!");
            return false;
        }
        return true;
    }

    public virtual void Close() => m_oBehaviourTreeMgr.Close();

    /// <summary>Once a simulation frame, before the parts step their trees.</summary>
    public virtual void OnUpdate()
    {
        m_oBattleField?.GetBattleMap().InvalidateKdTree();
        // With false the workspace only advances its time and frame number. Passing true would
        // also run Workspace.Update, on top of the stepping that the parts do through btexec.
        m_oBehaviourTreeMgr.OnUpdate(false);
    }
}
