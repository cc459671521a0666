namespace Krin.Engine.Motion;

/// <summary>One way of placing the camera. It moves its own transform; a <see cref="RigBrain"/> puts the camera there.</summary>
public sealed class CameraRig : Component
{
    private readonly FollowMotion motion = new();
    private int placedInFrame = int.MinValue;

    /// <summary>The running rig with the highest priority is live; among equals, the one enabled last.</summary>
    public int Priority { get; set; }

    public Transform? Follow { get; set; }
    public Vector3 FollowOffset { get; set; } = new(0, 0, -10);

    /// <summary>Whether the offset turns with the heading of what is followed.</summary>
    public bool TurnsWithTarget { get; set; }

    /// <summary>Seconds to catch up along each axis of the world.</summary>
    public Vector3 FollowDamping { get; set; }

    public Transform? LookAt { get; set; }
    public Vector3 LookOffset { get; set; }

    /// <summary>Seconds to catch up with the direction to look in.</summary>
    public float LookDamping { get; set; }

    /// <summary>When following a <see cref="TargetGroup"/>: the part of the picture that it should fill, or 0 to keep the offset's distance.</summary>
    public float GroupFill { get; set; }

    /// <summary>The least and the greatest distance that framing a group may choose.</summary>
    public Vector2 GroupDistance { get; set; } = new(1, 1000);

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;
    public float OrthographicSize { get; set; } = 5;

    /// <summary>Kept after the rig is gone, so that a blend can still leave from it.</summary>
    internal RigView View { get; private set; }

    /// <summary>Moves the rig, once a frame. One that was not placed in the frame before goes to its place at once.</summary>
    internal void Place(float seconds, float aspect)
    {
        if (!IsAlive || placedInFrame == Time.Frame)
            return;
        if (placedInFrame != Time.Frame - 1)
            seconds = float.PositiveInfinity;
        placedInFrame = Time.Frame;
        if (Follow != null)
            Chase(Follow, seconds, aspect);
        if (LookAt != null)
            Aim(PointOf(LookAt) + LookOffset, seconds);
        View = new RigView(Transform.Position, Transform.Rotation, FieldOfView, OrthographicSize);
    }

    protected override void OnEnable() => RigModule.Instance.Rigs.Add(this);

    protected override void OnDisable() => RigModule.Instance.Rigs.Remove(this);

    private static Vector3 PointOf(Transform target) => target.GetComponent<TargetGroup>()?.Centre ?? target.Position;

    private void Chase(Transform target, float seconds, float aspect)
    {
        Vector3 offset = TurnsWithTarget
            ? Quaternion.Euler(0, target.Rotation.EulerAngles.Y, 0) * FollowOffset
            : FollowOffset;
        if (GroupFill > 0 && target.GetComponent<TargetGroup>() is { } group)
            offset = offset.Normalized * DistanceToFrame(group.Radius, aspect);
        (motion.Offset, motion.Damping) = (offset, FollowDamping);
        motion.Chase(Transform, PointOf(target), target.Rotation, seconds);
    }

    private float DistanceToFrame(float radius, float aspect)
    {
        float narrowerSlope = MathF.Tan(float.DegreesToRadians(FieldOfView) / 2) * Math.Min(1, aspect);
        return Math.Clamp(radius / (narrowerSlope * GroupFill), GroupDistance.X, GroupDistance.Y);
    }

    private void Aim(Vector3 point, float seconds)
    {
        if (point != Transform.Position)
            Transform.Rotation = Quaternion.Slerp(
                Transform.Rotation,
                Quaternion.LookRotation(point - Transform.Position),
                FollowMotion.CatchUp(LookDamping, seconds)
            );
    }
}
