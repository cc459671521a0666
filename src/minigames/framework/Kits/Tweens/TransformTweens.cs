/*
 * Moves, turns, scales or sizes an object by writing a tweened vector to its transform. Write
 * reads the present value first, and an axis that is switched off keeps it. With relative on, the
 * tweened value is added to an origin: TweenPosition reads it at creation, the others on their
 * first relative write, and it is then kept for the component's life. TweenSize works only on a UI
 * rectangle, while TweenPosition picks its target by the kind of transform.
 */
namespace DezeveRera.Kits;

/// <summary>Moves a UI rectangle's anchored position, or the local or world position, axis by axis.</summary>
public sealed class TweenPosition : TweenValue<Vector3>
{
    public StartStateType startState;
    public bool x = true,
        y = true,
        z = true;
    public bool local = true;
    public bool relative;
    private Vector3 originValue;

    protected override bool? StartState => Asked(startState);

    /// <summary>
    /// Uses the same choice of space as Write, so local must not change after creation if relative
    /// is on. A UI rectangle ignores local and has no depth.
    /// </summary>
    protected override void OnCreate() =>
        originValue =
            Transform is LayoutRect rect ? new Vector3(rect.AnchoredPosition, 0f)
            : local ? Transform.LocalPosition
            : Transform.Position;

    protected override void Write(Vector3 v)
    {
        // An origin of (10, 0, 0) and a value of (5, 2, 0) give (15, 2, 0); with y off, the
        // present y is kept instead of 2.
        var target = relative ? v + originValue : v;
        if (Transform is LayoutRect rect)
        {
            var current = rect.AnchoredPosition;
            rect.AnchoredPosition = new Vector2(x ? target.X : current.X, y ? target.Y : current.Y);
            return;
        }
        var now = local ? Transform.LocalPosition : Transform.Position;
        var placed = new Vector3(x ? target.X : now.X, y ? target.Y : now.Y, z ? target.Z : now.Z);
        if (local)
            Transform.LocalPosition = placed;
        else
            Transform.Position = placed;
    }
}

/// <summary>Turns the local rotation by Euler angles; its end only tells its listeners.</summary>
public sealed class TweenRotation : TweenValue<Vector3>
{
    public bool startState = true;
    public bool x = true,
        y = true,
        z = true;
    public bool relative;
    private Vector3 originRot;
    private bool originRotSetted;

    protected override bool? StartState => startState;

    protected override Activation ActivationRule => Activation.Never;

    protected override Completion CompletionRule => Completion.EventsOnly;

    protected override void Write(Vector3 v)
    {
        // The flag stops the origin from being read again after the tween has turned the object.
        // From 30 degrees, values of 10 and then 20 give 40 and 50; a second reading would give
        // 60.
        if (relative && !originRotSetted)
            (originRot, originRotSetted) = (Transform.LocalEulerAngles, true);
        var target = relative ? v + originRot : v;
        var now = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(x ? target.X : now.X, y ? target.Y : now.Y, z ? target.Z : now.Z);
    }
}

/// <summary>Scales locally, axis by axis, and keeps a horizontal layout above it up to date.</summary>
public sealed class TweenScale : TweenValue<Vector3>
{
    public bool startState;
    public bool x = true,
        y = true,
        z = true;
    public bool relative;
    private Vector3 originScale;
    private bool originScaleSetted;
    private LayoutRect? layoutGroup;

    public TweenScale() => valueIn = new Vector3(1f, 1f, 0f);

    protected override bool? StartState => startState;

    protected override Activation ActivationRule => Activation.OnlyIn;

    protected override Completion CompletionRule => Completion.NoStateWrite;

    protected override void OnCreate()
    {
        // Found once, at creation: an object given another parent later still rebuilds this first
        // one. Vertical stacks are left out.
        if (Transform is LayoutRect && Transform.Parent is LayoutRect parent)
            if (parent.Owner.GetComponent<StackLayout>() is { Direction: Axis.Horizontal })
                layoutGroup = parent;
        // Comes after the search for the layout, so that a write made here can already rebuild it.
        ApplyStartState();
    }

    /// <summary>
    /// Leaves out whatever the base does on the first frame, since OnCreate has applied the start
    /// state.
    /// </summary>
    protected override void OnFirstFrame() { }

    protected override void Write(Vector3 v)
    {
        if (relative && !originScaleSetted)
            (originScale, originScaleSetted) = (Transform.LocalScale, true);
        // Relative adds and does not multiply: an origin of 2 and a value of 0.5 give 2.5.
        var target = relative ? v + originScale : v;
        var now = Transform.LocalScale;
        Transform.LocalScale = new Vector3(x ? target.X : now.X, y ? target.Y : now.Y, z ? target.Z : now.Z);
        // Must follow the new scale, or the layout would be arranged by the old one.
        if (layoutGroup != null)
            Layouts.RebuildNow(layoutGroup);
    }
}

/// <summary>Sizes a UI rectangle.</summary>
public sealed class TweenSize : TweenValue<Vector2>
{
    public bool startState;
    public bool x = true,
        y = true;
    public bool relative;
    private Vector2 originValue;
    private bool originValueSet;

    public TweenSize() => (valueIn, valueOut) = (new Vector2(100f), new Vector2(50f));

    protected override bool? StartState => startState;

    protected override bool MarksStartState => true;

    protected override void Write(Vector2 v)
    {
        if (Transform is not LayoutRect rect)
            return;
        if (relative && !originValueSet)
            (originValue, originValueSet) = (rect.Size, true);
        var target = relative ? v + originValue : v;
        // Both axes are read before either is set, so a switched-off axis is given back the size
        // it had before this write.
        var now = rect.Size;
        rect.SetSize(Axis.Horizontal, x ? target.X : now.X);
        rect.SetSize(Axis.Vertical, y ? target.Y : now.Y);
    }
}
