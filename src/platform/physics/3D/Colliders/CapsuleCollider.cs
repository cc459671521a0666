/*
 * Builds a capsule as a core segment along one axis, rounded by a radius, with the object's scale
 * worked into both.
 */
namespace Krin.Engine.Physics;

public enum CapsuleAxis
{
    /// <summary>
    /// The order matters, because Build casts the value to an index into the scale vector.
    /// </summary>
    X,
    Y,
    Z,
}

public class CapsuleCollider : Collider
{
    public Vector3 Center
    {
        get;
        set => SetMeasure(ref field, value);
    }

    public float Radius
    {
        get;
        set => SetMeasure(ref field, value);
    } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Height
    {
        get;
        set => SetMeasure(ref field, value);
    } = 2;

    public CapsuleAxis Axis
    {
        get;
        set => SetMeasure(ref field, value);
    } = CapsuleAxis.Y;

    private protected sealed override Solid Build(Vector3 scale)
    {
        var (size, along) = (Vector3.Abs(scale), (int)Axis);
        var radius = MathF.Abs(Radius) * MathF.Max(size[(along + 1) % 3], size[(along + 2) % 3]);
        // Height includes the round ends. With the defaults, a scale of (2, 1, 1) gives radius 1
        // and half 1 - 1 = 0, which is a sphere.
        var half = MathF.Max(0, Height * size[along] / 2 - radius);
        return new Solid(new Convex(Center * scale, Vector3.Zero.WithElement(along, half), radius));
    }
}
