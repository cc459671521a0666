namespace Krin.World;

/// <summary>
/// A search over a walkability grid between orthogonal neighbours. Its lists are never cleared, so a maze serves
/// one search.
/// </summary>
[Patchable]
public class Maze
{
    public const int STEP = 10;
    public const int OBLIQUE = 14;

    public Maze(int[,] maze)
    {
        MazeArray = maze;
        OpenList = new List<Point>(maze.Length);
        CloseList = new List<Point>(maze.Length);
    }

    public int[,] MazeArray { get; }
    public List<Point> OpenList { get; }
    public List<Point> CloseList { get; }

    /// <summary>The node at the end, whose parents lead back to the start; null when there is no way.</summary>
    public Point? FindPath(Point start, Point end, bool IsIgnoreCorner)
    {
        OpenList.Add(start);
        while (OpenList.Count > 0)
        {
            var current = ListHelper.MinPoint(OpenList)!;
            OpenList.Remove(current);
            CloseList.Add(current);
            foreach (var next in SurrroundPoints(current, IsIgnoreCorner))
                Reach(current, next, end);
            if (ListHelper.Get(OpenList, end) is { } found)
                return found;
        }
        return null;
    }

    public bool CanReach(int x, int y) => MazeArray[x, y] == 0;

    /// <summary>Walkable, not yet closed and one orthogonal step from the start; corners make no difference.</summary>
    public bool CanReach(Point start, int x, int y, bool IsIgnoreCorner) =>
        CanReach(x, y) && !ListHelper.Exists(CloseList, x, y) && Math.Abs(x - start.X) + Math.Abs(y - start.Y) == 1;

    public List<Point> SurrroundPoints(Point point, bool IsIgnoreCorner)
    {
        var around = new List<Point>();
        for (int x = point.X - 1; x <= point.X + 1; x++)
        for (int y = point.Y - 1; y <= point.Y + 1; y++)
        {
            bool inside = x >= 0 && y >= 0 && x < MazeArray.GetLength(0) && y < MazeArray.GetLength(1);
            if (inside && CanReach(point, x, y, IsIgnoreCorner))
                around.Add(new Point(x, y));
        }
        return around;
    }

    private void Reach(Point current, Point next, Point end)
    {
        int g = current.G + OBLIQUE;
        if (ListHelper.Get(OpenList, next) is { } open)
        {
            if (g >= open.G)
                return;
            (open.ParentPoint, open.G) = (current, g);
            open.CalcF();
            return;
        }
        (next.ParentPoint, next.G) = (current, g);
        next.H = STEP * (Math.Abs(next.X - end.X) + Math.Abs(next.Y - end.Y));
        next.CalcF();
        OpenList.Add(next);
    }
}
