namespace RuviRuvezidu;

/// <summary>
/// The match's table of listeners by event. Each event holds listeners of one kind at a time; a failed add or remove
/// leaves the table as it was. Objects that go away remove their listeners first.
/// </summary>
public static class EventCenter
{
    private static readonly Dictionary<EventType, Delegate?> m_EventTable = [];

    /// <summary>The events that have listeners now.</summary>
    public static IReadOnlyCollection<EventType> Listened => m_EventTable.Keys;

    public static void AddListener(EventType eventType, CallBack callBack) => Add(eventType, callBack);

    public static void AddListener<T>(EventType eventType, CallBack<T> callBack) => Add(eventType, callBack);

    public static void RemoveListener(EventType eventType, CallBack callBack) => Remove(eventType, callBack);

    public static void RemoveListener<T>(EventType eventType, CallBack<T> callBack) => Remove(eventType, callBack);

    public static void Broadcast(EventType eventType)
    {
        if (!m_EventTable.TryGetValue(eventType, out var stored))
            return;
        if (stored is not CallBack callBack)
            throw BroadcastError(eventType);
        callBack();
    }

    public static void Broadcast<T>(EventType eventType, T arg)
    {
        if (!m_EventTable.TryGetValue(eventType, out var stored))
            return;
        if (stored is not CallBack<T> callBack)
            throw BroadcastError(eventType);
        callBack(arg);
    }

    private static void Add(EventType eventType, Delegate callBack)
    {
        m_EventTable.TryGetValue(eventType, out var stored);
        if (stored is not null && stored.GetType() != callBack.GetType())
            throw new InvalidOperationException(
                $"尝试为事件{eventType}添加不同类型的委托，当前事件所对应的委托是{stored.GetType()}，要添加的委托类型为{callBack.GetType()}"
            );
        m_EventTable[eventType] = Delegate.Combine(stored, callBack);
    }

    private static void Remove(EventType eventType, Delegate callBack)
    {
        if (!m_EventTable.TryGetValue(eventType, out var stored))
            throw new InvalidOperationException($"移除监听错误，没有事件{eventType}");
        if (stored is null)
            throw new InvalidOperationException($"移除监听错误：事件{eventType}没有对应的委托");
        if (stored.GetType() != callBack.GetType())
            throw new InvalidOperationException(
                $"移除监听错误：尝试为事件{eventType}移除不同类型的委托，当前委托类型为{stored.GetType()}，要移除的委托类型为{callBack.GetType()}"
            );
        if (Delegate.Remove(stored, callBack) is { } rest)
            m_EventTable[eventType] = rest;
        else
            m_EventTable.Remove(eventType);
    }

    private static InvalidOperationException BroadcastError(EventType eventType) =>
        new($"广播事件错误：事件{eventType}对应委托具有不同的类型");
}
