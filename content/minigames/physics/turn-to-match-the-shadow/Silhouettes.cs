/*
 * Draws the level pictures as plane geometry and turns such geometry into point outlines for
 * meshes. The small helpers at the end build circles, ellipses, boxes, rods and polygons, which
 * All joins, cuts or intersects once, when the class is first initialised. Outline then reduces a
 * geometry to the rim of its largest polygon, and ToUnits rescales each point. Sculpture cuts the
 * raw Shape in drawing units and passes each piece through Outline afterwards, so the pieces keep
 * their places relative to one another.
 */
using NetTopologySuite;
using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Utilities;
using NetTopologySuite.Operation.Union;

namespace Krin.Content.TurnToMatchTheShadow;

/// <summary>A picture that a shadow can make, as one flat shape without holes.</summary>
internal sealed record Silhouette(string Name, Geometry Shape)
{
    /// <summary>The drawing box of the shapes below; a shape spans about this much across its middle.</summary>
    public const float Box = 100;

    /// <summary>The outline, centred on the drawing box and two units across it.</summary>
    public Vector2[] Outline => Silhouettes.Outline(Shape);
}

/// <summary>
/// The pictures of the levels, simplest first. Each is drawn in a box 100 across with y up, as a union of circles,
/// ellipses, boxes, rods and polygons.
/// </summary>
internal static class Silhouettes
{
    /// <summary>
    /// Segments to a quarter circle, as Buffer counts them, so a full circle gets 48 sides.
    /// </summary>
    private const int CircleSegments = 12;
    /// <summary>
    /// Must stay above All: static initialisers run in textual order, and All already draws with
    /// this factory.
    /// </summary>
    private static readonly GeometryFactory Factory = NtsGeometryServices.Instance.CreateGeometryFactory();

    /// <summary>
    /// Parts of a picture have to overlap, and a cut has to break through the edge, because Outline
    /// keeps one polygon and ignores holes. The boat's mast starts at 27, one unit below the deck
    /// at 28, to join the hull. The house's door is cut from 8, below the wall's foot at 10, which
    /// makes a notch. The moon's cutting circle reaches about 56.6 from the moon's centre, past its
    /// radius of 42, which leaves a crescent.
    /// </summary>
    public static IReadOnlyList<Silhouette> All { get; } =
    [
        new("Heart", Union(Circle(34, 60, 19), Circle(66, 60, 19), Polygon((17, 54), (83, 54), (50, 12)))),
        new("Star", Star(50, 46, 48, 20)),
        new("Moon", Circle(48, 50, 42).Difference(Circle(66, 62, 35))),
        new(
            "House",
            Union(Box(22, 10, 78, 52), Polygon((10, 50), (50, 88), (90, 50)), Box(62, 62, 72, 86))
                .Difference(Box(42, 8, 58, 34))
        ),
        new(
            "Fish",
            Union(Ellipse(42, 50, 32, 19), Polygon((66, 50), (94, 74), (94, 26)), Polygon((32, 64), (52, 82), (58, 64)))
        ),
        new(
            "Tree",
            Union(
                Polygon((18, 32), (82, 32), (50, 62)),
                Polygon((25, 52), (75, 52), (50, 78)),
                Polygon((32, 68), (68, 68), (50, 94)),
                Box(44, 8, 56, 34)
            )
        ),
        new("Mushroom", Union(Ellipse(50, 52, 44, 32).Intersection(Box(0, 50, 100, 100)), Ellipse(50, 30, 13, 24))),
        new(
            "Apple",
            Union(Circle(38, 44, 28), Circle(62, 44, 28), Box(47, 66, 53, 88), Ellipse(60, 80, 12, 6, 30))
                .Difference(Circle(50, 14, 6))
        ),
        new(
            "Cat",
            Union(Circle(50, 42, 34), Polygon((20, 56), (22, 94), (46, 72)), Polygon((80, 56), (78, 94), (54, 72)))
        ),
        new(
            "Bell",
            Union(
                Circle(50, 62, 24),
                Polygon((22, 24), (78, 24), (73, 62), (27, 62)),
                Box(12, 18, 88, 27),
                Circle(50, 13, 8),
                Circle(50, 88, 7)
            )
        ),
        new("Rabbit", Union(Circle(50, 34, 28), Ellipse(37, 76, 9, 24, -12), Ellipse(63, 76, 9, 24, 12))),
        new("Key", Union(Circle(24, 50, 20), Box(40, 45, 94, 55), Box(70, 30, 77, 46), Box(83, 33, 90, 46))),
        new(
            "Boat",
            Union(
                Polygon((10, 28), (90, 28), (76, 10), (24, 10)),
                Box(48, 27, 52, 92),
                Polygon((51, 34), (51, 88), (86, 36)),
                Polygon((49, 40), (49, 78), (20, 40))
            )
        ),
        new(
            "Note",
            Union(
                Ellipse(36, 22, 17, 12, 20),
                Box(44, 24, 52, 86),
                Polygon((44, 86), (52, 86), (78, 64), (78, 52), (52, 72))
            )
        ),
        new(
            "Duck",
            Union(
                Ellipse(46, 36, 34, 20),
                Circle(70, 64, 15),
                Polygon((82, 68), (98, 62), (83, 57)),
                Polygon((14, 40), (4, 60), (26, 48))
            )
        ),
        new(
            "Rocket",
            Union(
                Ellipse(50, 52, 14, 36),
                Polygon((37, 34), (20, 12), (42, 24)),
                Polygon((63, 34), (80, 12), (58, 24)),
                Polygon((43, 18), (57, 18), (50, 2))
            )
        ),
        new(
            "Cactus",
            Union(
                Rod(50, 20, 50, 84, 11),
                Rod(26, 46, 26, 70, 7),
                Rod(26, 46, 50, 46, 7),
                Rod(74, 54, 74, 76, 7),
                Rod(74, 54, 50, 54, 7),
                Polygon((30, 4), (70, 4), (74, 20), (26, 20))
            )
        ),
        new(
            "Butterfly",
            Union(
                Ellipse(32, 62, 20, 24, -25),
                Ellipse(68, 62, 20, 24, 25),
                Ellipse(37, 30, 14, 16, 20),
                Ellipse(63, 30, 14, 16, -20),
                Ellipse(50, 46, 7, 28),
                Ellipse(50, 45, 15, 10),
                Rod(48, 70, 38, 94, 2.5f),
                Rod(52, 70, 62, 94, 2.5f)
            )
        ),
        new(
            "Turtle",
            Union(
                Ellipse(48, 42, 32, 28).Intersection(Box(0, 40, 100, 100)),
                Box(16, 36, 80, 43),
                Circle(86, 50, 9),
                Rod(78, 42, 84, 48, 5),
                Rod(28, 40, 22, 24, 6),
                Rod(66, 40, 72, 24, 6),
                Polygon((18, 42), (6, 36), (18, 37))
            )
        ),
        new(
            "Elephant",
            Union(
                Ellipse(46, 50, 30, 22),
                Circle(74, 62, 16),
                Rod(86, 58, 92, 18, 6),
                Box(24, 12, 34, 40),
                Box(54, 12, 64, 40),
                Ellipse(64, 62, 10, 15),
                Rod(17, 54, 10, 38, 2.5f)
            )
        ),
    ];

