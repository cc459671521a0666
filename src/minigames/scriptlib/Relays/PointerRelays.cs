/*
 * Forwards pointer events on colliders and interface elements to functions of the object's script
 * table. Bind has to run first: until then no function is held and events do nothing. The collider
 * relay keeps a field for each function, while the interface relays share a base that keeps theirs
 * in an array and finds them by position in Served.
 */
namespace DezeveRera.lib_Veldrin.MonoFunc;

/// <summary>The pointer on the object's collider: down, dragged, over, up, and up over where it went down.</summary>
public sealed class LuaMonoEvent_Mouse : LuaMonoEvent, IColliderPointerHandler
{
    private LuaFunction? onDown,
        onDrag,
        onEnter,
        onExit,
        onOver,
        onUp,
        onUpAsButton;
    /// <summary>
    /// Remembers the pointer between enter and exit, because the over function is called from
    /// OnFrame and not from an event.
    /// </summary>
    private bool isOver;

    public override void Bind(LuaMono luaMono)
    {
        Take(luaMono);
        (onDown, onDrag, onEnter, onExit) = (
            Function("OnMouseDown"),
            Function("OnMouseDrag"),
            Function("OnMouseEnter"),
            Function("OnMouseExit")
        );
        (onOver, onUp, onUpAsButton) = (Function("OnMouseOver"), Function("OnMouseUp"), Function("OnMouseUpAsButton"));
    }

    public void OnColliderEnter()
    {
        isOver = true;
        Call(onEnter);
    }

    public void OnColliderExit()
    {
        // Cleared before the script is called, so the over calls stop even if the exit function
        // throws.
        isOver = false;
        Call(onExit);
    }

    public void OnColliderDown() => Call(onDown);

    public void OnColliderDrag() => Call(onDrag);

    public void OnColliderUp() => Call(onUp);

    public void OnColliderClick() => Call(onUpAsButton);

    protected override void OnFrame()
    {
        if (isOver)
            Call(onOver);
    }
}

/// <summary>Interface events of the pointer, each forwarded only where its flag asks for it.</summary>
public abstract class FlaggedPointerRelay : LuaMonoEvent
{
    private LuaFunction?[] functions = [];

    /// <summary>The functions served, in order, each with its flag.</summary>
    protected abstract (string Name, bool Wanted)[] Served { get; }

    public override void Bind(LuaMono luaMono)
    {
        Take(luaMono);
        // An unwanted function is kept as null, not left out, so positions match Served: with only
        // the click flag set the array holds null, null and the click function, and Relay(2) still
        // finds it. The flags are read only here, so a changed flag counts from the next Bind.
        functions = [.. Served.Select(served => Function(served.Name, served.Wanted))];
    }

    /// <summary>
    /// The number is a position in Served. The length check covers events that arrive before Bind,
    /// while the array is still empty.
    /// </summary>
    protected void Relay(int served, PointerEvent pointer) =>
        Call(served < functions.Length ? functions[served] : null, pointer);
}

/// <summary>Presses and clicks of the interface.</summary>
public sealed class LuaMonoEvent_PointerClick : FlaggedPointerRelay, IPointerDown, IPointerUp, IPointerClick
{
    public bool hasOnPointerDown;
    public bool hasOnPointerUp;
    public bool hasOnPointerClick;

    protected override (string, bool)[] Served =>
        [("OnPointerDown", hasOnPointerDown), ("OnPointerUp", hasOnPointerUp), ("OnPointerClick", hasOnPointerClick)];

    public void OnPointerDown(PointerEvent pointer) => Relay(0, pointer);

    public void OnPointerUp(PointerEvent pointer) => Relay(1, pointer);

    public void OnPointerClick(PointerEvent pointer) => Relay(2, pointer);
}

/// <summary>Drags of the interface.</summary>
public sealed class LuaMonoEvent_PointerDrag : FlaggedPointerRelay, IBeginDrag, IDrag, IEndDrag
{
    public bool hasOnBeginDrag;
    public bool hasOnDrag;
    public bool hasOnEndDrag;

    /// <summary>
    /// The order here must match the numbers passed to Relay below: 0 for begin, 1 for drag, 2 for
    /// end.
    /// </summary>
    protected override (string, bool)[] Served =>
        [("OnBeginDrag", hasOnBeginDrag), ("OnDrag", hasOnDrag), ("OnEndDrag", hasOnEndDrag)];

    public void OnBeginDrag(PointerEvent pointer) => Relay(0, pointer);

    public void OnDrag(PointerEvent pointer) => Relay(1, pointer);

    public void OnEndDrag(PointerEvent pointer) => Relay(2, pointer);
}

/// <summary>The pointer entering and leaving an element of the interface.</summary>
public sealed class LuaMonoEvent_PointerMove : FlaggedPointerRelay, IPointerEnter, IPointerExit
{
    public bool hasOnPointerEnter;
    public bool hasOnPointerExit;

    /// <summary>
    /// Reordering these entries means changing the numbers below too, or entering would call the
    /// exit function.
    /// </summary>
    protected override (string, bool)[] Served =>
        [("OnPointerEnter", hasOnPointerEnter), ("OnPointerExit", hasOnPointerExit)];

    public void OnPointerEnter(PointerEvent pointer) => Relay(0, pointer);

    public void OnPointerExit(PointerEvent pointer) => Relay(1, pointer);
}
