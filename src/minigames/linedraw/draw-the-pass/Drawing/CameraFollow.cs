namespace RuviRuvezidu;

/// <summary>The level camera: trails the ball, flies behind a kicker for the drawing, and frames the celebration.</summary>
public sealed class CameraFollow : Component
{
    private const float FlySeconds = 0.5f;
    private const float FarAway = 5;
    private const float CatchUp = 5;

    public enum CameraMode
    {
        Follow = 0,
        Aim = 1,
        ShowTime = 2,
    }

    public Transform? target;
    public float smoothing = 5;
    public Vector3 offset;
    public CameraMode _cameraMode;

    private bool hasOffset;

    /// <summary>Left far behind, it catches up at several times its rate; it always looks at the ball.</summary>
    private readonly FollowMotion motion = new()
    {
        FarDistance = FarAway,
        FarRateScale = CatchUp,
        LooksAtTarget = true,
    };

    public void ChangeMode(CameraMode mode) => _cameraMode = mode;

    /// <summary>Flies to <paramref name="aimPos"/> facing <paramref name="lookAt"/>, in real time, then calls back.</summary>
    public void SetCameraPoint(Vector3 aimPos, Transform lookAt, Action? callBack)
    {
        _cameraMode = CameraMode.Aim;
        Transform
            .MoveTo(aimPos, FlySeconds)
            .Unscaled()
            .OnUpdate(() =>
            {
                if (!lookAt.IsAlive)
                    return;
                var look = Quaternion.LookRotation(lookAt.Position - Transform.Position, Vector3.Up);
                Transform.Rotation = Quaternion.Slerp(Transform.Rotation, look, MathF.Min(1, 2 * Time.UnscaledElapsed));
            })
            .OnComplete(() =>
            {
                Transform.KillTweens();
                Log.Info("---->callBack");
                callBack?.Invoke();
            });
    }

    /// <summary>Flies to the pose of <paramref name="camerTran"/> and stays there.</summary>
    public void SetShowTime(Transform camerTran)
    {
        _cameraMode = CameraMode.ShowTime;
        Transform.RotateTo(camerTran.Rotation, FlySeconds);
        Transform
            .MoveTo(camerTran.Position, FlySeconds)
            .Unscaled()
            .OnComplete(() =>
            {
                Transform.KillTweens();
                Transform.SetPositionAndRotation(camerTran.Position, camerTran.Rotation);
            });
    }

    protected override void OnEnable()
    {
        if (hasOffset || target is null)
            return;
        offset = Transform.Position - target.Position;
        hasOffset = true;
    }

    protected override void OnLateFrame()
    {
        if (_cameraMode != CameraMode.Follow || target is null || !target.IsAlive)
            return;
        if (!hasOffset)
            OnEnable();
        (motion.Rate, motion.Offset) = (smoothing, offset);
        motion.Chase(Transform, target, Time.Delta);
    }
}
