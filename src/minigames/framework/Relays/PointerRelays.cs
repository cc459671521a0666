/*
 * Turns the engine's pointer callbacks on a scene object into delegates that other code can
 * assign, with one component for drags, one for presses and clicks and one for hovering. Each
 * callback hands its pair of delegates to Relay.Deliver, which calls the typed one with the event,
 * then stores the event in eventData and calls the plain one. Unset delegates are skipped.
 */
namespace DezeveRera.RuvG;

/// <summary>Passes on the drags of its object.</summary>
public sealed class RuvFunc_Drag : Component, IBeginDrag, IDrag, IEndDrag
{
    public Action<PointerEvent>? onBeginDrag;
    public Action? onBeginDrag2;
    public Action<PointerEvent>? onDrag;
    public Action? onDrag2;
    public Action<PointerEvent>? onEndDrag;
    public Action? onEndDrag2;
    /// <summary>
    /// Written only when the phase being delivered has a plain handler, so with onDrag2 unset it
    /// still holds the event stored for onBeginDrag2 while the drag goes on.
    /// </summary>
    public PointerEvent? eventData;

    public void OnBeginDrag(PointerEvent value) =>
        Relay.Deliver(onBeginDrag, onBeginDrag2, stored => eventData = stored, value);

    public void OnDrag(PointerEvent value) => Relay.Deliver(onDrag, onDrag2, stored => eventData = stored, value);

    public void OnEndDrag(PointerEvent value) =>
        Relay.Deliver(onEndDrag, onEndDrag2, stored => eventData = stored, value);
}

/// <summary>Passes on the presses, releases and clicks of its object.</summary>
public sealed class RuvFunc_PointerClick : Component, IPointerDown, IPointerUp, IPointerClick
{
    public Action<PointerEvent>? onPointerDown;
    public Action? onPointerDown2;
    public Action<PointerEvent>? onPointerUp;
    public Action? onPointerUp2;
    public Action<PointerEvent>? onPointerClick;
    public Action? onPointerClick2;
    /// <summary>
    /// Stored after the typed handler has run, so a typed handler that reads this field sees an
    /// earlier event or null; the current one is its argument.
    /// </summary>
    public PointerEvent? eventData;

    public void OnPointerDown(PointerEvent value) =>
        Relay.Deliver(onPointerDown, onPointerDown2, stored => eventData = stored, value);

    public void OnPointerUp(PointerEvent value) =>
        Relay.Deliver(onPointerUp, onPointerUp2, stored => eventData = stored, value);

    public void OnPointerClick(PointerEvent value) =>
        Relay.Deliver(onPointerClick, onPointerClick2, stored => eventData = stored, value);
}

/// <summary>Passes on the pointer's coming and going over its object.</summary>
public sealed class RuvFunc_PointerMove : Component, IPointerEnter, IPointerExit
{
    public Action<PointerEvent>? onPointerEnter;
    public Action? onPointerEnter2;
    public Action<PointerEvent>? onPointerExit;
    public Action? onPointerExit2;
    public PointerEvent? eventData;

    public void OnPointerEnter(PointerEvent value) =>
        Relay.Deliver(onPointerEnter, onPointerEnter2, stored => eventData = stored, value);

    public void OnPointerExit(PointerEvent value) =>
        Relay.Deliver(onPointerExit, onPointerExit2, stored => eventData = stored, value);
}
