namespace VoVididOv;

/// <summary>
/// Passes the presses, drags and releases of a full-screen element on to the drag control. While it is disabled no
/// pointer event reaches the game.
/// </summary>
public sealed class VididOvInputMgr
    : RuvMonoSingleton<VididOvInputMgr>,
        IPointerDown,
        IBeginDrag,
        IDrag,
        IEndDrag,
        IPointerUp
{
    public Action<Vector2>? onDrag;
    public Action? onPointerDown;
    public Action? onPointerUp;

    [NotSaved]
    public PointerEvent? ped;

    public void OnPointerDown(PointerEvent e)
    {
        if (!Enabled)
            return;
        ped = e;
        onPointerDown?.Invoke();
    }

    public void OnBeginDrag(PointerEvent e)
    {
        if (Enabled)
            ped = e;
    }

    public void OnDrag(PointerEvent e)
    {
        if (!Enabled)
            return;
        onDrag?.Invoke(new Vector2(e.Delta.X / Screen.Width, e.Delta.Y / Screen.Height));
        ped = e;
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (Enabled)
            ped = null;
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (!Enabled)
            return;
        onPointerUp?.Invoke();
        ped = null;
    }
}
