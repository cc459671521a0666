namespace DezeveRera.Kits;

/// <summary>
/// A hub of named events, with callbacks without an argument and callbacks with an object, on the opening's event bus.
/// Its events belong to the class that derives from it, so each game's hub has its own.
/// </summary>
public abstract class BaseEvtManager<T>
    where T : BaseEvtManager<T>, IGameEvents
{
    /// <summary>The two tables of the hub: callbacks without an argument, and callbacks with an object.</summary>
    private static readonly BusHub Plain = new((typeof(T), false), () => T.Bus);
    private static readonly BusHub WithObject = new((typeof(T), true), () => T.Bus);

    protected static bool AddEventCallback(string id, Action callback) => Add(Plain, id, callback);

    protected static bool AddEventCallback(string id, Action<object> callback) => Add(WithObject, id, callback);

    protected static bool RemoveEvent(string id, Action callback) => Remove(Plain, id, callback);

    protected static bool RemoveEvent(string id, Action<object> callback) => Remove(WithObject, id, callback);

    protected static bool ClearEventCallback(string id) => Plain.Drop(id);

    protected static bool TriggerEvent(string id) => Trigger(Plain, id, list => ((Action)list)());

    protected static bool TriggerEvent(string id, object ctx) =>
        Trigger(WithObject, id, list => ((Action<object>)list)(ctx));

    private static bool Add(BusHub table, string id, Delegate callback)
    {
        if (table.HandlerType(id) is { } known && known != callback.GetType())
            return false;
        table.Listen(id, callback);
        return true;
    }

    private static bool Remove(BusHub table, string id, Delegate callback)
    {
        if (table.HandlerType(id) is not { } known || known != callback.GetType())
            return false;
        table.Leave(id, callback);
        return true;
    }

    private static bool Trigger(BusHub table, string id, Action<Delegate> call)
    {
        var handlers = table.Handlers(id);
        foreach (var handler in handlers)
            call(handler);
        return handlers.Length > 0;
    }
}

/// <summary>
/// The events of a game's context. A game names its own hub, <c>sealed class MainCtxEvtManager :
/// MainCtxEvtManager&lt;MainCtxEvtManager&gt;, IGameEvents</c>, and with it its own tables and the bus they stand on.
/// </summary>
public abstract class MainCtxEvtManager<T> : BaseEvtManager<T>
    where T : MainCtxEvtManager<T>, IGameEvents
{
    public static bool AddEvtListener(string evtId, Action callback) => AddEventCallback(evtId, callback);

    public static bool AddEvtListener(string evtId, Action<object> callback) => AddEventCallback(evtId, callback);

    public static bool RemoveEvtListener(string evtId, Action callback) => RemoveEvent(evtId, callback);

    public static bool RemoveEvtListener(string evtId, Action<object> callback) => RemoveEvent(evtId, callback);

    public static bool PubEvt(string evtId) => TriggerEvent(evtId);

    public static bool PubEvt(string evtId, object ctx) => TriggerEvent(evtId, ctx);
}
