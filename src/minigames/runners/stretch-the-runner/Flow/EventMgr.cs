namespace ScaleMan;

/// <summary>The countdown as the overlay shows it.</summary>
public readonly record struct EvtTimerUpdate(bool IsShow, float Time);

/// <summary>
/// The game's event hub: the slider panel's finger, the countdown, and the rival's arrival. Each opening makes its
/// own and hands it to its level, so that a listener of one opening never hears the next; <see cref="Instance"/> is
/// one for scripts.
/// </summary>
public sealed class EventMgr
{
    private readonly BusHub events;

    private EventMgr() => events = new BusHub(this);

    /// <summary>A hub on the bus of one opening, whichever game is current when it is raised.</summary>
    public EventMgr(EventBus bus) => events = new BusHub(this, () => bus);

    public static EventMgr Instance => SoleObject<EventMgr>.Instance;

    public event Action<bool>? EvtFinger
    {
        add => Listen(nameof(EvtFinger), value);
        remove => Leave(nameof(EvtFinger), value);
    }

    public event Action<EvtTimerUpdate>? EvtTimer
    {
        add => Listen(nameof(EvtTimer), value);
        remove => Leave(nameof(EvtTimer), value);
    }

    public event Action<bool>? EvtAiSucc
    {
        add => Listen(nameof(EvtAiSucc), value);
        remove => Leave(nameof(EvtAiSucc), value);
    }

    public void Finger(bool show) => Raise(nameof(EvtFinger), show);

    public void Timer(EvtTimerUpdate update) => Raise(nameof(EvtTimer), update);

    public void AiSucc(bool first) => Raise(nameof(EvtAiSucc), first);

    private void Listen(string name, Delegate? handler)
    {
        if (handler is not null)
            events.Listen(name, handler);
    }

    private void Leave(string name, Delegate? handler)
    {
        if (handler is not null)
            events.Leave(name, handler);
    }

    private void Raise<T>(string name, T value)
    {
        foreach (Action<T> handler in events.Handlers(name))
            handler(value);
    }
}
