namespace xq.MiniGameBase;

/// <summary>Turns one kind of contact notice into an event that scripts can subscribe to.</summary>
public abstract class ContactListener<TSelf, TNotice> : Component
    where TSelf : ContactListener<TSelf, TNotice>, new()
{
    private readonly EventList<TNotice> mEvents = new();

    public static TSelf Get(SceneObject go) => go.GetOrAddComponent<TSelf>();

    public void Register(Action<TNotice> action) => mEvents.AddListener(action);

    public void UnRegister(Action<TNotice> action) => mEvents.RemoveListener(action);

    protected void Relay(TNotice notice) => mEvents.Invoke(notice);

    protected override void OnDestroy() => mEvents.RemoveAllListeners();
}
