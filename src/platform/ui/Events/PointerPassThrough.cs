namespace Krin.Engine.UI;

/// <summary>
/// Hands the presses, drags and releases that its object takes on to whatever lies under the object as well, so that
/// an overlay can watch the pointer without taking it from the screen beneath. Put it before the overlay's other
/// handlers: a release that makes the overlay close then still reaches the screen beneath, with the end of its drag.
/// </summary>
public sealed class PointerPassThrough : Component, IPointerDown, IPointerUp, IBeginDrag, IDrag, IEndDrag
{
    private readonly List<PointerHit> hits = [];
    private SceneObject? pressed;
    private SceneObject? dragged;
    private bool dragging;

    public void OnPointerDown(PointerEvent pointer)
    {
        var below = Below(pointer);
        pressed = EventSystem.FindHandler<IPointerDown>(below) ?? EventSystem.FindHandler<IPointerUp>(below);
        dragged = EventSystem.FindHandler<IDrag>(below);
        dragging = false;
        EventSystem.Send<IPointerDown>(pressed, pointer, static (to, sent) => to.OnPointerDown(sent));
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        dragging = dragged != null;
        EventSystem.Send<IBeginDrag>(dragged, pointer, static (to, sent) => to.OnBeginDrag(sent));
    }

    public void OnDrag(PointerEvent pointer) =>
        EventSystem.Send<IDrag>(dragged, pointer, static (to, sent) => to.OnDrag(sent));

    public void OnPointerUp(PointerEvent pointer)
    {
        EventSystem.Send<IPointerUp>(pressed, pointer, static (to, sent) => to.OnPointerUp(sent));
        pressed = null;
        OnEndDrag(pointer);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (dragging)
            EventSystem.Send<IEndDrag>(dragged, pointer, static (to, sent) => to.OnEndDrag(sent));
        (dragged, dragging) = (null, false);
    }

    // The front hit that is neither this object nor one of its own.
    private SceneObject? Below(PointerEvent pointer)
    {
        EventSystem.RaycastAll(pointer, hits);
        foreach (var hit in hits)
            if (hit.Target is { } target && !target.Transform.IsChildOf(Transform))
                return target;
        return null;
    }
}
