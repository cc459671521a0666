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

    private float xVelocity;
    private float yVelocity;
    private float zVelocity;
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
        var goal = target.Position + offset + moveOffset;
        var at = Transform.Position;
        Transform.Position = new Vector3(
            freazeX ? at.X : Maths.SmoothDamp(at.X, goal.X, ref xVelocity, smoothTime),
            freazeY ? at.Y : Maths.SmoothDamp(at.Y, goal.Y, ref yVelocity, smoothTime),
            freazeZ ? at.Z : Maths.SmoothDamp(at.Z, goal.Z, ref zVelocity, smoothTime)
        );
    }
}
