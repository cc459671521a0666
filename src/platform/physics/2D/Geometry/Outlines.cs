/*
 * Turns outlines into convex pieces within the corner limit. Fill strips repeated corners, then
 * passes a lone convex outline straight through. Anything else is combined into one area and cut
 * into triangles, which Merge greedily joins again. Merging relies on counter-clockwise corners,
 * which CornersOf provides.
 */
using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Utilities;
using NetTopologySuite.Operation.Overlay;
using NetTopologySuite.Operation.OverlayNG;
using NetTopologySuite.Triangulate.Polygon;

namespace Krin.Engine.Physics;

/// <summary>Cuts any closed outlines, crossing or nested, into convex pieces. An outline inside another is a hole.</summary>
internal static class Outlines
{
    private const float SamePoint = 1e-4f;

    public static IEnumerable<Convex2D> Fill(IEnumerable<Vector2[]> paths)
    {
        List<Vector2[]> outlines = [.. paths.Select(WithoutRepeats).Where(path => path.Length >= 3)];
        if (outlines.Count == 0)
            return [];
        // Polygon may reverse its argument in place, which here touches just the copy that
        // WithoutRepeats made.
        if (outlines is [var only] && Convex2D.Polygon(only) is var piece && IsOnePiece(piece.Points))
            return [piece];

        // Symmetric difference keeps what an odd number of outlines cover: a 4 by 4 square inside
        // a 10 by 10 one leaves an area of 84, and a third outline inside that hole is solid
        // again.
        var area = outlines
            .Select(Region)
            .Aggregate((a, b) => OverlayNGRobust.Overlay(a, b, SpatialFunction.SymDifference));
        var triangles = PolygonExtracter.GetPolygons(ConstrainedDelaunayTriangulator.Triangulate(area));
        return Merge([.. triangles.Select(CornersOf)]).Select(Convex2D.Polygon);
    }

    /// <summary>
    /// The last point is compared with the first, so a path that repeats its start to close itself
    /// loses the repeat.
    /// </summary>
    private static Vector2[] WithoutRepeats(Vector2[] path) =>
        [.. path.Where((point, i) => Vector2.Distance(point, path[(i + 1) % path.Length]) > SamePoint)];

    private static Geometry Region(Vector2[] outline) =>
        GeometryFixer.Fix(
            new Polygon(
                new LinearRing([.. outline.Append(outline[0]).Select(point => new Coordinate(point.X, point.Y))])
            )
        );

    /// <summary>
    /// A triangle's ring has four coordinates, the last repeating the first, so three are taken.
    /// </summary>
    private static Vector2[] CornersOf(Geometry triangle) =>
        Convex2D
            .Polygon([.. triangle.Coordinates[..3].Select(corner => new Vector2((float)corner.X, (float)corner.Y))])
            .Points;

    /// <summary>Every corner lies on or left of every side, which a star that only ever turns left fails.</summary>
    private static bool IsOnePiece(Vector2[] outline) =>
        outline.Length <= Convex2D.MostCorners
        && outline
            .Index()
            .All(from =>
                outline.All(point =>
                    Planar.Cross(outline[(from.Index + 1) % outline.Length] - from.Item, point - from.Item) >= 0
                )
            );

    /// <summary>Joins neighbours while the result stays convex: fewer pieces have fewer seams to snag on.</summary>
    private static IEnumerable<Vector2[]> Merge(List<Vector2[]?> pieces)
    {
        var owners = new Dictionary<(Vector2 From, Vector2 To), int>();
        for (var index = 0; index < pieces.Count; index++)
        {
            var piece = pieces[index]!;
            foreach (var (from, to) in Sides(piece))
            {
                // Neighbours that both run counter-clockwise walk their shared side in opposite
                // directions, hence the lookup with the ends swapped. A neighbour already absorbed
                // is null and is skipped.
                if (
                    owners.TryGetValue((to, from), out var owner)
                    && pieces[owner] is { } neighbour
                    && Join(piece, neighbour, from, to) is var joined
                    && IsOnePiece(joined)
                )
                    (piece, pieces[owner]) = (joined, null);
            }
            pieces[index] = piece;
            // Registers the joined outline's sides under this index, replacing entries that
            // pointed to absorbed pieces, so later pieces can find it.
            foreach (var side in Sides(piece))
                owners[side] = index;
        }
        return pieces.OfType<Vector2[]>();
    }

    private static (Vector2 From, Vector2 To)[] Sides(Vector2[] outline) =>
        [.. outline.Select((corner, i) => (corner, outline[(i + 1) % outline.Length]))];

    /// <summary>
    /// Each part drops its last corner, which the other part supplies: a, b, c and b, a, d joined
    /// over a to b give b, c, a, d.
    /// </summary>
    private static Vector2[] Join(Vector2[] piece, Vector2[] neighbour, Vector2 from, Vector2 to) =>
        [.. StartingAt(piece, to)[..^1], .. StartingAt(neighbour, from)[..^1]];

    private static Vector2[] StartingAt(Vector2[] outline, Vector2 corner)
    {
        var first = Array.IndexOf(outline, corner);
        return [.. outline[first..], .. outline[..first]];
    }
}
