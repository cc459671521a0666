namespace DeduzoviRodudi;

/// <summary>Marks the collider whose box is the area that the camera may show.</summary>
public sealed class ColliderTag : Component;

/// <summary>
/// The side-on camera: follows the weapon smoothly without showing anything outside the level's bounds; once the game
/// ends it follows the player's body and draws back.
/// </summary>
[Requires(typeof(Camera))]
public sealed class CamFollow : ThrowPart
{
    public const float WeaponSmooth = 3;
    public const float EndSmooth = 8;
    public const float EndPullBack = 8;
    private const float EndPullSeconds = 2;

    /// <summary>How far the view's half height reaches past the centre's range, and its half width.</summary>
    public const float TopMargin = 3;
    public const float SideMargin = 0.8f;

    public Collider2D? colliderSize;
    public float smooth = WeaponSmooth;
    public Transform? target;
    public PlayerController? playerController;
    public bool isStart;
    public float cameraWidth;
    public float cameraHeight;

    /// <summary>The camera's last clamped position.</summary>
    public float xPosition;
    public float yPosition;
    public float xmin;
    public float xmax;
    public float ymin;
    public float ymax;

    private bool pulledBack;

    /// <summary>The engine's follow, at the rate of <see cref="smooth"/>, within the bounds clamped after its step.</summary>
    private readonly FollowMotion follow = new();

    public Camera mainCam => GetComponent<Camera>()!;

    public void InitCamFollow()
    {
        smooth = WeaponSmooth;
        CaculateFov();
        isStart = true;
        target = Level?.Manager?.weaponCtrl?.Transform;
        playerController = Level?.Player;
        if (target is null || Bounds is not { } bounds)
            return;
        float x = Math.Clamp(
            target.Position.X,
            bounds.Min.X + cameraWidth,
            Math.Max(bounds.Min.X + cameraWidth, bounds.Max.X - cameraWidth)
        );
        float y = Math.Clamp(
            target.Position.Y,
            bounds.Min.Y + cameraHeight,
            Math.Max(bounds.Min.Y + cameraHeight, bounds.Max.Y - cameraHeight)
        );
        (xPosition, yPosition) = (x, y);
        Transform.Position = new Vector3(x, y, Transform.Position.Z);
    }

    /// <summary>The margins between the camera's centre and the bounds, and the range that its centre keeps to.</summary>
    public void CaculateFov()
    {
        if (Bounds is not { } bounds || colliderSize is null)
            return;
        float depth = Math.Abs(Transform.Position.Z - colliderSize.Transform.Position.Z);
        float half = depth * MathF.Tan(float.DegreesToRadians(mainCam.FieldOfView / 2));
        cameraHeight = half - TopMargin;
        cameraWidth = half * mainCam.Aspect - SideMargin;
        (xmin, xmax) = (bounds.Min.X + cameraWidth, bounds.Max.X - cameraWidth);
        (ymin, ymax) = (bounds.Min.Y + cameraHeight, bounds.Max.Y - cameraHeight);
        if (xmin >= xmax)
            (xmin, xmax) = (xmax, xmin);
    }

    /// <summary>Once, at the end of the game: the camera follows the body and draws back.</summary>
    public void CamFollowPlayer()
    {
        target = playerController?.rootRig ?? playerController?.Transform;
        smooth = EndSmooth;
        if (pulledBack)
            return;
        pulledBack = true;
        Tweens
            .To(() => Transform.Position, place => Transform.Position = place, new(0, 0, -EndPullBack), EndPullSeconds)
            .Relative()
            .WithEase(Ease.Linear)
            .OnUpdate(CaculateFov);
    }

    protected override void OnFirstFrame() => EventCenter.AddListener(MyEventType.GameOver, CamFollowPlayer);

    protected override void OnDestroy() => EventCenter.RemoveListener(MyEventType.GameOver, CamFollowPlayer);

    protected override void OnPhysicsStep()
    {
        if (!isStart || target is null)
            return;
        var place = Transform.Position;
        var aim = new Vector3(target.Position.X, target.Position.Y, place.Z);
        follow.Rate = smooth;
        place = follow.Towards(place, aim, Time.Delta);
        // The y range is kept as it comes: a level lower than the view keeps the camera at its top.
        float y =
            place.Y < ymin ? ymin
            : place.Y > ymax ? ymax
            : place.Y;
        (xPosition, yPosition) = (Math.Clamp(place.X, xmin, xmax), y);
        Transform.Position = new Vector3(xPosition, yPosition, place.Z);
    }

    /// <summary>The box of the level's marked bounds collider: the area that the camera may show.</summary>
    public Bounds? LevelBounds => Bounds;

    private Bounds? Bounds
    {
        get
        {
            colliderSize ??= Transform
                .Parent?.Owner.GetComponentsInChildren<ColliderTag>()
                .FirstOrDefault()
                ?.GetComponent<Collider2D>();
            return colliderSize?.Bounds;
        }
    }
}
