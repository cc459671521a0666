using Krin.Content.ChaseBoard;
using ZaVuvediRidaviz;

namespace Krin.Content.ChaseThroughTraffic;

/// <summary>
/// How large the town's pieces are drawn. A piece stands on its point with most of its picture above it, so on a
/// board whose points stand close a full-sized piece hides the street up to the point above it, and a person can no
/// longer tell which points are joined.
/// </summary>
public static class StandingPieces
{
    // How much of a street shows at the least, beyond the tiles and the pieces on its two ends.
    private const float StreetShowing = 24;

    private static float TileRadius => BoardArt.Paving.Rect.Size.X / 2;

    /// <summary>
    /// The width of a piece's square: the full size, or the largest at which every street between two points in town
    /// still shows, with pieces standing on both its ends.
    /// </summary>
    public static float Width(int[][] neighbours, Vector2[] positions, Func<int, bool> isExit)
    {
        var streets = neighbours
            .SelectMany((list, a) => list.Where(b => a < b && !isExit(a) && !isExit(b)).Select(b => (a, b)))
            .Select(street => (From: positions[street.a], To: positions[street.b]))
            .ToList();
        float width = BoardArt.TokenSize;
        while (width > 1 && streets.Any(street => Showing(street.From, street.To, width) < StreetShowing))
            width--;
        return width;
    }

    /// <summary>How much of the street from one point to another shows between what stands on its ends.</summary>
    private static float Showing(Vector2 from, Vector2 to, float width)
    {
        var way = Vector2.Normalize(to - from);
        return Vector2.Distance(from, to)
            - MathF.Max(TileRadius, Reach(way, width))
            - MathF.Max(TileRadius, Reach(-way, width));
    }

    /// <summary>How far above its point the middle of a standing piece's body is.</summary>
    public static float BodyRise(float width) => ChessManager.PieceScale * (0.5f - ChessManager.PiecePivot.Y) * width;

    // How far along the street, from a point, the round body of a piece standing there reaches. The body's middle
    // stands above the point, so it reaches far up a street, and little down one.
    private static float Reach(Vector2 way, float width)
    {
        float rise = BodyRise(width);
        float radius = ChessManager.PieceScale * width / 2 * BoardArt.TokenDisk / BoardArt.TokenSize;
        return way.Y * rise + MathF.Sqrt(radius * radius - rise * way.X * (rise * way.X));
    }
}
