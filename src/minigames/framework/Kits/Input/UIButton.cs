namespace DezeveRera.Kits;

/// <summary>A UI button whose events are bound in the editor, and which may emit a named event when clicked.</summary>
public class UIButton : Component, IPointerEnter, IPointerExit, IPointerDown, IPointerUp, IPointerClick
{
    private const int DoubleClick = 2;

    public EventList PointerEnter = new();
    public EventList PointerExit = new();
    public EventList PointerDown = new();
    public EventList PointerUp = new();
    public EventList PointerClick = new();
    public EventList PointerClickDouble = new();
    public EventList PointerMove = new();
    public string eventName = "";

    public void OnPointerEnter(PointerEvent pointer) => PointerEnter.Invoke();

    public void OnPointerExit(PointerEvent pointer) => PointerExit.Invoke();

    public virtual void OnPointerDown(PointerEvent pointer) => PointerDown.Invoke();

    public void OnPointerUp(PointerEvent pointer) => PointerUp.Invoke();

    /// <summary>A move of the selection by keys or pad.</summary>
    public void OnMove() => PointerMove.Invoke();

    public void OnPointerClick(PointerEvent pointer)
    {
        PointerClick.Invoke();
        if (eventName.Length > 0)
            EventManager.EmitEvent(eventName);
        if (pointer.ClickCount == DoubleClick)
            PointerClickDouble.Invoke();
    }
}
