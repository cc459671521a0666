/*
 * Rounds a bar off with a circle at each end, measured after scaling so that an uneven scale does
 * not squash the ends.
 */
namespace Krin.Engine.Physics;

/// <summary>A box with round ends, lying along the longer of its scaled sides.</summary>
public sealed class CapsuleCollider2D : Collider2D
{
    public Vector2 Size
    {
        get;
        set => SetMeasure(ref field, value);
    } = new(1, 2);

    private protected override IEnumerable<Convex2D> Build(Matrix3x2 place)
    {
        var half = Vector2.Abs(Size) * ScaleOf(place) / 2;
        var radius = MathF.Min(half.X, half.Y);
        var arm = half.X > half.Y ? place.X.Normalized * (half.X - radius) : place.Y.Normalized * (half.Y - radius);
        var (from, to) = (place.Translation - arm, place.Translation + arm);
        // A size of (1, 1) at scale one leaves an arm of zero, so one circle is enough.
        return from == to
            ? [Convex2D.Circle(from, radius)]
            : [Convex2D.Circle(from, radius), Convex2D.Bar(from, to, radius), Convex2D.Circle(to, radius)];
    }
}
