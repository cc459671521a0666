namespace xq;

/// <summary>
/// One hub's part of an event bus: its keys and their handlers, without naming the hub at each call. A hub either has
/// a bus of its own, which suits one that an opening makes and drops, or is told where its bus is, as a static hub
/// names its game's entry; where that names none, what the hub is asked to keep goes nowhere and it has no handlers,
/// so a part outside every opening reaches no opening's events.
/// </summary>
public sealed class BusHub
{
    private readonly object hub;
    private readonly Func<EventBus?> bus;

    public BusHub(object hub, Func<EventBus?> bus) => (this.hub, this.bus) = (hub, bus);

    /// <summary>A hub with a bus of its own, which lives as long as the hub does.</summary>
    public BusHub(object hub)
    {
        var own = new EventBus();
        (this.hub, bus) = (hub, () => own);
    }

    /// <summary>The bus that the hub's handlers stand on now.</summary>
    public EventBus Bus => bus() ?? new EventBus();

    /// <inheritdoc cref="EventBus.Listen"/>
    public void Listen(object key, Delegate handler, object? owner = null) => Bus.Listen(hub, key, handler, owner);

    /// <inheritdoc cref="EventBus.ListenFirst"/>
    public bool ListenFirst(object key, Delegate handler, object owner) => Bus.ListenFirst(hub, key, handler, owner);

    /// <inheritdoc cref="EventBus.Leave"/>
    public bool Leave(object key, Delegate handler, object? owner = null) => Bus.Leave(hub, key, handler, owner);

    /// <inheritdoc cref="EventBus.LeaveAll"/>
    public bool LeaveAll(object key, object owner) => Bus.LeaveAll(hub, key, owner);

    /// <inheritdoc cref="EventBus.Forget"/>
    public void Forget(object owner) => Bus.Forget(hub, owner);

    /// <inheritdoc cref="EventBus.Has"/>
    public bool Has(object key) => Bus.Has(hub, key);

    /// <inheritdoc cref="EventBus.HandlerType"/>
    public Type? HandlerType(object key) => Bus.HandlerType(hub, key);

    /// <inheritdoc cref="EventBus.Handlers"/>
    public Delegate[] Handlers(object key) => Bus.Handlers(hub, key);

    /// <inheritdoc cref="EventBus.Each"/>
    public void Each(object key, Action<Delegate> call) => Bus.Each(hub, key, call);

    /// <inheritdoc cref="EventBus.Drop"/>
    public bool Drop(object key) => Bus.Drop(hub, key);

    /// <inheritdoc cref="EventBus.DropAll"/>
    public void DropAll() => Bus.DropAll(hub);

    /// <inheritdoc cref="EventBus.Keys"/>
    public IEnumerable<object> Keys => Bus.Keys(hub);
}
