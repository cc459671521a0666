namespace DeduzoviRodudi;

/// <summary>What the game's parts tell one another.</summary>
public enum MyEventType
{
    StartThrowWeapon = 0,
    DuringThrowWeapon = 1,
    FinishThrowWeapon = 2,

    /// <summary>Carries the throw vector.</summary>
    ShootWeapon = 3,
    GameOver = 4,
    OneEnenmyDead = 5,
    BossHurt = 6,
    PlayerDead = 7,
}

public delegate void CallBack();

public delegate void CallBack<in T>(T arg);

/// <summary>
/// The game's one event bus: a combined handler an event, called at once in the order the handlers were added. A
/// handler of another type than the event's first is refused with a warning rather than mixed in.
/// </summary>
public static class EventCenter
{
    private static readonly Dictionary<MyEventType, Delegate> Table = [];

    public static void AddListener(MyEventType eventType, CallBack callBack) => Add(eventType, callBack);

    public static void AddListener<T>(MyEventType eventType, CallBack<T> callBack) => Add(eventType, callBack);

    public static void RemoveListener(MyEventType eventType, CallBack callBack) => Remove(eventType, callBack);

    public static void RemoveListener<T>(MyEventType eventType, CallBack<T> callBack) => Remove(eventType, callBack);

    public static void Broadcast(MyEventType eventType)
    {
        if (Table.GetValueOrDefault(eventType) is CallBack handlers)
            handlers();
    }

    public static void Broadcast<T>(MyEventType eventType, T arg)
    {
        if (Table.GetValueOrDefault(eventType) is CallBack<T> handlers)
            handlers(arg);
    }

    private static void Add(MyEventType eventType, Delegate callBack)
    {
        var present = Table.GetValueOrDefault(eventType);
        if (present is not null && present.GetType() != callBack.GetType())
        {
            Log.Warning($"{eventType} takes {present.GetType().Name} handlers, not {callBack.GetType().Name}.");
            return;
        }
        Table[eventType] = Delegate.Combine(present, callBack)!;
    }

    private static void Remove(MyEventType eventType, Delegate callBack)
    {
        if (!Table.TryGetValue(eventType, out var present))
            return;
        var left = Delegate.Remove(present, callBack);
        if (left is null)
            Table.Remove(eventType);
        else
            Table[eventType] = left;
    }
}
