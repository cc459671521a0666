namespace BallCourse;

/// <summary>Follows the stack sideways and along the course at a fixed height, once it has first landed.</summary>
public sealed class CameraFollow : Component
{
    private const float TrackHeight = 0.2f;

    public float smoothing = 5;
    public Vector3 offset = new(0.94f, 4.23f, -7.46218f);

    [NotSaved]
    public BallCtrl? mBallCtrl;

    [NotSaved]
    public bool canFolow;

    [NotSaved]
    public Vector3 initPos;

    /// <summary>Sideways and along the course; its height is the track's.</summary>
    private readonly FollowMotion motion = new()
    {
        Tracks = FollowAxes.X | FollowAxes.Z,
        Fixed = new Vector3(0, TrackHeight, 0),
    };

    protected override void OnCreate() => initPos = Transform.Position;

    public void Init(BallCtrl ballCtrl)
    {
        (mBallCtrl, canFolow) = (ballCtrl, false);
        Transform.Position = initPos;
    }

    public void onCanFolow() => canFolow = true;

    protected override void OnPhysicsStep()
    {
        if (!canFolow || mBallCtrl is not { mState: BallSqueueState.Jump, Leading: { } leader })
            return;
        (motion.Rate, motion.Offset) = (smoothing, offset);
        motion.Chase(Transform, leader.Transform.Position, Quaternion.Identity, Time.FixedStep);
    }
}

/// <summary>Widens the camera's view on screens taller than the one the course was laid out for.</summary>
public sealed class JumpCameraAdapter : Component
{
    public const float ReferenceWidth = 720;
    public const float ReferenceHeight = 1280;

    [NotSaved]
    public Camera? mMainCamera;

    public static float ViewScale(float width, float height)
    {
        float reference =
            height / width > ReferenceHeight / ReferenceWidth
                ? MathF.Round(ReferenceWidth / width * height)
                : ReferenceHeight;
        return reference / ReferenceHeight;
    }

    protected override void OnCreate()
    {
        mMainCamera = Owner.GetComponent<Camera>();
        mMainCamera?.FieldOfView *= ViewScale(Screen.Width, Screen.Height);
    }
}
