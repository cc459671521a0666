namespace Krin.MiniGames.Gridescape.Tests;

/// <summary>How much of one piece's picture another, drawn above it, hides.</summary>
public static class PiecesOnScreen
{
    /// <summary>The share of <paramref name="piece"/>'s box that <paramref name="hiddenBy"/>'s box covers.</summary>
    public static float ShareOf(LayoutRect piece, LayoutRect hiddenBy)
    {
        var (a, b) = (piece.WorldCorners, hiddenBy.WorldCorners);
        float width = MathF.Max(0, MathF.Min(a[2].X, b[2].X) - MathF.Max(a[0].X, b[0].X));
        float height = MathF.Max(0, MathF.Min(a[2].Y, b[2].Y) - MathF.Max(a[0].Y, b[0].Y));
        return width * height / ((a[2].X - a[0].X) * (a[2].Y - a[0].Y));
    }

    /// <summary>
    /// The levels, of those given, on which the hint hand hides part of an exit sign: "level N: K exits". Turned
    /// pictures are taken by the box around all four corners.
    /// </summary>
    public static List<string> LevelsWhereTheHintHandCoversAnExit(int levels, Action<int> open)
    {
        var covering = new List<string>();
        for (int level = 1; level <= levels; level++)
        {
            open(level);
            var hint = ChaseBoard.LevelEnter.shouzhi!;
            Assert.True(hint.IsActive, $"level {level}: the hint hand shows before the first touch");
            var hand = Box(hint.Transform.Find("Hand")!.Owner.GetComponent<LayoutRect>()!);
            int covered = ChaseBoard.PointManager.instance!.endPoint.Count(exit => Overlaps(hand, Box(exit.Rect)));
            if (covered > 0)
                covering.Add($"level {level}: {covered} exits");
        }
        return covering;
    }

    private static (Vector2 Least, Vector2 Most) Box(LayoutRect rect)
    {
        var corners = rect.WorldCorners.Select(corner => new Vector2(corner.X, corner.Y)).ToList();
        return (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    private static bool Overlaps((Vector2 Least, Vector2 Most) a, (Vector2 Least, Vector2 Most) b)
    {
        var size = Vector2.Min(a.Most, b.Most) - Vector2.Max(a.Least, b.Least);
        return size.X > 1 && size.Y > 1;
    }
}
