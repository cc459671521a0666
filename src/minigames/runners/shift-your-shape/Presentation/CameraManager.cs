namespace TransRun;

/// <summary>Follows the player's racer at the offset the camera had from it when the level was built.</summary>
public sealed class CameraManager : Component
{
    private const float DesignWidth = 720;
    private const float DesignHeight = 1280;

    [NotSaved]
    public Camera? mCamera;

    [NotSaved]
    public Vector3 mInitPos;

    [NotSaved]
    public Quaternion mInitRot;

    [NotSaved]
    public Vector3 mFocusOffsetVec;

    /// <summary>Steps at the share that the world's flow hands it, a rate of one a second.</summary>
    private readonly FollowMotion motion = new() { Rate = 1 };

    public Camera? CameraObj => mCamera ??= Owner.GetComponentInChildren<Camera>();

    protected override void OnCreate()
    {
        (mInitPos, mInitRot) = (Transform.Position, Transform.Rotation);
        if (CameraObj is { } camera)
            camera.FieldOfView *= TallScreenFactor(Screen.Width, Screen.Height);
    }

    /// <summary>A screen taller than the design's widens the view so that as much of the track's width shows.</summary>
    public static float TallScreenFactor(float width, float height) =>
        height / width > DesignHeight / DesignWidth ? MathF.Round(DesignWidth / width * height) / DesignHeight : 1;

    public void CalcuOffsetVec(PlayerControl runner) =>
        mFocusOffsetVec = Transform.Position - runner.Transform.Position;

    public void LateUpdatePos(PlayerControl runner, float t)
    {
        motion.Offset = mFocusOffsetVec;
        motion.Chase(Transform, runner.Transform.Position, Quaternion.Identity, t);
    }

    public void ResetCamera() => Transform.SetPositionAndRotation(mInitPos, mInitRot);

    protected override void OnDestroy() => Tweens.Kill(Transform);
}
