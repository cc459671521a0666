namespace DezeveRera.Kits;

/// <summary>
/// An event bus keyed by integer codes: one combined callback a code, all of one callback type. A mismatch is a
/// programming error and throws, leaving the bus as it was. Each game's hub class has its own process-wide instance.
/// </summary>
public abstract class EventHub<TSelf> : xq.Singleton<TSelf>
    where TSelf : EventHub<TSelf>, new()
{
    private readonly Dictionary<int, Delegate?> _eventDic = [];

    public bool HasListeners(int eventId) => _eventDic.ContainsKey(eventId);

    public void AddListener(int eventId, CallBack callBack) => Add(eventId, callBack);

    public void AddListener<T>(int eventId, CallBack<T> callBack) => Add(eventId, callBack);

    public void AddListener<T1, T2>(int eventId, CallBack<T1, T2> callBack) => Add(eventId, callBack);

    public void AddListener<T1, T2, T3>(int eventId, CallBack<T1, T2, T3> callBack) => Add(eventId, callBack);

    public void AddListener<T1, T2, T3, T4>(int eventId, CallBack<T1, T2, T3, T4> callBack) => Add(eventId, callBack);

    public void AddListener<T1, T2, T3, T4, T5>(int eventId, CallBack<T1, T2, T3, T4, T5> callBack) =>
        Add(eventId, callBack);

    public void RemoveListener(int eventId, CallBack callBack) => Remove(eventId, callBack);

    public void RemoveListener<T>(int eventId, CallBack<T> callBack) => Remove(eventId, callBack);

    public void RemoveListener<T1, T2>(int eventId, CallBack<T1, T2> callBack) => Remove(eventId, callBack);

    public void RemoveListener<T1, T2, T3>(int eventId, CallBack<T1, T2, T3> callBack) => Remove(eventId, callBack);

    public void RemoveListener<T1, T2, T3, T4>(int eventId, CallBack<T1, T2, T3, T4> callBack) =>
        Remove(eventId, callBack);

    public void RemoveListener<T1, T2, T3, T4, T5>(int eventId, CallBack<T1, T2, T3, T4, T5> callBack) =>
        Remove(eventId, callBack);

    public void Broadcast(int eventId) => Stored<CallBack>(eventId)?.Invoke();

    public void Broadcast<T>(int eventId, T arg) => Stored<CallBack<T>>(eventId)?.Invoke(arg);

    public void Broadcast<T1, T2>(int eventId, T1 arg1, T2 arg2) =>
        Stored<CallBack<T1, T2>>(eventId)?.Invoke(arg1, arg2);

    public void Broadcast<T1, T2, T3>(int eventId, T1 arg1, T2 arg2, T3 arg3) =>
        Stored<CallBack<T1, T2, T3>>(eventId)?.Invoke(arg1, arg2, arg3);

    public void Broadcast<T1, T2, T3, T4>(int eventId, T1 arg1, T2 arg2, T3 arg3, T4 arg4) =>
        Stored<CallBack<T1, T2, T3, T4>>(eventId)?.Invoke(arg1, arg2, arg3, arg4);

    public void Broadcast<T1, T2, T3, T4, T5>(int eventId, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5) =>
        Stored<CallBack<T1, T2, T3, T4, T5>>(eventId)?.Invoke(arg1, arg2, arg3, arg4, arg5);

    private void Add(int eventId, Delegate callBack)
    {
        var stored = _eventDic.GetValueOrDefault(eventId);
        if (stored is not null && stored.GetType() != callBack.GetType())
            throw new InvalidOperationException(
                $"尝试为事件{eventId}添加不同类型的委托，当前事件所对应的委托是{stored.GetType()}，要添加的委托类型为{callBack.GetType()}"
            );
        _eventDic[eventId] = Delegate.Combine(stored, callBack);
    }

    private void Remove(int eventId, Delegate callBack)
    {
        if (!_eventDic.TryGetValue(eventId, out var stored))
            throw new InvalidOperationException($"移除监听错误：没有事件码{eventId}");
        if (stored is null)
            throw new InvalidOperationException($"移除监听错误：事件{eventId}没有对应的委托");
        if (stored.GetType() != callBack.GetType())
            throw new InvalidOperationException(
                $"移除监听错误：尝试为事件{eventId}移除不同类型的委托，当前委托类型为{stored.GetType()}，要移除的委托类型为{callBack.GetType()}"
            );
        var rest = Delegate.Remove(stored, callBack);
        if (rest is null)
            _eventDic.Remove(eventId);
        else
            _eventDic[eventId] = rest;
    }

    /// <summary>None when nobody listens; the stored callback is a snapshot, so changes made meanwhile wait.</summary>
    private TCallBack? Stored<TCallBack>(int eventId)
        where TCallBack : Delegate
    {
        if (!_eventDic.TryGetValue(eventId, out var stored))
            return null;
        return stored as TCallBack
            ?? throw new InvalidOperationException($"广播事件错误：事件{eventId}对应委托具有不同的类型");
    }
}
