namespace Krin.Engine.Physics;

/// <summary>
/// One part of an active rag doll: the bone that the animation poses, the body that stands for it, and the pose
/// that the body is drawn toward.
/// </summary>
internal sealed class RagdollMuscle(RagdollPart part, BodyBase body, RagdollSpace space)
{
    /// <summary>How hard a fully pinned part is pulled to its place, as an acceleration per unit of distance.</summary>
    private const float PinStiffness = 900;

    /// <summary>Critical for <see cref="PinStiffness"/>, so that a pinned part neither lags nor overshoots.</summary>
    private const float PinDamping = 60;

    /// <summary>How hard a full-strength muscle turns its part, as an angular acceleration per radian.</summary>
    private const float MuscleStiffness = 400;

    private const float MuscleDamping = 40;

    private Vector3 animatedPosition;
    private Quaternion animatedRotation = Quaternion.Identity;
    private (Vector3 Position, Quaternion Rotation)? written;
    private Vector3 targetCenter;
    private Vector3 targetVelocity;
    private bool hasTarget;

    public Transform Bone => part.Transform;

    public BodyBase Body => body;

    /// <summary>The animated pose of the bone in the world, as last read.</summary>
    public Quaternion TargetRotation { get; private set; } = Quaternion.Identity;

    public Vector3 TargetPosition { get; private set; }

    /// <summary>
    /// Puts back the bone's animated place and turn where nothing has posed it since the figure last showed the
    /// body's pose, so that the body's pose never becomes the pose that it is drawn to.
    /// </summary>
    public void RestoreAnimated()
    {
        var (position, rotation) = (Bone.LocalPosition, Bone.LocalRotation);
        if (written is { } shown)
        {
            if (position == shown.Position)
                Bone.LocalPosition = position = animatedPosition;
            if (rotation == shown.Rotation)
                Bone.LocalRotation = rotation = animatedRotation;
        }
        (animatedPosition, animatedRotation, written) = (position, rotation, null);
    }

    /// <summary>Reads the bone's animated pose in the world as the pose to draw the body to.</summary>
    public void ReadTarget(float seconds)
    {
        var center = Bone.TransformPoint(part.Center);
        targetVelocity = hasTarget && seconds > 0 ? (center - targetCenter) / seconds : Vector3.Zero;
        (targetCenter, hasTarget) = (center, true);
        (TargetPosition, TargetRotation) = (Bone.Position, Bone.Rotation);
    }

    /// <summary>Puts the body at the bone, at rest, and forgets how the bone moved before.</summary>
    public void Snap()
    {
        body.Transform.SetPositionAndRotation(Bone.Position, Bone.Rotation);
        body.Transform.LocalScale = Bone.WorldScale;
        body.Halt();
        hasTarget = false;
        ReadTarget(0);
    }

    /// <summary>Pulls the body's centre toward where the animation has it.</summary>
    public void Pin(float strength)
    {
        if (strength <= 0 || !hasTarget)
            return;
        var center = body.Transform.TransformPoint(part.Center);
        var pull =
            PinStiffness * (targetCenter - center) + PinDamping * (targetVelocity - body.VelocityOfPoint(center));
        body.Accelerate(strength * space.Along(pull), Vector3.Zero);
    }

    /// <summary>Turns the body toward the bone's animated turn.</summary>
    public void Flex(float strength)
    {
        if (strength <= 0 || !hasTarget)
            return;
        var rotation = body.Transform.Rotation;
        var turn = MuscleStiffness * space.TurnBetween(rotation, TargetRotation) - MuscleDamping * body.Spin;
        body.Accelerate(Vector3.Zero, strength * turn);
    }

    /// <summary>Shows the body's pose on the bone, that fraction of the way from the animated pose.</summary>
    public void Map(float weight)
    {
        var position = space.Blend(TargetPosition, body.Transform.Position, weight);
        var rotation = space.Blend(TargetRotation, body.Transform.Rotation, weight);
        Bone.SetPositionAndRotation(position, rotation);
        written = (Bone.LocalPosition, Bone.LocalRotation);
    }
}
