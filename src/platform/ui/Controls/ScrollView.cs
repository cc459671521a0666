namespace Krin.Engine.UI;

/// <summary>Moves a content rectangle inside a viewport by drag and wheel, with inertia and a spring at the ends.</summary>
public class ScrollView : UIComponent, IDragPrepare, IBeginDrag, IDrag, IEndDrag, IScroll
{
    public enum Ends
    {
        Elastic,
        Clamped,
        Unlimited,
    }

    private const float RubberStiffness = 0.55f;
    private const float VelocitySmoothing = 10;
    private const float RestSpeed = 1;
    private const float RestDistance = 0.01f;

    private Vector2 pointerStart;
    private Vector2 contentStart;
    private Vector2 lastPosition;

    public LayoutRect? Content { get; set; }

    /// <summary>Its own rectangle, unless another is set.</summary>
    public LayoutRect? Viewport { get; set; }
    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public Ends Movement { get; set; }

    /// <summary>About the seconds that the spring takes to pull the content back.</summary>
    public float Elasticity { get; set; } = 0.1f;
    public bool Inertia { get; set; } = true;

    /// <summary>The fraction of its speed that coasting content has left after a second.</summary>
    public float Deceleration { get; set; } = 0.135f;

    /// <summary>The distance for one notch of the wheel.</summary>
    public float WheelStep { get; set; } = 80;

    /// <summary>Raised with <see cref="NormalizedPosition"/> in each frame in which the content moved.</summary>
    public EventList<Vector2> Scrolled { get; set; } = new();

    [NotSaved]
    public Vector2 Velocity { get; set; }
    public bool IsDragging { get; private set; }

    /// <summary>How far it is scrolled: (0, 0) shows the content's lower left corner and (1, 1) its upper right.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (Content == null)
                return Vector2.Zero;
            var content = ContentArea(Content);
            return (View.Rect.Min - content.Min) / Vector2.Max(content.Size - View.Size, new(RestDistance));
        }
        set
        {
            if (Content == null)
                return;
            var content = ContentArea(Content);
            Velocity = Vector2.Zero;
            SetContentPosition(
                Content.AnchoredPosition + View.Rect.Min - value * (content.Size - View.Size) - content.Min
            );
        }
    }

    private LayoutRect View => Viewport != null ? Viewport : LayoutRect;

    public void StopMovement() => Velocity = Vector2.Zero;

    public virtual void OnDragPrepare(PointerEvent pointer) => StopMovement();

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        if (pointer.Button != PointerButton.Left || Content == null)
            return;
        IsDragging = View.TryScreenToLocal(pointer.Position, pointer.PressCamera, out pointerStart);
        contentStart = Content.AnchoredPosition;
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (
            !IsDragging
            || Content == null
            || !View.TryScreenToLocal(pointer.Position, pointer.PressCamera, out var local)
        )
            return;
        var position = contentStart + local - pointerStart;
        var back = WayBack(Content, position);
        if (Movement == Ends.Elastic)
            back -= new Vector2(Stretch(back.X, View.Size.X), Stretch(back.Y, View.Size.Y));
        SetContentPosition(position + back);
    }

    public virtual void OnEndDrag(PointerEvent pointer) => IsDragging &= pointer.Button != PointerButton.Left;

    public virtual void OnScroll(PointerEvent pointer)
    {
        if (Content == null)
            return;
        var wheel = pointer.ScrollDelta;
        var position =
            Content.AnchoredPosition
            + WheelStep * (Vertical ? new Vector2(wheel.X, -wheel.Y) : new Vector2(wheel.X + wheel.Y, 0));
        StopMovement();
        SetContentPosition(position + WayBack(Content, position));
    }

    /// <summary>Moves the content along the axes that scroll.</summary>
    protected virtual void SetContentPosition(Vector2 position)
    {
        if (Content == null)
            return;
        var now = Content.AnchoredPosition;
        Content.AnchoredPosition = new Vector2(Horizontal ? position.X : now.X, Vertical ? position.Y : now.Y);
    }

    protected override void OnEnable() => lastPosition = Content?.AnchoredPosition ?? default;

    protected override void OnDisable()
    {
        IsDragging = false;
        StopMovement();
    }

    protected override void OnLateFrame()
    {
        float seconds = Time.UnscaledDelta;
        if (Content == null || seconds <= 0)
            return;
        CanvasModule.Instance.RebuildLayouts();
        if (!IsDragging)
            Coast(Content, seconds);
        else if (Inertia)
            Velocity = Vector2.Lerp(
                Velocity,
                (Content.AnchoredPosition - lastPosition) / seconds,
                Math.Min(1, seconds * VelocitySmoothing)
            );
        if (Change(ref lastPosition, Content.AnchoredPosition))
            Scrolled.Invoke(NormalizedPosition);
    }

    private void Coast(LayoutRect content, float seconds)
    {
        var position = content.AnchoredPosition;
        var back = WayBack(content, position);
        if (back == Vector2.Zero && Velocity == Vector2.Zero)
            return;
        var velocity = Velocity;
        position.X = Coast(position.X, back.X, ref velocity.X, seconds);
        position.Y = Coast(position.Y, back.Y, ref velocity.Y, seconds);
        Velocity = velocity;
        SetContentPosition(Movement == Ends.Clamped ? position + WayBack(content, position) : position);
    }

    private float Coast(float position, float back, ref float speed, float seconds)
    {
        if (back == 0)
        {
            speed = Inertia && Math.Abs(speed) >= RestSpeed ? speed * MathF.Pow(Deceleration, seconds) : 0;
            return position + speed * seconds;
        }
        if (Movement == Ends.Elastic && Elasticity > 0 && Math.Abs(back) > RestDistance * 10)
            return Maths.SmoothDamp(position, position + back, ref speed, Elasticity, float.PositiveInfinity, seconds);
        speed = 0;
        return position + back;
    }

    /// <summary>The move that would bring the content from a position back to where it covers the viewport.</summary>
    private Vector2 WayBack(LayoutRect content, Vector2 position)
    {
        if (Movement == Ends.Unlimited)
            return Vector2.Zero;
        var area = ContentArea(content);
        var min = area.Min + position - content.AnchoredPosition;
        var view = View.Rect;
        var back = Vector2.Min(view.Min - min, Vector2.Zero) + Vector2.Max(view.Max - (min + area.Size), Vector2.Zero);
        return new Vector2(
            Horizontal && Math.Abs(back.X) > RestDistance ? back.X : 0,
            Vertical && Math.Abs(back.Y) > RestDistance ? back.Y : 0
        );
    }

    /// <summary>The content in the viewport's space, padded about its pivot to at least the viewport's size.</summary>
    private Rect ContentArea(LayoutRect content)
    {
        var area = content.RectIn(View);
        var lacking = Vector2.Max(View.Size - area.Size, Vector2.Zero);
        // Content of negative size grows the other way from its pivot.
        var pivot = Vector2.ConditionalSelect(
            Vector2.LessThan(content.Size, Vector2.Zero),
            Vector2.One - content.Pivot,
            content.Pivot
        );
        return new Rect(area.Min - lacking * pivot, area.Size + lacking);
    }

    /// <summary>How far content follows a pull past its end: ever less, and never a whole viewport.</summary>
    private static float Stretch(float pull, float viewSize) =>
        viewSize <= 0 ? 0 : (1 - 1 / (Math.Abs(pull) * RubberStiffness / viewSize + 1)) * viewSize * Math.Sign(pull);
}
