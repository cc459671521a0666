namespace xq;

/// <summary>
/// One hub's part of an event bus: its keys and their handlers, without naming the hub at each call. Unless it is
/// given a bus of its own, a hub reaches the bus of the opening that the host holds at the time of the call.
/// </summary>
public sealed class BusHub(object hub, Func<EventBus>? bus = null)
{
    private readonly Func<EventBus> bus = bus ?? (() => EventBus.Current);

    /// <summary>The bus that the hub's handlers stand on now.</summary>
    public EventBus Bus => bus();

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
