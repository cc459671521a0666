/*
 * Scales a centre and a full size into a convex box with half sizes, which Abs keeps from going
 * negative under a mirrored scale.
 */
namespace Krin.Engine.Physics;

public sealed class BoxCollider : Collider
{
    public Vector3 Center
    {
        get;
        set => SetMeasure(ref field, value);
    }

    public Vector3 Size
    {
        get;
        set => SetMeasure(ref field, value);
    } = Vector3.One;

    private protected override Solid Build(Vector3 scale) =>
        new(new Convex(Center * scale, Vector3.Abs(Size * scale) / 2));
}
