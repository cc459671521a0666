namespace Krin.Engine.Physics;

/// <summary>
/// One part of an active rag doll: the bone that the animation poses, the body that stands for it, and the pose
/// that the body is drawn toward.
/// </summary>
internal sealed class RagdollMuscle(RagdollPart part, Body body)
{
    /// <summary>How hard a fully pinned part is pulled to its place, as an acceleration per unit of distance.</summary>
    private const float PinStiffness = 900;

    /// <summary>Critical for <see cref="PinStiffness"/>, so that a pinned part neither lags nor overshoots.</summary>
    private const float PinDamping = 60;

    /// <summary>How hard a full-strength muscle turns its part, as an angular acceleration per radian.</summary>
    private const float MuscleStiffness = 400;

    private const float MuscleDamping = 40;

    private const float Tiny = 1e-6f;

    private Vector3 animatedPosition;
    private Quaternion animatedRotation = Quaternion.Identity;
    private (Vector3 Position, Quaternion Rotation)? written;
    private Vector3 targetCenter;
    private Vector3 targetVelocity;
    private bool hasTarget;

    public Transform Bone => part.Transform;

    public Body Body => body;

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
        (body.Velocity, body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        hasTarget = false;
        ReadTarget(0);
    }

    /// <summary>Pulls the body's centre toward where the animation has it.</summary>
    public void Pin(float strength)
    {
        if (strength <= 0 || !hasTarget)
            return;
        var center = body.Transform.TransformPoint(part.Center);
        var pull = PinStiffness * (targetCenter - center) + PinDamping * (targetVelocity - body.VelocityAt(center));
        body.AddForce(strength * pull, ForceKind.Acceleration);
    }

    /// <summary>Turns the body toward the bone's animated turn.</summary>
    public void Flex(float strength)
    {
        if (strength <= 0 || !hasTarget)
            return;
        var turn = MuscleStiffness * TurnBetween(body.Rotation, TargetRotation) - MuscleDamping * body.AngularVelocity;
        body.AddTorque(strength * turn, ForceKind.Acceleration);
    }

    /// <summary>Shows the body's pose on the bone, that fraction of the way from the animated pose.</summary>
    public void Map(float weight)
    {
        var position = Vector3.Lerp(TargetPosition, body.Transform.Position, weight);
        var rotation = Quaternion.Slerp(TargetRotation, body.Transform.Rotation, weight);
        Bone.SetPositionAndRotation(position, rotation);
        written = (Bone.LocalPosition, Bone.LocalRotation);
    }

    /// <summary>The turn that takes one rotation to another, as an axis scaled by its angle in radians.</summary>
    private static Vector3 TurnBetween(Quaternion from, Quaternion to)
    {
        var delta = to * Quaternion.Conjugate(from);
        if (delta.W < 0)
            delta = Quaternion.Negate(delta);
        var axis = new Vector3(delta.X, delta.Y, delta.Z);
        float sine = axis.Length();
        return sine < Tiny ? 2 * axis : axis / sine * (2 * MathF.Atan2(sine, delta.W));
    }
}
