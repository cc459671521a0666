namespace Krin.Engine.UI;

/// <summary>
/// An on-screen stick over an area of the screen. A press inside the area takes hold of it (a floating stick first
/// moves its ring to the press); dragging pushes the knob away from the ring's centre, and the push, as a share of
/// the ring's radius, is the stick's value. Letting go recentres it. Pushes within the dead zone read as none.
/// </summary>
public class VariableJoystick : Component, IPointerDown, IDrag, IPointerUp
{
    /// <summary>The ring; it moves to each press when <see cref="Floating"/>.</summary>
    public LayoutRect? Ring { get; set; }

    /// <summary>The knob, a child of the ring.</summary>
    public LayoutRect? Knob { get; set; }

    /// <summary>The knob's greatest distance from the ring's centre, in the area's units; 0 takes half the ring's width.</summary>
    public float Radius { get; set; }

    /// <summary>The share of the radius below which a push reads as none.</summary>
    public float DeadZone { get; set; }

    public bool Floating { get; set; } = true;

    /// <summary>Whether the ring shows only while the stick is held.</summary>
    public bool HidesWhenIdle { get; set; }

    /// <summary>The push along x and y, each from -1 to 1, its length at most 1.</summary>
    public Vector2 Direction { get; private set; }

    public float Horizontal => Direction.X;
    public float Vertical => Direction.Y;
    public bool IsHeld { get; private set; }

    private Vector2 centre;

    private float Reach => Radius > 0 ? Radius : (Ring?.Size.X ?? 0) / 2;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!ToLocal(pointer, out var local))
            return;
        IsHeld = true;
        if (Floating && Ring != null)
            Ring.LocalPosition = new Vector3(local, 0);
        centre = Ring != null ? Ring.LocalPosition.AsVector2() : local;
        ShowRing(true);
        Push(local);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (IsHeld && ToLocal(pointer, out var local))
            Push(local);
    }

    public void OnPointerUp(PointerEvent pointer) => Release();

    /// <summary>Lets go, as lifting the finger does.</summary>
    public void Release()
    {
        (IsHeld, Direction) = (false, Vector2.Zero);
        Knob?.LocalPosition = Vector3.Zero;
        ShowRing(false);
    }

    protected override void OnFirstFrame() => ShowRing(false);

    protected override void OnDisable() => Release();

    private void Push(Vector2 local)
    {
        float reach = Reach;
        if (reach <= 0)
            return;
        var offset = local - centre;
        var push = offset.Length() > reach ? offset.Normalized * reach : offset;
        Knob?.LocalPosition = new Vector3(push, 0);
        var value = push / reach;
        Direction = value.Length() < DeadZone ? Vector2.Zero : value;
    }

    private bool ToLocal(PointerEvent pointer, out Vector2 local)
    {
        local = default;
        return Transform is LayoutRect area && area.TryScreenToLocal(pointer.Position, pointer.PressCamera, out local);
    }

    private void ShowRing(bool held)
    {
        if (HidesWhenIdle && Ring != null)
            Ring.Owner.SetActive(held);
    }
}
