namespace DezeveRera.Kits;

/// <summary>Turns presses on its object, and the pointer's movement while pressed, into the kit's events.</summary>
public sealed class InputManager : Component, IPointerDown, IPointerUp
{
    public bool isPointerDown;
    public Vector3 prevMousePos;
    public Vector2 mouseMoveDir;

    public void OnPointerDown(PointerEvent pointer)
    {
        isPointerDown = true;
        prevMousePos = new Vector3(Input.MousePosition, 0f);
        EventManager.EmitEvent(Events.INPUT_POINTER_DOWN);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        isPointerDown = false;
        EventManager.EmitEvent(Events.INPUT_POINTER_UP);
    }

    /// <summary>The movement is given as a share of the screen's width and height added together.</summary>
    protected override void OnFrame()
    {
        if (!isPointerDown)
            return;
        var now = Input.MousePosition;
        mouseMoveDir = now - new Vector2(prevMousePos.X, prevMousePos.Y);
        prevMousePos = new Vector3(now, 0f);
        EventManager.SetData(Events.INPUT_POINTER_MOVE, mouseMoveDir / (Screen.Width + Screen.Height));
        EventManager.EmitEvent(Events.INPUT_POINTER_MOVE);
    }
}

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

/// <summary>A button that switches on each press, and tells the switch's listeners and the named event.</summary>
public sealed class UIButtonSwitch : UIButton
{
    public EventList On = new();
    public EventList Off = new();
    public bool state;

    public bool State
    {
        get => state;
        set
        {
            state = value;
            if (value)
                On.Invoke();
            if (!state)
                Off.Invoke();
        }
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        PointerDown.Invoke();
        State = !state;
        if (eventName.Length == 0)
            return;
        EventManager.SetData(eventName, state);
        EventManager.EmitEvent(eventName);
    }
}
