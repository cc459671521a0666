using Krin.Engine.UI;

namespace Krin.Battle;

/// <summary>The base of the battle scene's managers: it registers with the hub above it and hears the battle's lifecycle.</summary>
public abstract class BattleComponent : Component
{
    public BattleComponentHub? hub;
    public BattlePlayer? player;

    protected override void OnCreate()
    {
        hub = GetComponentInParent<BattleComponentHub>();
        hub?.components.Add(this);
    }

    public virtual void InitializeAfterLoad() { }

    public virtual void Clear() { }

    public virtual void UpdateScaler(CanvasScaler.Rule mode) { }

    public virtual void Reset() { }

    public virtual void LayoutLoaded() { }

    public virtual void NotifyDead(uint id) { }

    public virtual void NotifyRevive(Role role) { }

    public virtual void NotifyBattleBegin() { }

    public virtual void NotifyBattleEnd() { }
}
