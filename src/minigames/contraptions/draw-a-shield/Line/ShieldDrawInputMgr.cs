using DezeveRera.RuvG;

namespace ZoduZiDezER;

/// <summary>The surface over the play area that passes presses, drags and releases on to whoever listens.</summary>
public sealed class ShieldDrawInputMgr
    : RuvMonoSingleton<ShieldDrawInputMgr>,
        IPointerDown,
        IPointerUp,
        IBeginDrag,
        IDrag,
        IEndDrag
{
    public Action? onPointerDown;
    public Action? onPointerUp;
    public Action<Vector2>? onDrag;

    /// <summary>The pointer of the press in progress, none between a release and the next press.</summary>
    [NotSaved]
    public PointerEvent? ped;

    public void OnPointerDown(PointerEvent pointer)
    {
        ped = pointer;
        onPointerDown?.Invoke();
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        onPointerUp?.Invoke();
        ped = null;
    }

    public void OnBeginDrag(PointerEvent pointer) => ped = pointer;

    public void OnDrag(PointerEvent pointer)
    {
        onDrag?.Invoke(new Vector2(pointer.Delta.X / Screen.Width, pointer.Delta.Y / Screen.Height));
        ped = pointer;
    }

    public void OnEndDrag(PointerEvent pointer) => ped = null;
}
