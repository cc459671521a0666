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
