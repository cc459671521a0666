namespace DezeveRera.RuvG;

/// <summary>The base of every framework component. A component that subscribed to the bus leaves it when destroyed.</summary>
public class RuvMono : Component, IEventSuber
{
    public bool _eventSuber;

    public virtual bool isEventSuber
    {
        get => _eventSuber;
        set => _eventSuber = value;
    }

    public virtual int GetSuberId() => Id;

    /// <summary>
    /// The game whose tree holds this component: the one that its entry made and handed the level, the result actions
    /// and the context. A component made outside any game's tree gets the current game.
    /// </summary>
    protected RuvGame? Game => Owner.GetComponentInParent<RuvGame>() ?? RuvGame.Instance;

    /// <summary>Names the object after the component's class.</summary>
    public virtual void SyncName() => Owner.Name = GetType().Name;

    protected override void OnDestroy()
    {
        if (_eventSuber && RuvGame.Instance != null && Game?.Mgr<DelegateMgr>() is { } bus)
            bus.UnSubAll(this);
    }
}
