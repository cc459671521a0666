/*
 * Holds one convex piece as corners plus a radius, so that circles and polygons share one type.
 * The constructor is private: Circle and Polygon call it, while Box and Bar go through Polygon,
 * which settles the winding. The stored points stay in local coordinates; ExtentAt and At apply a
 * place to them on request and leave them unchanged.
 */
namespace Krin.Engine.Physics;

/// <summary>A convex piece of a 2D shape: a circle (one point and a radius) or a counter-clockwise polygon.</summary>
internal sealed class Convex2D
{
    /// <summary>The most corners that the solver takes in one polygon.</summary>
    public const int MostCorners = 8;

    private const float SmallestArea = 1e-6f;

    private Convex2D(Vector2[] points, float radius) => (Points, Radius) = (points, radius);

    public Vector2[] Points { get; }

    public float Radius { get; }

    public bool IsCircle => Points.Length == 1;

    public bool HasArea => IsCircle ? Radius > 0 : Planar.Area(Points) > SmallestArea;

    public MassShare Mass
    {
        get
        {
            if (IsCircle)
                return MassShare.Spreading(
                    MathF.PI * Radius * Radius,
                    Points[0].WithZ(0),
                    new Vector3(1, 1, 0) * Radius * Radius / 4
                );

            MassShare total = default;
            // Fans out from the first corner, so four corners give triangles 0-1-2 and 0-2-3. This
            // covers the area exactly because the piece is convex.
            for (var i = 2; i < Points.Length; i++)
                total = total.Plus(TriangleMass(Points[0], Points[i - 1], Points[i]));
            return total;
        }
    }

    public static Convex2D Circle(Vector2 center, float radius) => new([center], radius);

    /// <summary>Takes corners that run either way round.</summary>
    public static Convex2D Polygon(Vector2[] corners)
    {
        // A negative area means clockwise corners. They are reversed in the caller's own array,
        // which the piece then keeps. Neither convexity nor the corner limit is checked here.
        if (Planar.Area(corners) < 0)
            Array.Reverse(corners);
        return new Convex2D(corners, 0);
    }

    public static Convex2D Box(Vector2 half, Matrix3x2 place) =>
        Polygon(
            Array.ConvertAll<Vector2, Vector2>(
                [-half, new(half.X, -half.Y), half, new(-half.X, half.Y)],
                corner => Vector2.Transform(corner, place)
            )
        );

    /// <summary>The rectangle that reaches a radius to each side of a segment.</summary>
    public static Convex2D Bar(Vector2 from, Vector2 to, float radius)
    {
        var side = (to - from).Normalized.Perpendicular * radius;
        return Polygon([from - side, to - side, to + side, from + side]);
    }

    public Extent ExtentAt(in Matrix3x2 place)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var point in Points)
        {
            var placed = Vector2.Transform(point, place);
            (min, max) = (Vector2.MinNative(min, placed), Vector2.MaxNative(max, placed));
        }
        // The radius is added after placing, so a scale in the place moves a circle's centre
        // without widening it.
        var reach = new Vector2(Radius);
        return new Extent((min - reach).WithZ(0), (max + reach).WithZ(0));
    }

    /// <param name="room">Holds the placed corners; <see cref="MostCorners"/> long.</param>
    public PlacedConvex At(in Matrix3x2 place, Span<Vector2> room)
    {
        for (var i = 0; i < Points.Length; i++)
            room[i] = Vector2.Transform(Points[i], place);
        // The result is a view of the caller's room, so it holds until that room is overwritten.
        return new PlacedConvex(room[..Points.Length], Radius);
    }

    private static MassShare TriangleMass(Vector2 a, Vector2 b, Vector2 c)
    {
        var center = (a + b + c) / 3;
        // Variance along each axis of an evenly filled triangle: (0,0), (3,0), (0,3) has its
        // centre at (1,1), giving (1 + 4 + 1) / 12 = 0.5.
        var variance = ((a - center) * (a - center) + (b - center) * (b - center) + (c - center) * (c - center)) / 12;
        return MassShare.Spreading(Planar.Area([a, b, c]), center.WithZ(0), variance.WithZ(0));
    }
}
