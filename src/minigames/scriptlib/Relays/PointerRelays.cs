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

/// <summary>Presses and clicks of the interface, each only where its flag asks for it.</summary>
public sealed class LuaMonoEvent_PointerClick : LuaMonoEvent, IPointerDown, IPointerUp, IPointerClick
{
    public bool hasOnPointerDown;
    public bool hasOnPointerUp;
    public bool hasOnPointerClick;

    private LuaFunction? onDown,
        onUp,
        onClick;

    public override void Bind(LuaMono luaMono)
    {
        Take(luaMono);
        (onDown, onUp, onClick) = (
            Function("OnPointerDown", hasOnPointerDown),
            Function("OnPointerUp", hasOnPointerUp),
            Function("OnPointerClick", hasOnPointerClick)
        );
    }

    public void OnPointerDown(PointerEvent pointer) => Call(onDown, pointer);

    public void OnPointerUp(PointerEvent pointer) => Call(onUp, pointer);

    public void OnPointerClick(PointerEvent pointer) => Call(onClick, pointer);
}

/// <summary>Drags of the interface, each only where its flag asks for it.</summary>
public sealed class LuaMonoEvent_PointerDrag : LuaMonoEvent, IBeginDrag, IDrag, IEndDrag
{
    public bool hasOnBeginDrag;
    public bool hasOnDrag;
    public bool hasOnEndDrag;

    private LuaFunction? onBegin,
        onDrag,
        onEnd;

    public override void Bind(LuaMono luaMono)
    {
        Take(luaMono);
        (onBegin, onDrag, onEnd) = (
            Function("OnBeginDrag", hasOnBeginDrag),
            Function("OnDrag", hasOnDrag),
            Function("OnEndDrag", hasOnEndDrag)
        );
    }

    public void OnBeginDrag(PointerEvent pointer) => Call(onBegin, pointer);

    public void OnDrag(PointerEvent pointer) => Call(onDrag, pointer);

    public void OnEndDrag(PointerEvent pointer) => Call(onEnd, pointer);
}

/// <summary>The pointer entering and leaving an element of the interface, each only where its flag asks for it.</summary>
public sealed class LuaMonoEvent_PointerMove : LuaMonoEvent, IPointerEnter, IPointerExit
{
    public bool hasOnPointerEnter;
    public bool hasOnPointerExit;

    private LuaFunction? onEnter,
        onExit;

    public override void Bind(LuaMono luaMono)
    {
        Take(luaMono);
        (onEnter, onExit) = (
            Function("OnPointerEnter", hasOnPointerEnter),
            Function("OnPointerExit", hasOnPointerExit)
        );
    }

    public void OnPointerEnter(PointerEvent pointer) => Call(onEnter, pointer);

    public void OnPointerExit(PointerEvent pointer) => Call(onExit, pointer);
}
