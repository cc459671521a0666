namespace DezeveRera.RuvG;

// The action channel: free names, and a list of actions a subscriber.
public sealed partial class DelegateMgr
{
    public void SubAcion(IEventSuber suber, Action action, string? key, EngineObject? target = null)
    {
        suber.isEventSuber = true;
        var eventKey = KeyOf(key, target);
        int id = suber.GetSuberId();
        if (Subscription == ActionSubscription.Combine)
            Actions.Listen(eventKey, action, id);
        else
            Actions.ListenFirst(eventKey, action, id);
    }

    /// <summary>
    /// Takes the last occurrence of the action. The emptied entry keeps its place among the subscribers, for the
    /// subscriber's next action under the key.
    /// </summary>
    public void UnSubAction(IEventSuber suber, Action action, string? key, EngineObject? target = null)
    {
        var eventKey = KeyOf(key, target);
        if (!Actions.Has(eventKey))
        {
            Log.Info(NoSuchEvent + key);
            return;
        }
        int id = suber.GetSuberId();
        if (Subscription == ActionSubscription.FirstOnly)
            Actions.LeaveAll(eventKey, id);
        else
            Actions.Leave(eventKey, action, id);
    }

    /// <summary>A handler may change any subscription: each subscriber's actions are read again when its turn comes.</summary>
    public void FireAction(string? key, EngineObject? target = null)
    {
        if (IsReady())
            Actions.Each(KeyOf(key, target), action => ((Action)action)());
    }

    private ActionSubscription Subscription =>
        (Owner.GetComponentInParent<RuvGame>()?.options ?? RuvGame.Options).ActionSubscription;
}
