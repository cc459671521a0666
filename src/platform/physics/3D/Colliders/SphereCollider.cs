namespace Krin.Engine.Physics;

/// <summary>Stays a sphere under an uneven scale, and takes the largest of the three.</summary>
public sealed class SphereCollider : Collider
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

    private protected override Solid Build(Vector3 scale)
    {
        var size = Vector3.Abs(scale * Radius);
        return new Solid(new Convex(Center * scale, Vector3.Zero, MathF.Max(size.X, MathF.Max(size.Y, size.Z))));
    }
}
