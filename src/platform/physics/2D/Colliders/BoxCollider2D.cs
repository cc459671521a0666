/*
 * Builds one box from half the size, so Size spans its full width and height.
 */
namespace Krin.Engine.Physics;

public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size
    {
        get;
        set => SetMeasure(ref field, value);
    } = Vector2.One;

    private protected override IEnumerable<Convex2D> Build(Matrix3x2 place) => [Convex2D.Box(Size / 2, place)];
}
