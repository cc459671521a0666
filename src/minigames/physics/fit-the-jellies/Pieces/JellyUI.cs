namespace RarovAror;

/// <summary>
/// The piece drawn on the canvas rather than in the world: the same lift and walls in canvas units. Released at the
/// line it only hides; it makes no jelly and leaves the piece count alone.
/// </summary>
public sealed class JellyUI : Component, IPointerDown, IDrag, IPointerUp, IJellyPart
{
    /// <summary>How far a pointer must rise above its press, in canvas units, to lift the piece.</summary>
    private const float LiftRise = 50f;

    /// <summary>How far above its rest, and below it when brought down, the piece waits, in canvas units.</summary>
    private const float LineAboveRest = 100f;

    private const float MoveSeconds = 0.3f;
    private const float WallSeconds = 0.1f;
    private const float TurnSeconds = 0.5f;
    private const float QuarterTurn = 90f;

    public JellyType jellyType;

    [NotSaved]
    public LayoutRect? rect;

    [NotSaved]
    public Vector2 startPos;

    [NotSaved]
    public Vector2 mouseStartPos;

    [NotSaved]
    public bool isCanCreateJelly;

    [NotSaved]
    public bool isReachMax;

    [NotSaved]
    public Button? buttonRotate;

    [NotSaved]
    public SceneObject? fadeImage;

    [NotSaved]
    public float z;

    private RarovArorManager? Manager { get; set; }

    /// <summary>The canvas point of a world point, seen by the game camera, in a canvas of this size.</summary>
    public static Vector2 CanvasPoint(Camera camera, Vector2 canvasSize, Vector3 world)
    {
        var screen = camera.WorldToScreenPoint(world);
        return new Vector2(
            (screen.X - Screen.Width / 2f) / Screen.Width * canvasSize.X,
            (screen.Y - Screen.Height / 2f) / Screen.Height * canvasSize.Y
        );
    }

    /// <summary>An angle as the piece keeps it: a full turn is none, and three quarters either way is one the other way.</summary>
    public static float Tidy(float degrees) =>
        MathF.Round(degrees) switch
        {
            360 or -360 => 0,
            -270 => 90,
            270 => -90,
            var kept => kept,
        };

    public void Join(JellyLevel level) => Manager = level.Manager;

    public void OnPointerDown(PointerEvent pointer)
    {
        ScaleTowards(Manager?.targetScale ?? RarovArorManager.TargetScale);
        mouseStartPos = pointer.Position;
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (rect is null)
            return;
        float dropHeight = DropHeight();
        Log.Info(dropHeight);
        rect.AnchoredPosition += pointer.Delta;
        if (isReachMax)
        {
            rect.AnchoredPosition = rect.AnchoredPosition with { Y = dropHeight };
            (isCanCreateJelly, isReachMax) = (true, true);
        }
        else if (pointer.Position.Y - mouseStartPos.Y > LiftRise)
        {
            ScaleTowards(Manager?.targetScale ?? RarovArorManager.TargetScale);
            MoveTo(new Vector2(rect.AnchoredPosition.X, dropHeight), MoveSeconds);
            (isCanCreateJelly, isReachMax) = (true, true);
        }
        if (mouseStartPos.Y + LiftRise - pointer.Position.Y > LiftRise)
        {
            isReachMax = false;
            MoveTo(new Vector2(rect.AnchoredPosition.X, startPos.Y - LineAboveRest), MoveSeconds);
            fadeImage?.SetActive(false);
            isCanCreateJelly = false;
        }
        KeepWithinWalls();
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        isReachMax = false;
        ScaleTowards(Manager?.originScale ?? RarovArorManager.OriginScale);
        MoveTo(startPos, MoveSeconds);
        if (!isCanCreateJelly)
            return;
        isCanCreateJelly = false;
        Owner.SetActive(false);
    }

    /// <summary>A quarter turn clockwise.</summary>
    public void Turn()
    {
        z -= QuarterTurn;
        Transform.RotateLocalTo(new Vector3(0, 0, z), TurnSeconds);
        z =
            z is -360 ? 0
            : z is -270 ? 90
            : z;
    }

    protected override void OnCreate()
    {
        rect = Transform as LayoutRect;
        startPos = rect?.AnchoredPosition ?? Vector2.Zero;
        fadeImage = Transform.ChildCount > 0 ? Transform.GetChild(0).Owner : null;
        fadeImage?.SetActive(false);
        Transform.LocalScale = RarovArorManager.OriginScale;
        z = Transform.LocalEulerAngles.Z;
        Log.Info(z);
        z = Tidy(z);
        buttonRotate = Transform.Parent is { ChildCount: > 1 } slot
            ? slot.GetChild(1).Owner.GetComponent<Button>()
            : null;
        buttonRotate?.Clicked.AddListener(Turn);
    }

    private float DropHeight() =>
        CanvasX(Manager?.leftWall, point => point.Y) is { } wallY ? wallY - startPos.Y + LineAboveRest : startPos.Y;

    private void KeepWithinWalls()
    {
        if (rect is null)
            return;
        float x = rect.AnchoredPosition.X;
        if (CanvasX(Manager?.leftWall, point => point.X) is { } left && x < left)
            MoveTo(rect.AnchoredPosition with { X = left }, WallSeconds);
        else if (CanvasX(Manager?.rightWall, point => point.X) is { } right && x > right)
            MoveTo(rect.AnchoredPosition with { X = right }, WallSeconds);
    }

    private float? CanvasX(Transform? wall, Func<Vector2, float> axis) =>
        wall is not null && Manager is { jellyGameCamera: { } camera, jellyCanvas: { } canvas }
            ? axis(CanvasPoint(camera, canvas.SizeDelta, wall.Position))
            : null;

    private void MoveTo(Vector2 place, float seconds)
    {
        if (rect is { } moved)
            Tweens.To(() => moved.AnchoredPosition, value => moved.AnchoredPosition = value, place, seconds);
    }

    private void ScaleTowards(Vector3 scale) => Transform.ScaleTo(scale, MoveSeconds);
}
