namespace Krin.Engine.UI;

/// <summary>
/// A transform with a rectangle. Its anchors mark a box in the parent's rectangle, as fractions from the lower left;
/// its size and position are given against that box, so it follows when the parent is resized.
/// </summary>
public sealed class LayoutRect : Transform
{
    private const float DefaultSize = 100;

    [Saved]
    private Vector2 anchoredPosition;

    // Until it first joins an object, that object's position may stand in for its own.
    [Saved]
    private bool wasPlaced;

    public Vector2 AnchorMin
    {
        get;
        set => Set(ref field, value);
    } = new(0.5f);
    public Vector2 AnchorMax
    {
        get;
        set => Set(ref field, value);
    } = new(0.5f);

    /// <summary>The point of the rectangle, in fractions, at which the transform stands.</summary>
    public Vector2 Pivot
    {
        get;
        set => Set(ref field, value);
    } = new(0.5f);

    /// <summary>How much larger it is than the anchors' box; with both anchors at one point, its size.</summary>
    public Vector2 SizeDelta
    {
        get;
        set => Set(ref field, value);
    } = new(DefaultSize);

    /// <summary>From the pivot's place in the anchors' box to the pivot.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => Set(ref anchoredPosition, value);
    }

    /// <summary>In its own space, where the pivot is the origin.</summary>
    [Saved]
    public Rect Rect { get; private set; } = new(new Vector2(-DefaultSize / 2), new Vector2(DefaultSize));

    /// <summary>Setting it keeps the anchors as they are.</summary>
    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - AnchorBox.Size;
    }

    /// <summary>From the lower left anchor to the lower left corner. Setting it moves only that corner.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>From the upper right anchor to the upper right corner. Setting it moves only that corner.</summary>
    public Vector2 OffsetMax
    {
        get => OffsetMin + SizeDelta;
        set => SetOffsets(OffsetMin, value);
    }

    public override Vector3 LocalPosition
    {
        get => base.LocalPosition;
        set
        {
            base.LocalPosition = value;
            anchoredPosition = value.AsVector2() - AnchorPoint;
        }
    }

    /// <summary>Clockwise from the lower left.</summary>
    public Vector3[] WorldCorners =>
        [Corner(Rect.X, Rect.Y), Corner(Rect.X, Rect.YMax), Corner(Rect.XMax, Rect.YMax), Corner(Rect.XMax, Rect.Y)];

    private Rect AnchorBox =>
        Parent is LayoutRect { Rect: var outer }
            ? new(outer.Min + outer.Size * AnchorMin, outer.Size * (AnchorMax - AnchorMin))
            : default;

    private Vector2 AnchorPoint => AnchorBox.Min + AnchorBox.Size * Pivot;

    /// <summary>Makes an object with a rectangle, on its parent's layer.</summary>
    public static LayoutRect Create(string name, Transform? parent = null)
    {
        if (parent?.Owner is not Template template)
            return new SceneObject(name, parent) { Layer = parent?.Owner.Layer ?? 0 }.LayoutRect;
        var child = new Template(name).OnLayer(template.Layer);
        template.WithChildren(child);
        return child.LayoutRect;
    }

    public void SetSize(Axis axis, float size) =>
        SizeDelta = SizeDelta.WithElement((int)axis, size - AnchorBox.Size[(int)axis]);

    /// <summary>Makes it fill its parent, less a margin.</summary>
    public LayoutRect Stretch(Insets margin = default)
    {
        (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
        SetOffsets(new Vector2(margin.Left, margin.Bottom), -new Vector2(margin.Right, margin.Top));
        return this;
    }

    /// <summary>Gives it a size and pins one of its nine places to the same place of its parent, with an offset.</summary>
    public LayoutRect Pin(Alignment place, Vector2 size, Vector2 offset = default)
    {
        AnchorMin = AnchorMax = Pivot = place.ToPoint();
        (SizeDelta, AnchoredPosition) = (size, offset);
        return this;
    }

    /// <summary>The upright box around the rectangle in another object's space.</summary>
    public Rect RectIn(Transform space)
    {
        // Composed from local poses where possible, which is exact however far from the origin the canvas stands.
        var matrix = Matrix4x4.Identity;
        Transform? at = this;
        for (; at != null && at != space; at = at.Parent)
            matrix *= at.LocalMatrix;
        return Rect.Transformed(at == null ? matrix * space.WorldToLocal : matrix);
    }

    /// <summary>Where a screen point falls on the rectangle's plane; without a camera, as on an overlay.</summary>
    public bool TryScreenToWorld(Vector2 screenPoint, Camera? camera, out Vector3 world)
    {
        var ray =
            camera != null ? camera.ScreenPointToRay(screenPoint) : new Ray(new Vector3(screenPoint, 0), Vector3.UnitZ);
        float distance = Vector3.Dot(Forward, Position - ray.Origin) / Vector3.Dot(Forward, ray.Direction);
        bool meets = float.IsFinite(distance) && (distance >= 0 || camera == null);
        world = meets ? ray.Origin + ray.Direction * distance : default;
        return meets;
    }

    /// <summary>The same point in the rectangle's own space.</summary>
    public bool TryScreenToLocal(Vector2 screenPoint, Camera? camera, out Vector2 local)
    {
        bool meets = TryScreenToWorld(screenPoint, camera, out var world);
        local = meets ? InverseTransformPoint(world).AsVector2() : default;
        return meets;
    }

    public bool ContainsScreenPoint(Vector2 screenPoint, Camera? camera) => Covers(screenPoint, camera, default);

    /// <summary>Where one of its own points is on the screen, through its canvas's camera. The default is its middle.</summary>
    public Vector2 ToScreen(Vector2? local = null)
    {
        var world = TransformPoint(new Vector3(local ?? Rect.Center, 0));
        return (Canvas.Nearest(this)?.EventCamera?.WorldToScreenPoint(world) ?? world).AsVector2();
    }

    // Scaled to nothing, a rectangle would map every point to its pivot.
    internal bool Covers(Vector2 screenPoint, Camera? camera, Insets margin) =>
        TryScreenToLocal(screenPoint, camera, out var local)
        && margin.Grow(Rect).Contains(local)
        && WorldScale is { X: not 0, Y: not 0 };

    // Being shown or hidden changes what a layout group above has to place.
    protected override void OnEnable() => Layouts.MarkDirty(this);

    protected override void OnDisable() => Layouts.MarkDirty(this);

    protected override void OnLinked()
    {
        if (!wasPlaced && anchoredPosition == Vector2.Zero)
            anchoredPosition = LocalPosition.AsVector2();
        wasPlaced = true;
        Place();
        PlaceChildren();
    }

    private Vector3 Corner(float x, float y) => TransformPoint(new Vector3(x, y, 0));

    private void SetOffsets(Vector2 min, Vector2 max) =>
        (SizeDelta, AnchoredPosition) = (max - min, min + (max - min) * Pivot);

    private void Set(ref Vector2 setting, Vector2 value)
    {
        if (setting == value)
            return;
        setting = value;
        Place();
    }

    private void Place()
    {
        var position = new Vector3(AnchorPoint + anchoredPosition, LocalPosition.Z);
        if (position != LocalPosition)
            base.LocalPosition = position;
        var size = AnchorBox.Size + SizeDelta;
        var rect = new Rect(-size * Pivot, size);
        if (rect == Rect)
            return;
        Rect = rect;
        PlaceChildren();
        if (IsRunning)
            ReportResize();
    }

    private void PlaceChildren()
    {
        for (int i = 0; i < ChildCount; i++)
            (GetChild(i) as LayoutRect)?.Place();
    }

    private void ReportResize()
    {
        for (int i = 0; i < Owner.Components.Count; i++)
        {
            if (Owner.Components[i] is UIComponent { IsRunning: true } component)
                component.OnResized();
        }
        Layouts.MarkDirty(this);
    }
}
