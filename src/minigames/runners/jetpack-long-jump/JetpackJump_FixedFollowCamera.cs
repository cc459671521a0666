using System.Globalization;
using xq.MiniGameBase;

namespace JetpackJump;

/// <summary>Follows its target at the distance it started at, each axis smoothed on its own unless frozen.</summary>
public sealed class JetpackJump_FixedFollowCamera : Component
{
    public Transform? target;
    public bool freazeX;
    public bool freazeY;
    public bool freazeZ;
    public float smoothTime = 0.3f;
    public Vector3 moveOffset;

    private readonly FollowMotion motion = new();

    /// <summary>The smoothing's velocity along each axis.</summary>
    public float xVelocity => motion.Velocity.X;
    public float yVelocity => motion.Velocity.Y;
    public float zVelocity => motion.Velocity.Z;
    private Vector3 offset;
    private Vector3 startPosition;

    /// <summary>Once switched on: where it stands then, and how far it stands from the target, are kept.</summary>
    protected override void OnFirstFrame()
    {
        startPosition = Transform.Position;
        if (target is not null)
            offset = Transform.Position - target.Position;
    }

    public void ResetPosition() => Transform.Position = startPosition;

    protected override void OnPhysicsStep()
    {
        if (target is null)
            return;
        (motion.SmoothTime, motion.Offset, motion.Frozen) = (smoothTime, offset + moveOffset, FrozenAxes());
        motion.Chase(Transform, target.Position, target.Rotation, Time.Delta);
    }

    private FollowAxes FrozenAxes() =>
        (freazeX ? FollowAxes.X : FollowAxes.None)
        | (freazeY ? FollowAxes.Y : FollowAxes.None)
        | (freazeZ ? FollowAxes.Z : FollowAxes.None);
}
