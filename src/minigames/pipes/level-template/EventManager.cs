namespace Krin.MiniGames.Pipes;

/// <summary>
/// Listeners by event name, for the whole process: a listener stays until it removes itself. A list is walked in place
/// while it is dispatched, so a listener that changes its own name's list ends that dispatch with an error.
/// </summary>
public static class EventManager
{
    public static readonly Dictionary<string, List<Delegate>> events = new(StringComparer.Ordinal);

    public static void AddEvent(string eventName, Action callback) => Add(eventName, callback);

    public static void AddEvent<T>(string eventName, Action<T> callback) => Add(eventName, callback);

    public static void RemoveEvent(string eventName, Action callback) => Remove(eventName, callback);

    public static void RemoveEvent<T>(string eventName, Action<T> callback) => Remove(eventName, callback);

    public static void RemoveAllEvents() => events.Clear();

    /// <exception cref="InvalidCastException">A listener of the name takes an argument.</exception>
    public static void DispatchEvent(string eventName)
    {
        if (!events.TryGetValue(eventName, out var listeners))
            return;
        foreach (var listener in listeners)
            ((Action)listener)();
    }

    /// <exception cref="InvalidCastException">A listener of the name takes no argument, or another type.</exception>
    public static void DispatchEvent<T>(string eventName, T arg)
    {
        if (!events.TryGetValue(eventName, out var listeners))
            return;
        foreach (var listener in listeners)
            ((Action<T>)listener)(arg);
    }

    private static void Add(string eventName, Delegate callback)
    {
        if (events.TryGetValue(eventName, out var listeners))
            listeners.Add(callback);
        else
            events[eventName] = [callback];
    }

    /// <summary>Delegates of the same target and method are equal, so a freshly made one removes an earlier registration.</summary>
    private static void Remove(string eventName, Delegate callback)
    {
        if (!events.TryGetValue(eventName, out var listeners))
            return;
        listeners.Remove(callback);
        if (listeners.Count == 0)
            events.Remove(eventName);
    }
}
