namespace Krin.Engine.Physics;

/// <summary>Stays a circle under an uneven scale, and takes the larger of the two.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius
    {
        get;
        set => SetMeasure(ref field, value);
    } = 0.5f;

    private protected override IEnumerable<Convex2D> Build(Matrix3x2 place)
    {
        var scale = ScaleOf(place);
        return [Convex2D.Circle(place.Translation, Radius * MathF.Max(scale.X, scale.Y))];
    }
}
