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
    public Vector2 Direction => stick.Value;

    public float Horizontal => Direction.X;
    public float Vertical => Direction.Y;
    public bool IsHeld => stick.IsHeld;

    private readonly Stick stick = new();

    private float Reach => Radius > 0 ? Radius : (Ring?.Size.X ?? 0) / 2;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!ToLocal(pointer, out var local))
            return;
        Shape();
        stick.Press(local);
        if (Floating && Ring != null)
            Ring.LocalPosition = new Vector3(local, 0);
        ShowRing(true);
        PlaceKnob();
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!IsHeld || !ToLocal(pointer, out var local))
            return;
        Shape();
        stick.Move(local);
        PlaceKnob();
    }

    public void OnPointerUp(PointerEvent pointer) => Release();

    /// <summary>Lets go, as lifting the finger does.</summary>
    public void Release()
    {
        stick.Release();
        Knob?.LocalPosition = Vector3.Zero;
        ShowRing(false);
    }

    protected override void OnFirstFrame() => ShowRing(false);

    protected override void OnDisable() => Release();

    /// <summary>Sets the stick from the properties, which may change between pushes; without a reach nothing is pushed.</summary>
    private void Shape()
    {
        float reach = Reach;
        stick.Base = Floating || Ring == null ? StickBase.Floating : StickBase.Fixed;
        stick.Home = Ring?.LocalPosition.AsVector2() ?? Vector2.Zero;
        stick.Range = Math.Max(reach, 0);
        stick.DeadZone = reach > 0 ? DeadZone * reach : float.PositiveInfinity;
    }

    private void PlaceKnob()
    {
        if (Reach > 0)
            Knob?.LocalPosition = new Vector3(stick.Knob, 0);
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
