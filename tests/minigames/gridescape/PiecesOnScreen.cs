using ChaseBoard;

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

    /// <summary>
    /// The levels, of those given, on which the hint hand points at an officer whose step begins no quickest sure win:
    /// "level N: officer K of M". The officer pointed at is the one nearest the hand.
    /// </summary>
    public static List<string> LevelsWhereTheHintPointsAtTheWrongOfficer(int levels, Action<int> open)
    {
        var wrong = new List<string>();
        for (int level = 1; level <= levels; level++)
        {
            open(level);
            var layout = new ThiefBoardView().Layout();
            var turn = new ChaseTurn(layout);
            var solver = new ChaseSolver(turn, layout.Start());
            int fewest = solver.MovesToWin(12) ?? throw new InvalidOperationException($"level {level} has no win");
            var hand = ChaseBoard.LevelEnter.shouzhi!.Transform.Position;
            var police = ChaseBoardView.Police;
            var pointed = police.MinBy(officer => Vector3.Distance(officer.Transform.Position, hand))!;
            int from = ChaseBoardView.Points.IndexOf(pointed.NowPoint!);
            // The moves are listed before any is played: playing one sets the board that the listing walks.
            bool begins = turn.PoliceMoves(layout.Start())
                .ToList()
                .Where(move => move.From == from)
                .Any(move =>
                    turn.Play(layout.Start(), move)
                        .All(outcome =>
                            outcome is TurnOutcome.Caught
                            || outcome is TurnOutcome.Goes goes && solver.MovesToWin(goes.Next, fewest - 1) is not null
                        )
                );
            if (!begins)
                wrong.Add($"level {level}: officer {police.IndexOf(pointed) + 1} of {police.Count}");
        }
        return wrong;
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
