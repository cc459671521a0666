/*
 * Delivers payload objects to handlers chosen by payload type, optional extra name and target.
 * Subscribing, removing and firing all build their key in TypedKey, so the same three values must
 * be given each time to meet the same handlers. Firing passes each handler to Call, which runs
 * plain and task-returning ones alike.
 */
namespace DezeveRera.RuvG;

// The payload channel: one handler a subscriber, named after the payload's class.
public sealed partial class DelegateMgr
{
    public void Sub<T>(IEventSuber suber, Action<T> action, string? extraKey = null, EngineObject? target = null) =>
        SubCore<T>(suber, action, extraKey, target);

    public void Sub<T>(IEventSuber suber, Func<T, Task> action, string? extraKey = null, EngineObject? target = null) =>
        SubCore<T>(suber, action, extraKey, target);

    /// <summary>Removes the subscriber's handler of the event, whichever handler is passed.</summary>
    public void UnSub<T>(IEventSuber suber, Delegate? action, string? extraKey = null, EngineObject? target = null)
    {
        var key = TypedKey<T>(extraKey, target);
        if (!Typed.LeaveAll(key, suber.GetSuberId()) && !Typed.Has(key))
            Log.Info(NoSuchEvent + key.Name);
    }

    public void Fire<T>(T value, string? extraKey = null, EngineObject? target = null)
    {
        // Tasks returned by asynchronous handlers are dropped here: Fire does not wait for them,
        // and a later failure in one does not reach the caller.
        if (IsReady())
            Typed.Each(TypedKey<T>(extraKey, target), handler => Call(handler, value));
    }

    /// <summary>A task that ends when every asynchronous handler has ended; none when nobody listens.</summary>
    public Task? FireAsync<T>(T value, string? extraKey = null, EngineObject? target = null)
    {
        var key = TypedKey<T>(extraKey, target);
        if (!IsReady() || !Typed.Has(key))
            return null;
        var tasks = new List<Task>();
        Typed.Each(
            key,
            handler =>
            {
                if (Call(handler, value) is { } task)
                    tasks.Add(task);
            }
        );
        return Task.WhenAll(tasks);
    }

    private void SubCore<T>(IEventSuber suber, Delegate action, string? extraKey, EngineObject? target)
    {
        // RuvMono.OnDestroy removes a component's subscriptions only if this mark is set.
        suber.isEventSuber = true;
        Typed.ListenFirst(TypedKey<T>(extraKey, target), action, suber.GetSuberId());
    }

    /// <summary>
    /// The name comes from the type argument, not the value's runtime class, and has no namespace.
    /// For GameEntry, an extra key " left " gives "GameEntry_left", while null, empty or blank
    /// gives "GameEntry".
    /// </summary>
    private EventKey TypedKey<T>(string? extraKey, EngineObject? target)
    {
        string name = typeof(T).Name;
        string? extra = string.IsNullOrEmpty(extraKey) ? extraKey : extraKey.Trim();
        return KeyOf(string.IsNullOrEmpty(extra) ? name : $"{name}_{extra}", target);
    }

    /// <summary>
    /// A handler that does not accept T is skipped, and yields null as a plain one does, so
    /// FireAsync collects only real tasks.
    /// </summary>
    private static Task? Call<T>(Delegate handler, T value) =>
        handler switch
        {
            Action<T> plain => Run(plain, value),
            Func<T, Task> later => later(value),
            _ => null,
        };

    private static Task? Run<T>(Action<T> plain, T value)
    {
        plain(value);
        return null;
    }
}
