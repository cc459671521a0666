using DezeveRera.Kits;

namespace VazUza;

/// <summary>
/// Hands the pointer's events on to the lists set on it, and a click's event name to the game's event bus. The engine
/// has no keyboard navigation between controls, so nothing invokes <see cref="PointerMove"/>.
/// </summary>
public sealed class UIButton : Component, IPointerEnter, IPointerExit, IPointerDown, IPointerUp, IPointerClick
{
    public EventList PointerEnter = new();
    public EventList PointerExit = new();
    public EventList PointerDown = new();
    public EventList PointerUp = new();
    public EventList PointerClick = new();
    public EventList PointerClickDouble = new();
    public EventList PointerMove = new();
    public string eventName = "";
    public Key altKey;

    public void OnPointerEnter(PointerEvent eventData) => PointerEnter.Invoke();

    public void OnPointerExit(PointerEvent eventData) => PointerExit.Invoke();

    public void OnPointerDown(PointerEvent eventData) => PointerDown.Invoke();

    public void OnPointerUp(PointerEvent eventData) => PointerUp.Invoke();

    public void OnPointerClick(PointerEvent eventData)
    {
        PointerClick.Invoke();
        if (!string.IsNullOrEmpty(eventName))
            EventManager.EmitEvent(eventName);
        if (eventData.ClickCount == 2)
            PointerClickDouble.Invoke();
    }
}
