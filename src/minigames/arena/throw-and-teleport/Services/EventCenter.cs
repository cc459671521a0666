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
/// The game's events, on the opening's event bus: the handlers of an event are called at once in the order they were
/// added. A handler of another type than the event's first is refused with a warning rather than mixed in.
/// </summary>
public static class EventCenter
{
    private static readonly BusHub Events = new(typeof(EventCenter), () => EventBus.InPlay);

    public static void AddListener(MyEventType eventType, CallBack callBack) => Add(eventType, callBack);

    public static void AddListener<T>(MyEventType eventType, CallBack<T> callBack) => Add(eventType, callBack);

    public static void RemoveListener(MyEventType eventType, CallBack callBack) => Events.Leave(eventType, callBack);

    public static void RemoveListener<T>(MyEventType eventType, CallBack<T> callBack) =>
        Events.Leave(eventType, callBack);

    public static void Broadcast(MyEventType eventType)
    {
        foreach (var handler in Events.Handlers(eventType))
            if (handler is CallBack callBack)
                callBack();
    }

    public static void Broadcast<T>(MyEventType eventType, T arg)
    {
        foreach (var handler in Events.Handlers(eventType))
            if (handler is CallBack<T> callBack)
                callBack(arg);
    }

    private static void Add(MyEventType eventType, Delegate callBack)
    {
        if (Events.HandlerType(eventType) is { } present && present != callBack.GetType())
        {
            Log.Warning($"{eventType} takes {present.Name} handlers, not {callBack.GetType().Name}.");
            return;
        }
        Events.Listen(eventType, callBack);
    }
}
