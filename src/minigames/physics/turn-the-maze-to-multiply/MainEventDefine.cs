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
/// The game's events by key. Each maze game's entry holds its own, so the twins never hear each other; a listener
/// removes itself as it goes.
/// </summary>
public sealed class MainCtxEvtManager
{
    private readonly Dictionary<string, List<Action<object?>>> listeners = [];

    public bool AddEvtListener(string key, Action<object?> callback)
    {
        if (!listeners.TryGetValue(key, out var list))
            listeners[key] = list = [];
        list.Add(callback);
        return true;
    }

    public bool RemoveEvtListener(string key, Action<object?> callback)
    {
        if (!listeners.TryGetValue(key, out var list) || !list.Remove(callback))
            return false;
        if (list.Count == 0)
            listeners.Remove(key);
        return true;
    }

    /// <summary>Calls every listener of the key at once, in the order they came; false when it has none.</summary>
    public bool PubEvt(string key, object? value = null)
    {
        if (!listeners.TryGetValue(key, out var list))
            return false;
        foreach (var callback in list.ToArray())
            callback(value);
        return true;
    }

    public bool Has(string key) => listeners.ContainsKey(key);

    public void Clear() => listeners.Clear();
}
