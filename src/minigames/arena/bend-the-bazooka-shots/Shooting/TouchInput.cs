namespace ArcShooter;

/// <summary>
/// The touch surface of the game's screen: tells whoever listens of the start, the moves and the end of a drag. Its
/// listeners go with it, so that none of them hears the drags of a later copy of the level.
/// </summary>
public sealed class TouchInput : Component, IBeginDrag, IDrag, IEndDrag
{
    public event Action<PointerEvent>? BeginDrag;
    public event Action<PointerEvent>? Dragging;
    public event Action<PointerEvent>? EndDrag;

    // The class-wide events, for scripts and tests: a handler joins the surface of the level that runs now.

    public static event Action<PointerEvent>? BeginDragEvt
    {
        add => Running?.BeginDrag += value;
        remove => Running?.BeginDrag -= value;
    }

    public static event Action<PointerEvent>? DragEvt
    {
        add => Running?.Dragging += value;
        remove => Running?.Dragging -= value;
    }

    public static event Action<PointerEvent>? EndDragEvt
    {
        add => Running?.EndDrag += value;
        remove => Running?.EndDrag -= value;
    }

    private static TouchInput? Running => ArcShooterEnter.Instance.Touch;

    public void OnBeginDrag(PointerEvent data) => BeginDrag?.Invoke(data);

    public void OnDrag(PointerEvent data) => Dragging?.Invoke(data);

    public void OnEndDrag(PointerEvent data) => EndDrag?.Invoke(data);
}
