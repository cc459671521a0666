namespace Krin.MiniGames.Pipes;

/// <summary>
/// Listeners by event name, on the opening's event bus: a listener stays until it removes itself or the opening ends.
/// A dispatch calls the listeners that the name had when it began, so one may add or remove listeners meanwhile.
/// </summary>
public static class EventManager
{
    /// <summary>The template's events stand on the bus of the opening in play, whichever game built on it that is.</summary>
    private static readonly BusHub Listeners = new(typeof(EventManager), () => EventBus.InPlay);

    /// <summary>The names that have listeners in the opening, each with its listeners in order.</summary>
    public static IReadOnlyDictionary<string, Delegate[]> events =>
        Listeners.Keys.Cast<string>().ToDictionary(name => name, Listeners.Handlers);

    public static void AddEvent(string eventName, Action callback) => Listeners.Listen(eventName, callback);

    public static void AddEvent<T>(string eventName, Action<T> callback) => Listeners.Listen(eventName, callback);

    /// <summary>Delegates of the same target and method are equal, so a freshly made one removes an earlier registration.</summary>
    public static void RemoveEvent(string eventName, Action callback) => Listeners.Leave(eventName, callback);

    /// <inheritdoc cref="RemoveEvent(string, Action)"/>
    public static void RemoveEvent<T>(string eventName, Action<T> callback) => Listeners.Leave(eventName, callback);

    public static void RemoveAllEvents() => Listeners.DropAll();

    /// <exception cref="InvalidCastException">A listener of the name takes an argument.</exception>
    public static void DispatchEvent(string eventName)
    {
        foreach (var listener in Listeners.Handlers(eventName))
            ((Action)listener)();
    }

    /// <exception cref="InvalidCastException">A listener of the name takes no argument, or another type.</exception>
    public static void DispatchEvent<T>(string eventName, T arg)
    {
        foreach (var listener in Listeners.Handlers(eventName))
            ((Action<T>)listener)(arg);
    }
}
