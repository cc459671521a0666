namespace DezeveRera.RuvG;

// The action channel: free names, and a list of actions a subscriber.
public sealed partial class DelegateMgr
{
    public void SubAcion(IEventSuber suber, Action action, string? key, EngineObject? target = null)
    {
        suber.isEventSuber = true;
        var eventKey = KeyOf(key, target);
        var subscribers = MapFor(eveDictAction, eventKey);
        int id = suber.GetSuberId();
        if (!subscribers.TryGetValue(id, out var actions))
            subscribers[id] = [action];
        else if (actions.Count == 0 || Subscription == ActionSubscription.Combine)
            actions.Add(action);
        Record(suber, eventKey);
    }

    /// <summary>
    /// Takes the last occurrence of the action. The emptied entry keeps its place among the subscribers, for the
    /// subscriber's next action under the key.
    /// </summary>
    public void UnSubAction(IEventSuber suber, Action action, string? key, EngineObject? target = null)
    {
        var eventKey = KeyOf(key, target);
        if (!eveDictAction.TryGetValue(eventKey, out var subscribers))
        {
            Log.Info(NoSuchEvent + key);
            Forget(suber, eventKey);
            return;
        }
        int id = suber.GetSuberId();
        if (Subscription == ActionSubscription.FirstOnly)
            Leave(eveDictAction, eventKey, id);
        else if (subscribers.TryGetValue(id, out var actions) && actions.LastIndexOf(action) is >= 0 and int last)
            actions.RemoveAt(last);
        Forget(suber, eventKey);
    }

    public void FireAction(string? key, EngineObject? target = null)
    {
        if (!IsReady() || !eveDictAction.TryGetValue(KeyOf(key, target), out var subscribers))
            return;
        // A handler may change any subscription: each entry is read again when its turn comes.
        foreach (int id in subscribers.Keys.ToArray())
            if (subscribers.TryGetValue(id, out var actions))
                foreach (var action in actions.ToArray())
                    action();
    }

    private ActionSubscription Subscription =>
        (Owner.GetComponentInParent<RuvGame>()?.options ?? RuvGame.Options).ActionSubscription;
}
