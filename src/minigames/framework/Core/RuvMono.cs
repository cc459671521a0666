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

    /// <inheritdoc cref="GameParts.GameOf"/>
    protected RuvGame? Game => this.GameOf();

    /// <summary>Names the object after the component's class.</summary>
    public virtual void SyncName() => Owner.Name = GetType().Name;

    protected override void OnDestroy()
    {
        if (_eventSuber && Game?.Mgr<DelegateMgr>() is { } bus)
            bus.UnSubAll(this);
    }
}
