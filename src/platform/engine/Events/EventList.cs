namespace Krin.Engine;

/// <summary>An event whose listeners may also be bound in a template. Bound calls are saved and run first.</summary>
[Saveable]
public abstract class EventListBase
{
    [Saved]
    private BoundCall[] bound = [];

    public int BoundCount => bound.Length;

    /// <summary>Binds a method or a property by name. Without a fixed argument it gets the event's own, if it takes one.</summary>
    public void Bind(EngineObject target, string member, object? argument = null) =>
        bound = [.. bound, BoundCall.To(target, member, argument)];

    /// <summary>Leaves the bound calls.</summary>
    public abstract void RemoveAllListeners();

    private protected void InvokeBound<T>(T value)
    {
        foreach (var call in bound)
            call.Invoke(value);
    }
}

/// <inheritdoc/>
public class EventList : EventListBase
{
    private Action? listeners;

    public void AddListener(Action listener) => listeners += listener;

    public void RemoveListener(Action listener) => listeners -= listener;

    public override void RemoveAllListeners() => listeners = null;

    public void Invoke()
    {
        InvokeBound<object?>(null);
        listeners?.Invoke();
    }
}

/// <inheritdoc/>
public class EventList<T> : EventListBase
{
    private Action<T>? listeners;

    public void AddListener(Action<T> listener) => listeners += listener;

    public void RemoveListener(Action<T> listener) => listeners -= listener;

    public override void RemoveAllListeners() => listeners = null;

    public void Invoke(T value)
    {
        InvokeBound(value);
        listeners?.Invoke(value);
    }
}

/// <inheritdoc/>
public class EventList<TFirst, TSecond> : EventListBase
{
    private Action<TFirst, TSecond>? listeners;

    public void AddListener(Action<TFirst, TSecond> listener) => listeners += listener;

    public void RemoveListener(Action<TFirst, TSecond> listener) => listeners -= listener;

    public override void RemoveAllListeners() => listeners = null;

    public void Invoke(TFirst first, TSecond second)
    {
        InvokeBound(first);
        listeners?.Invoke(first, second);
    }
}
