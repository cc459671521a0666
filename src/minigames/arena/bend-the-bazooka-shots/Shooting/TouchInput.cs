namespace ArcShooter;

/// <summary>The touch surface of the game's screen: tells whoever listens of the start, the moves and the end of a drag.</summary>
public sealed class TouchInput : Component, IBeginDrag, IDrag, IEndDrag
{
    public static event Action<PointerEvent>? BeginDragEvt;
    public static event Action<PointerEvent>? DragEvt;
    public static event Action<PointerEvent>? EndDragEvt;

    public void OnBeginDrag(PointerEvent data) => BeginDragEvt?.Invoke(data);

    public void OnDrag(PointerEvent data) => DragEvt?.Invoke(data);

    public void OnEndDrag(PointerEvent data) => EndDragEvt?.Invoke(data);
}
