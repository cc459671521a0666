namespace RuviRuvezidu;

/// <summary>
/// The match's listeners by event, on the opening's event bus. Each event holds listeners of one kind at a time; a
/// failed add or remove leaves the event as it was. Objects that go away remove their listeners first.
/// </summary>
public static class EventCenter
{
    private static readonly BusHub Events = new(typeof(EventCenter), () => EventBus.InPlay);

    /// <summary>The events that have listeners now.</summary>
    public static IReadOnlyCollection<EventType> Listened => [.. Events.Keys.Cast<EventType>()];

    public static void AddListener(EventType eventType, CallBack callBack) => Add(eventType, callBack);

    public static void AddListener<T>(EventType eventType, CallBack<T> callBack) => Add(eventType, callBack);

    public static void RemoveListener(EventType eventType, CallBack callBack) => Remove(eventType, callBack);

    public static void RemoveListener<T>(EventType eventType, CallBack<T> callBack) => Remove(eventType, callBack);

    public static void Broadcast(EventType eventType)
    {
        foreach (CallBack callBack in Stored<CallBack>(eventType))
            callBack();
    }

    public static void Broadcast<T>(EventType eventType, T arg)
    {
        foreach (CallBack<T> callBack in Stored<CallBack<T>>(eventType))
            callBack(arg);
    }

    private static void Add(EventType eventType, Delegate callBack)
    {
        if (Events.HandlerType(eventType) is { } stored && stored != callBack.GetType())
            throw new InvalidOperationException(
                $"尝试为事件{eventType}添加不同类型的委托，当前事件所对应的委托是{stored}，要添加的委托类型为{callBack.GetType()}"
            );
        Events.Listen(eventType, callBack);
    }

    private static void Remove(EventType eventType, Delegate callBack)
    {
        if (!Events.Has(eventType))
            throw new InvalidOperationException($"移除监听错误，没有事件{eventType}");
        var stored = Events.HandlerType(eventType);
        if (stored != callBack.GetType())
            throw new InvalidOperationException(
                $"移除监听错误：尝试为事件{eventType}移除不同类型的委托，当前委托类型为{stored}，要移除的委托类型为{callBack.GetType()}"
            );
        Events.Leave(eventType, callBack);
    }

    /// <summary>The listeners of now, all of the kind asked for; none when the event has none.</summary>
    private static Delegate[] Stored<TCallBack>(EventType eventType)
        where TCallBack : Delegate
    {
        var handlers = Events.Handlers(eventType);
        return handlers.Length == 0 || handlers[0] is TCallBack
            ? handlers
            : throw new InvalidOperationException($"广播事件错误：事件{eventType}对应委托具有不同的类型");
    }
}
