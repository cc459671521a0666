namespace WeaponStormEnter;

/// <summary>The pointer events that an <see cref="EventTrigger"/> has entries for.</summary>
public enum EventTriggerType
{
    PointerDown,
    PointerUp,
    PointerClick,
}

/// <summary>Calls the actions of an entry for each pointer event of its kind on its object.</summary>
public sealed class EventTrigger : Component, IPointerDown, IPointerUp, IPointerClick
{
    private readonly Dictionary<EventTriggerType, Action<PointerEvent>?> entries = [];

    public void Add(EventTriggerType type, Action<PointerEvent> action) =>
        entries[type] = entries.GetValueOrDefault(type) + action;

    public void Remove(EventTriggerType type, Action<PointerEvent> action)
    {
        if (entries.TryGetValue(type, out var entry))
            entries[type] = entry - action;
    }

    public void OnPointerDown(PointerEvent pointer) => Raise(EventTriggerType.PointerDown, pointer);

    public void OnPointerUp(PointerEvent pointer) => Raise(EventTriggerType.PointerUp, pointer);

    public void OnPointerClick(PointerEvent pointer) => Raise(EventTriggerType.PointerClick, pointer);

    private void Raise(EventTriggerType type, PointerEvent pointer) => entries.GetValueOrDefault(type)?.Invoke(pointer);
}
