namespace RovOzodiDododared;

/// <summary>A registration on the bus; releasing it detaches its handler.</summary>
public interface IUnRegister
{
    void UnRegister();
}

/// <summary>
/// Events keyed by the event's class, on the event bus of one opening. Handlers run at once, in the order in which
/// they were registered; one registered during a send runs from the next send on, and one detached during a send is
/// not called after.
/// </summary>
public sealed class TypeEventSystem
{
    private readonly BusHub handlers;

    public TypeEventSystem(EventBus bus) => handlers = new BusHub(this, () => bus);

    public IUnRegister Register<T>(Action<T> onEvent)
    {
        handlers.Listen(typeof(T), onEvent);
        return new Registration(() => UnRegister(onEvent));
    }

    public void UnRegister<T>(Action<T> onEvent) => handlers.Leave(typeof(T), onEvent);

    public void Send<T>()
        where T : new() => Send(new T());

    public void Send<T>(T e)
    {
        if (!handlers.Has(typeof(T)))
        {
            Log.Info($"No handler was ever registered for {typeof(T).Name}");
            return;
        }
        handlers.Each(typeof(T), handler => ((Action<T>)handler)(e));
    }

    private sealed class Registration(Action release) : IUnRegister
    {
        private Action? release = release;

        public void UnRegister()
        {
            release?.Invoke();
            release = null;
        }
    }
}

/// <summary>Releases registrations when its object is destroyed.</summary>
public sealed class UnRegisterOnDestroyTrigger : Component
{
    private readonly List<IUnRegister> registrations = [];

    public void Add(IUnRegister registration) => registrations.Add(registration);

    protected override void OnDestroy()
    {
        foreach (var registration in registrations)
            registration.UnRegister();
        registrations.Clear();
    }
}

public static class UnRegisterExtension
{
    /// <summary>Ties the registration to the life of the component's object.</summary>
    public static IUnRegister UnRegisterWhenGameObjectDestroyed(this IUnRegister registration, Component component)
    {
        component.Owner.GetOrAddComponent<UnRegisterOnDestroyTrigger>().Add(registration);
        return registration;
    }
}
