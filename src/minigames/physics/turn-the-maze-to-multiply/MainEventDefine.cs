namespace AzMultiMaze;

/// <summary>The keys of the maze's events, each heard with one value.</summary>
public static class MainEventDefine
{
    /// <summary>The ball count changed; no value.</summary>
    public const string UPDATE_BALL_NUM = "updateBallNum";

    /// <summary>The level is decided: a boxed 1 for a win, 0 for a loss.</summary>
    public const string GAME_RESUT_EVENT = "gameResultEvent";

    /// <summary>The bucket is over its capacity; no value.</summary>
    public const string DESTROY_BALL_EVENT = "destroyBallEvent";

    /// <summary>A ball left the full bucket; the value is the ball's object.</summary>
    public const string REMOVE_BALL_EVENT = "removeBallEvent";

    public const int Won = 1;
    public const int Lost = 0;
}

/// <summary>
/// The game's events by key, on the event bus of the opening that its entry plays. Each maze game's entry holds its
/// own, so the twins never hear each other; a listener removes itself as it goes.
/// </summary>
public sealed class MainCtxEvtManager
{
    private readonly BusHub listeners;

    public MainCtxEvtManager(Func<EventBus?> bus) => listeners = new BusHub(this, bus);

    public bool AddEvtListener(string key, Action<object?> callback)
    {
        listeners.Listen(key, callback);
        return true;
    }

    public bool RemoveEvtListener(string key, Action<object?> callback) => listeners.Leave(key, callback);

    /// <summary>Calls every listener of the key at once, in the order they came; false when it has none.</summary>
    public bool PubEvt(string key, object? value = null)
    {
        var list = listeners.Handlers(key);
        foreach (Action<object?> callback in list)
            callback(value);
        return list.Length > 0;
    }

    public bool Has(string key) => listeners.Has(key);

    public void Clear() => listeners.DropAll();
}