    /// <summary>The largest polygon's shell, centred on the drawing box and two units across it.</summary>
    public static Vector2[] Outline(Geometry shape)
    {
        // A lone polygon counts as a collection of one, so the same query serves both it and a
        // shape in several parts. A shape without a polygon gives null here and throws on the next
        // statement.
        var largest = Enumerable
            .Range(0, shape.NumGeometries)
            .Select(shape.GetGeometryN)
            .OfType<Polygon>()
            .MaxBy(polygon => polygon.Area)!;
        // The shell's ring repeats its first point at the end; dropping that leaves a box with
        // four points instead of five.
        return [.. largest.Shell.Coordinates.SkipLast(1).Select(ToUnits)];
    }

    /// <summary>
    /// Maps 0 to -1, 50 to 0 and 100 to 1, so the heart's tip (50, 12) becomes (0, -0.76). Nothing
    /// is clamped.
    /// </summary>
    public static Vector2 ToUnits(Coordinate point) =>
        new(
            (float)(point.X - Silhouette.Box / 2) / (Silhouette.Box / 2),
            (float)(point.Y - Silhouette.Box / 2) / (Silhouette.Box / 2)
        );

    /// <summary>
    /// Parts that lie apart stay separate polygons in the result, of which Outline would keep only
    /// the largest.
    /// </summary>
    private static Geometry Union(params Geometry[] parts) => CascadedPolygonUnion.Union(parts);

    private static Geometry Circle(float x, float y, float radius) =>
        Factory.CreatePoint(new Coordinate(x, y)).Buffer(radius, CircleSegments);

    private static Geometry Ellipse(float x, float y, float radiusX, float radiusY, float degrees = 0)
    {
        // The order matters: scaling and turning work about the origin, so the unit circle is
        // moved to its place last. Positive degrees turn anticlockwise; the rabbit's left ear, at
        // -12, has its top shifted about 5 to the right, towards the other ear.
        var turn = new AffineTransformation()
            .Scale(radiusX, radiusY)
            .Rotate(degrees * Maths.DegreesToRadians)
            .Translate(x, y);
        return turn.Transform(Factory.CreatePoint(new Coordinate(0, 0)).Buffer(1, CircleSegments));
    }

    private static Geometry Box(float left, float bottom, float right, float top) =>
        Polygon((left, bottom), (right, bottom), (right, top), (left, top));

    /// <summary>
    /// The radius is half the thickness, and the round ends reach past both points: the cactus's
    /// trunk, from 20 to 84 with radius 11, is 22 wide and spans 9 to 95.
    /// </summary>
    private static Geometry Rod(float x0, float y0, float x1, float y1, float radius) =>
        Factory.CreateLineString([new Coordinate(x0, y0), new Coordinate(x1, y1)]).Buffer(radius, CircleSegments / 2);

    /// <summary>
    /// The first corner is added again at the end because the factory accepts only a closed ring.
    /// Corners must follow the rim in order, and an empty list throws.
    /// </summary>
    private static Geometry Polygon(params (float X, float Y)[] corners) =>
        Factory.CreatePolygon([.. corners.Append(corners[0]).Select(corner => new Coordinate(corner.X, corner.Y))]);

    private static Geometry Star(float x, float y, float outer, float inner, int points = 5) =>
        Polygon([
            .. Enumerable
                .Range(0, points * 2)
                .Select(i =>
                {
                    // Starts straight up and steps by half the angle between tips. With five
                    // points the step is 36°, so the first tip is at (50, 94) and the next corner,
                    // at 126° on the inner radius, near (38.2, 62.2).
                    float angle = (90 + i * 180f / points) * Maths.DegreesToRadians;
                    // The count of corners is even, so tips and notches still alternate where the
                    // ring closes.
                    float radius = i % 2 == 0 ? outer : inner;
                    return (x + radius * MathF.Cos(angle), y + radius * MathF.Sin(angle));
                }),
        ]);
}
