namespace DezeveRera.RuvG;

/// <summary>
/// The game's event bus. Handlers are subscribed under an event name and a target object, and every subscription is
/// also recorded under its subscriber, so that one call removes all that a subscriber holds. A payload channel names
/// its events after the payload's class; an action channel names them freely. The two never meet.
/// </summary>
public sealed partial class DelegateMgr : RuvMonoSingleton<DelegateMgr>
{
    private const string NotReady = "尚未初始化完成";
    private const string NoSuchEvent = "不存在delegate： ";

    public Dictionary<EventKey, Dictionary<int, Delegate>> eveDictActionGeneric = [];
    public Dictionary<EventKey, Dictionary<int, List<Action>>> eveDictAction = [];
    public Dictionary<int, HashSet<EventKey>> keysDict = [];

    /// <summary>Removes every subscription that the subscriber holds, in both channels.</summary>
    public void UnSubAll(IEventSuber suber)
    {
        int id = suber.GetSuberId();
        if (!keysDict.Remove(id, out var keys))
            return;
        foreach (var key in keys)
        {
            Leave(eveDictActionGeneric, key, id);
            Leave(eveDictAction, key, id);
        }
        CollectionPool<HashSet<EventKey>, EventKey>.Give(keys);
    }

    protected override void OnDestroy()
    {
        eveDictActionGeneric.Clear();
        eveDictAction.Clear();
        base.OnDestroy();
    }

    private static EventKey KeyOf(string? name, EngineObject? target) =>
        new(string.IsNullOrEmpty(name) ? name : name.Trim(), (target ?? RuvGame.Instance)?.Id ?? 0);

    /// <summary>The bus declares no late start, so this holds unless a game's bus is made to.</summary>
    private bool IsReady()
    {
        if (!needAysncInit || isAsyncInited)
            return true;
        Log.Error(NotReady);
        return false;
    }

    private void Record(IEventSuber suber, EventKey key)
    {
        int id = suber.GetSuberId();
        if (!keysDict.TryGetValue(id, out var keys))
            keysDict[id] = keys = CollectionPool<HashSet<EventKey>, EventKey>.Take();
        keys.Add(key);
    }

    private void Forget(IEventSuber suber, EventKey key)
    {
        int id = suber.GetSuberId();
        if (!keysDict.TryGetValue(id, out var keys))
            return;
        keys.Remove(key);
        if (keys.Count > 0)
            return;
        keysDict.Remove(id);
        CollectionPool<HashSet<EventKey>, EventKey>.Give(keys);
    }

    private static void Leave<T>(Dictionary<EventKey, Dictionary<int, T>> table, EventKey key, int id)
    {
        if (!table.TryGetValue(key, out var subscribers) || !subscribers.Remove(id) || subscribers.Count > 0)
            return;
        table.Remove(key);
        CollectionPool<Dictionary<int, T>, KeyValuePair<int, T>>.Give(subscribers);
    }

    private static Dictionary<int, T> MapFor<T>(Dictionary<EventKey, Dictionary<int, T>> table, EventKey key)
    {
        if (!table.TryGetValue(key, out var subscribers))
            table[key] = subscribers = CollectionPool<Dictionary<int, T>, KeyValuePair<int, T>>.Take();
        return subscribers;
    }
}

/// <summary>An event name with the id of its target.</summary>
public readonly record struct EventKey(string? Name, int TargetId);
