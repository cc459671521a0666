namespace Krin.World;

/// <summary>Lists of search nodes, matched by their coordinates and never by identity.</summary>
[Patchable]
public static class ListHelper
{
    public static bool Exists(List<Point> points, Point point) => Exists(points, point.X, point.Y);

    public static bool Exists(List<Point> points, int x, int y) => points.Exists(p => p.X == x && p.Y == y);

    public static Point? Get(List<Point> points, Point point) => points.Find(p => p.X == point.X && p.Y == point.Y);

    public static void Add(List<Point> points, int x, int y) => points.Add(new Point(x, y));

    /// <summary>The first point in list order whose F is smallest.</summary>
    public static Point? MinPoint(List<Point> points) => points.OrderBy(p => p.F).FirstOrDefault();
}
