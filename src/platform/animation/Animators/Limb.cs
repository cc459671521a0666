namespace Krin.Engine.Motion;

/// <summary>Inverse kinematics for an arm or a leg.</summary>
public static class Limb
{
    private const float Tiny = 1e-6f;

    /// <summary>Turns the two joints above <paramref name="tip"/> so that it moves that fraction of the way to a point, as far as it can reach.</summary>
    public static void Reach(Transform tip, Vector3 point, float weight = 1)
    {
        if (tip.Parent is not { Parent: { } upper } middle)
            return;
        Vector3 root = upper.Position,
            goal = Vector3.Lerp(tip.Position, point, weight);
        float upperLength = Vector3.Distance(root, middle.Position),
            lowerLength = Vector3.Distance(middle.Position, tip.Position);
        float distance = Vector3.Distance(root, goal);
        if (distance < Tiny)
            return;

        Vector3 along = (goal - root) / distance;
        // The joint keeps bending to the side that it is bent to; a straight limb may take any.
        Vector3 side = Across(middle.Position - root, along) ?? Across(-upper.Forward, along) ?? upper.Up;
        float reach = Math.Clamp(
            (upperLength * upperLength - lowerLength * lowerLength + distance * distance) / (2 * distance),
            -upperLength,
            upperLength
        );
        Aim(upper, middle, root + along * reach + side * MathF.Sqrt(upperLength * upperLength - reach * reach));
        Aim(middle, tip, goal);
    }

    private static Vector3? Across(Vector3 direction, Vector3 axis)
    {
        Vector3 across = direction - axis * Vector3.Dot(direction, axis);
        return across.LengthSquared() < Tiny ? null : Vector3.Normalize(across);
    }

    private static void Aim(Transform joint, Transform child, Vector3 point) =>
        joint.Rotation = Quaternion.FromTo(child.Position - joint.Position, point - joint.Position) * joint.Rotation;
}
