using Krin.Engine.Motion;

namespace Krin.Script;

/// <summary>
/// Runs callbacks when a clip of its object's animator passes a moment. Clips are shared, so the event that it adds
/// to one carries this listener's id, and those of other listeners are ignored.
/// </summary>
[Patchable]
public class AnimEventListener : Component
{
    public readonly object EMPTY_ARG = new();

    private readonly Dictionary<string, AnimEvent> eventsMap = [];

    public static AnimEventListener? Get(SceneObject? go) =>
        go == null ? null : go.GetOrAddComponent<AnimEventListener>();

    /// <summary>False when the animator has no such clip.</summary>
    public bool AddEvent(string animName, float time, Action callback)
    {
        var eventName = EventName(animName, time);
        if (eventsMap.TryGetValue(eventName, out var known))
        {
            known.AddListener(callback);
            return true;
        }

        if (GetComponent<Animator>()?.Controller?.Clips.FirstOrDefault(clip => clip.Name == animName) is not { } clip)
        {
            Log.Warning($"not found animation clip #{animName}# on GameObject #{Name}#");
            return false;
        }
        eventsMap[eventName] = new AnimEvent(callback) { animName = animName, animEventname = eventName };

        // Removing a callback leaves its event on the clip; a second one would fire the next callback twice.
        if (!clip.Events.Exists(earlier => earlier.Text == eventName))
            clip.Events.Add(new AnimationEvent(time, nameof(OnAnimEvent), eventName));
        return true;
    }

    public void RemoveEvent(string animName)
    {
        foreach (var registered in eventsMap.Values.Where(registered => registered.animName == animName).ToList())
            Remove(registered.animEventname);
    }

    public void RemoveEvent(string animName, float time) => Remove(EventName(animName, time));

    public void OnAnimEvent(AnimationEvent? animEvent)
    {
        if (animEvent != null)
            eventsMap.GetValueOrDefault(animEvent.Text)?.Invoke();
    }

    public void Print()
    {
        foreach (var eventName in eventsMap.Keys)
            Log.Info($"eventName:{eventName}");
    }

    protected override void OnDestroy()
    {
        foreach (var registered in eventsMap.Values)
            registered.RemoveAllListeners();
    }

    private string EventName(string animName, float time) => $"{animName}_{time}_{Id}";

    private void Remove(string eventName)
    {
        if (eventsMap.Remove(eventName, out var registered))
            registered.RemoveAllListeners();
    }

    /// <summary>The callbacks of one moment of one clip, in the order added.</summary>
    [Patchable]
    public sealed class AnimEvent(Action callback)
    {
        public string animName = "";
        public string animEventname = "";

        private Action? m_voidEvent = callback;

        public void AddListener(Action callback) => m_voidEvent += callback;

        public void RemoveListener(Action callback) => m_voidEvent -= callback;

        public void RemoveAllListeners() => m_voidEvent = null;

        public void Invoke() => m_voidEvent?.Invoke();
    }
}
