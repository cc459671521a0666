namespace BalloonGuard;

public delegate void CallBack();

public delegate void CallBack<T>(T arg);

public delegate void CallBack<T1, T2>(T1 arg1, T2 arg2);

public delegate void CallBack<T1, T2, T3>(T1 arg1, T2 arg2, T3 arg3);

public delegate void CallBack<T1, T2, T3, T4>(T1 arg1, T2 arg2, T3 arg3, T4 arg4);

public delegate void CallBack<T1, T2, T3, T4, T5>(T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5);

/// <summary>The events of a run.</summary>
public static class EventDefine
{
    public const int Defeat = 100;
    public const int Win = 101;
    public const int Reset = 102;
}

/// <summary>The game's event hub: one combined callback an event code, all of one type.</summary>
public sealed class EventManager : Singleton<EventManager>
{
    private readonly Dictionary<int, Delegate?> _eventDic = [];

    public void AddListener(int code, CallBack callBack) => Add(code, callBack);

    public void AddListener<T>(int code, CallBack<T> callBack) => Add(code, callBack);

    public void AddListener<T1, T2>(int code, CallBack<T1, T2> callBack) => Add(code, callBack);

    public void AddListener<T1, T2, T3>(int code, CallBack<T1, T2, T3> callBack) => Add(code, callBack);

    public void AddListener<T1, T2, T3, T4>(int code, CallBack<T1, T2, T3, T4> callBack) => Add(code, callBack);

    public void AddListener<T1, T2, T3, T4, T5>(int code, CallBack<T1, T2, T3, T4, T5> callBack) => Add(code, callBack);

    public void RemoveListener(int code, CallBack callBack) => Remove(code, callBack);

    public void RemoveListener<T>(int code, CallBack<T> callBack) => Remove(code, callBack);

    public void RemoveListener<T1, T2>(int code, CallBack<T1, T2> callBack) => Remove(code, callBack);

    public void RemoveListener<T1, T2, T3>(int code, CallBack<T1, T2, T3> callBack) => Remove(code, callBack);

    public void RemoveListener<T1, T2, T3, T4>(int code, CallBack<T1, T2, T3, T4> callBack) => Remove(code, callBack);

    public void RemoveListener<T1, T2, T3, T4, T5>(int code, CallBack<T1, T2, T3, T4, T5> callBack) =>
        Remove(code, callBack);

    public void Broadcast(int code) => Held<CallBack>(code)?.Invoke();

    public void Broadcast<T>(int code, T arg) => Held<CallBack<T>>(code)?.Invoke(arg);

    public void Broadcast<T1, T2>(int code, T1 arg1, T2 arg2) => Held<CallBack<T1, T2>>(code)?.Invoke(arg1, arg2);

    public void Broadcast<T1, T2, T3>(int code, T1 arg1, T2 arg2, T3 arg3) =>
        Held<CallBack<T1, T2, T3>>(code)?.Invoke(arg1, arg2, arg3);

    public void Broadcast<T1, T2, T3, T4>(int code, T1 arg1, T2 arg2, T3 arg3, T4 arg4) =>
        Held<CallBack<T1, T2, T3, T4>>(code)?.Invoke(arg1, arg2, arg3, arg4);

    public void Broadcast<T1, T2, T3, T4, T5>(int code, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5) =>
        Held<CallBack<T1, T2, T3, T4, T5>>(code)?.Invoke(arg1, arg2, arg3, arg4, arg5);

    private void Add(int code, Delegate callBack)
    {
        _eventDic.TryAdd(code, null);
        var held = _eventDic[code];
        if (held is not null && held.GetType() != callBack.GetType())
            throw new InvalidOperationException(
                $"尝试为事件{code}添加不同类型的委托，当前事件所对应的委托是{held.GetType()}，要添加的委托类型为{callBack.GetType()}"
            );
        _eventDic[code] = Delegate.Combine(held, callBack);
    }

    private void Remove(int code, Delegate callBack)
    {
        if (!_eventDic.TryGetValue(code, out var held))
            throw new InvalidOperationException($"移除监听错误：没有事件码{code}");
        if (held is null)
            throw new InvalidOperationException($"移除监听错误：事件{code}没有对应的委托");
        if (held.GetType() != callBack.GetType())
            throw new InvalidOperationException(
                $"移除监听错误：尝试为事件{code}移除不同类型的委托，当前委托类型为{held.GetType()}，要移除的委托类型为{callBack.GetType()}"
            );
        var left = Delegate.Remove(held, callBack);
        if (left is null)
            _eventDic.Remove(code);
        else
            _eventDic[code] = left;
    }

    private T? Held<T>(int code)
        where T : Delegate
    {
        if (!_eventDic.TryGetValue(code, out var held))
            return null;
        return held as T ?? throw new InvalidOperationException($"广播事件错误：事件{code}对应委托具有不同的类型");
    }
}
