/*
 * Passes keyframe events on by kind: a method such as AttackReady, called with the keyframe's
 * text, goes through Raise to the AnimatorEvent stored for its EventName, which calls its
 * listeners in the order they were added. The Register methods fill that store, the UnRegister
 * methods take single listeners out, and RemoveAll empties it, also when the component is
 * destroyed. An event of a kind that nobody registered for does nothing.
 */
namespace xq.MergeDinosaur;

/// <summary>An event of one text, as a keyframe hands it over.</summary>
public sealed class AnimatorEvent<T>
{
    private readonly List<Action<T>> listeners = [];

    public void AddListener(Action<T> listener) => listeners.Add(listener);

    /// <summary>
    /// Takes out one entry at a time: an action added twice is called twice and has to be removed
    /// twice.
    /// </summary>
    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        // Goes through a copy, so a listener may add or remove listeners while it runs; one
        // removed meanwhile is still called this time, and one added waits for the next event.
        foreach (var listener in listeners.ToArray())
            listener(value);
    }
}

/// <summary>Hands the keyframe events of an object's animations to the functions registered for them.</summary>
public class AnimatorEventListener : Component
{
    public enum EventName
    {
        AttackReady,
        AttackBegin,
        AttackDone,
        EndFirePush,
        AttackMiddle,
    }

    /// <summary>
    /// Holds an entry only for kinds registered since the last RemoveAll, so readers must expect
    /// missing keys.
    /// </summary>
    public Dictionary<EventName, AnimatorEvent<string>> mEvents = [];

    public static AnimatorEventListener Get(SceneObject go) =>
        go.GetComponent<AnimatorEventListener>() ?? go.AddComponent<AnimatorEventListener>();

    public void RegisterAttackReady(Action<string> action) => Register(EventName.AttackReady, action);

    public void UnRegisterAttackReady(Action<string> action) => UnRegister(EventName.AttackReady, action);

    public void RegisterAttackBegin(Action<string> action) => Register(EventName.AttackBegin, action);

    public void UnRegisterAttackBegin(Action<string> action) => UnRegister(EventName.AttackBegin, action);

    public void RegisterAttackDone(Action<string> action) => Register(EventName.AttackDone, action);

    public void UnRegisterAttackDone(Action<string> action) => UnRegister(EventName.AttackDone, action);

    public void RegisterEndFirePush(Action<string> action) => Register(EventName.EndFirePush, action);

    public void UnRegisterEndFirePush(Action<string> action) => UnRegister(EventName.EndFirePush, action);

    public void RegisterAttackMiddle(Action<string> action) => Register(EventName.AttackMiddle, action);

    public void UnRegisterAttackMiddle(Action<string> action) => UnRegister(EventName.AttackMiddle, action);

    public void AttackReady(string str) => Raise(EventName.AttackReady, str);

    public void AttackBegin(string str) => Raise(EventName.AttackBegin, str);

    public void AttackDone(string str) => Raise(EventName.AttackDone, str);

    public void EndFirePush(string str) => Raise(EventName.EndFirePush, str);

    public void AttackMiddle(string str) => Raise(EventName.AttackMiddle, str);

    public void RemoveAll()
    {
        // Empties each event before dropping it, so code that still holds one from mEvents finds
        // no old listeners in it.
        foreach (var kind in mEvents.Values)
            kind.RemoveAllListeners();
        mEvents.Clear();
    }

    protected override void OnDestroy() => RemoveAll();

    private void Register(EventName name, Action<string> action)
    {
        // The first registration of a kind makes its event; later ones join the same one.
        if (!mEvents.TryGetValue(name, out var kind))
            mEvents[name] = kind = new AnimatorEvent<string>();
        kind.AddListener(action);
    }

    /// <summary>
    /// Leaves the event in place even when its last listener goes, and ignores a kind that was
    /// never registered.
    /// </summary>
    private void UnRegister(EventName name, Action<string> action) =>
        mEvents.GetValueOrDefault(name)?.RemoveListener(action);

    private void Raise(EventName name, string str) => mEvents.GetValueOrDefault(name)?.Invoke(str);
}
