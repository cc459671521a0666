namespace DezeveRera.Kits;

/// <summary>
/// A hub of named events, with one table of callbacks without an argument and one of callbacks with an object.
/// Its tables belong to the class that derives from it, so each game's hub has its own.
/// </summary>
public abstract class BaseEvtManager<T>
    where T : BaseEvtManager<T>
{
    protected static readonly Dictionary<string, Delegate?> m_s_eventList = [];
    protected static readonly Dictionary<string, Delegate?> m_s_objEventList = [];

    protected static bool AddEventCallback(string id, Action callback) => Add(m_s_eventList, id, callback);

    protected static bool AddEventCallback(string id, Action<object> callback) => Add(m_s_objEventList, id, callback);

    protected static bool RemoveEvent(string id, Action callback) => Remove(m_s_eventList, id, callback);

    protected static bool RemoveEvent(string id, Action<object> callback) => Remove(m_s_objEventList, id, callback);

    protected static bool ClearEventCallback(string id) => m_s_eventList.Remove(id);

    protected static bool TriggerEvent(string id) => Trigger(m_s_eventList, id, list => ((Action)list)());

    protected static bool TriggerEvent(string id, object ctx) =>
        Trigger(m_s_objEventList, id, list => ((Action<object>)list)(ctx));

    private static bool Add(Dictionary<string, Delegate?> table, string id, Delegate callback)
    {
        table.TryAdd(id, null);
        if (table[id] is { } known && known.GetType() != callback.GetType())
            return false;
        table[id] = Delegate.Combine(table[id], callback);
        return true;
    }

    private static bool Remove(Dictionary<string, Delegate?> table, string id, Delegate callback)
    {
        if (!table.TryGetValue(id, out var known) || known is null || known.GetType() != callback.GetType())
            return false;
        table[id] = Delegate.Remove(known, callback);
        RemoveNullEvent(id);
        return true;
    }

    /// <summary>Drops an emptied entry, looking in the table without arguments first.</summary>
    private static void RemoveNullEvent(string id)
    {
        if (m_s_eventList.TryGetValue(id, out var plain))
        {
            if (plain is null)
                m_s_eventList.Remove(id);
        }
        else if (m_s_objEventList.TryGetValue(id, out var withObject) && withObject is null)
            m_s_objEventList.Remove(id);
    }

    private static bool Trigger(Dictionary<string, Delegate?> table, string id, Action<Delegate> call)
    {
        if (!table.TryGetValue(id, out var list))
            return false;
        if (list is null)
        {
            table.Remove(id);
            return false;
        }
        call(list);
        return true;
    }
}

/// <summary>
/// The events of a game's context. A game names its own hub, <c>sealed class MainCtxEvtManager :
/// MainCtxEvtManager&lt;MainCtxEvtManager&gt;</c>, and with it its own tables.
/// </summary>
public abstract class MainCtxEvtManager<T> : BaseEvtManager<T>
    where T : MainCtxEvtManager<T>
{
    public static bool AddEvtListener(string evtId, Action callback) => AddEventCallback(evtId, callback);

    public static bool AddEvtListener(string evtId, Action<object> callback) => AddEventCallback(evtId, callback);

    public static bool RemoveEvtListener(string evtId, Action callback) => RemoveEvent(evtId, callback);

    public static bool RemoveEvtListener(string evtId, Action<object> callback) => RemoveEvent(evtId, callback);

    public static bool PubEvt(string evtId) => TriggerEvent(evtId);

    public static bool PubEvt(string evtId, object ctx) => TriggerEvent(evtId, ctx);
}
