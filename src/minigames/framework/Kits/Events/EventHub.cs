/*
 * Registers, removes and calls listeners by integer code, with typed overloads for zero to five
 * arguments. The overloads exist for compile-time typing only: they pass a plain Delegate to Add
 * and Remove, which compare its runtime type with the one the bus holds for the code. Broadcast
 * gets its handlers through Stored, which checks that type again before the call. All state lives
 * in the BusHub, and the rule of one callback type for each code is what lets the rest of the
 * class cast without further checks.
 */
namespace DezeveRera.Kits;

/// <summary>
/// An event hub keyed by integer codes, all the callbacks of a code of one callback type. A mismatch is a programming
/// error and throws, leaving the hub as it was. Its callbacks stand on a bus of its own: an opening that makes a hub
/// and drops it at its close keeps its callbacks to itself.
/// </summary>
public abstract class EventHub<TSelf> : xq.Singleton<TSelf>
    where TSelf : EventHub<TSelf>, new()
{
    private readonly BusHub events;

    /// <summary>
    /// The hub itself is the key here, so the callbacks belong to this instance rather than to its
    /// class.
    /// </summary>
    protected EventHub() => events = new BusHub(this);

    public bool HasListeners(int eventId) => events.Has(eventId);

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

    /// <summary>
    /// Callbacks run one after another on the caller's stack; an exception from one ends the
    /// broadcast, and those after it are not called.
    /// </summary>
    public void Broadcast(int eventId)
    {
        foreach (CallBack callBack in Stored<CallBack>(eventId))
            callBack();
    }

    /// <summary>
    /// T comes from the argument's static type unless it is written out: Broadcast(7, "a") looks
    /// for CallBack&lt;string&gt; and throws if the listeners of 7 are CallBack&lt;object&gt;. Name
    /// the type argument when the listeners take a base type.
    /// </summary>
    public void Broadcast<T>(int eventId, T arg)
    {
        foreach (CallBack<T> callBack in Stored<CallBack<T>>(eventId))
            callBack(arg);
    }

    public void Broadcast<T1, T2>(int eventId, T1 arg1, T2 arg2)
    {
        foreach (CallBack<T1, T2> callBack in Stored<CallBack<T1, T2>>(eventId))
            callBack(arg1, arg2);
    }

    public void Broadcast<T1, T2, T3>(int eventId, T1 arg1, T2 arg2, T3 arg3)
    {
        foreach (CallBack<T1, T2, T3> callBack in Stored<CallBack<T1, T2, T3>>(eventId))
            callBack(arg1, arg2, arg3);
    }

    public void Broadcast<T1, T2, T3, T4>(int eventId, T1 arg1, T2 arg2, T3 arg3, T4 arg4)
    {
        foreach (CallBack<T1, T2, T3, T4> callBack in Stored<CallBack<T1, T2, T3, T4>>(eventId))
            callBack(arg1, arg2, arg3, arg4);
    }

    public void Broadcast<T1, T2, T3, T4, T5>(int eventId, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5)
    {
        foreach (CallBack<T1, T2, T3, T4, T5> callBack in Stored<CallBack<T1, T2, T3, T4, T5>>(eventId))
            callBack(arg1, arg2, arg3, arg4, arg5);
    }

    private void Add(int eventId, Delegate callBack)
    {
        // Null means that the code has no callback type yet, so the first listener decides it for
        // those that follow.
        var stored = events.HandlerType(eventId);
        // Types are compared exactly, so CallBack<int> and CallBack<float> cannot share a code.
        // The check comes before Listen, which is why a refused callback leaves nothing behind.
        if (stored is not null && stored != callBack.GetType())
            throw new InvalidOperationException(
                $"尝试为事件{eventId}添加不同类型的委托，当前事件所对应的委托是{stored}，要添加的委托类型为{callBack.GetType()}"
            );
        events.Listen(eventId, callBack);
    }

    private void Remove(int eventId, Delegate callBack)
    {
        // This comes first so that an unknown code gets its own message; otherwise the null type
        // would be reported below as a mismatch. Callers therefore cannot remove from a code
        // without listeners, and HasListeners tells them beforehand.
        if (!events.Has(eventId))
            throw new InvalidOperationException($"移除监听错误：没有事件码{eventId}");
        var stored = events.HandlerType(eventId);
        if (stored != callBack.GetType())
            throw new InvalidOperationException(
                $"移除监听错误：尝试为事件{eventId}移除不同类型的委托，当前委托类型为{stored}，要移除的委托类型为{callBack.GetType()}"
            );
        events.Leave(eventId, callBack);
    }

    /// <summary>None when nobody listens; the callbacks are those of now, so changes made meanwhile wait.</summary>
    private Delegate[] Stored<TCallBack>(int eventId)
        where TCallBack : Delegate
    {
        var handlers = events.Handlers(eventId);
        // Looking at the first handler is enough, because Add keeps one type for each code. An
        // empty array passes whatever the type, so a broadcast that nobody hears never throws
        // here.
        return handlers.Length == 0 || handlers[0] is TCallBack
            ? handlers
            : throw new InvalidOperationException($"广播事件错误：事件{eventId}对应委托具有不同的类型");
    }
}
