using ChaseBoard;

namespace Krin.MiniGames.Gridescape.Tests;

/// <summary>How much of one piece's picture another, drawn above it, hides.</summary>
public static class PiecesOnScreen
{
    /// <summary>The share of <paramref name="piece"/>'s box that <paramref name="hiddenBy"/>'s box covers.</summary>
    public static float ShareOf(LayoutRect piece, LayoutRect hiddenBy)
    {
        var (a, b) = (Bounds(piece), Bounds(hiddenBy));
        float width = MathF.Max(0, MathF.Min(a.Max.X, b.Max.X) - MathF.Max(a.Min.X, b.Min.X));
        float height = MathF.Max(0, MathF.Min(a.Max.Y, b.Max.Y) - MathF.Max(a.Min.Y, b.Min.Y));
        return width * height / ((a.Max.X - a.Min.X) * (a.Max.Y - a.Min.Y));
    }

    // A way out's sign is turned to point outwards, so its corners may come in any order.
    private static (Vector2 Min, Vector2 Max) Bounds(LayoutRect rect)
    {
        var corners = rect.WorldCorners.Select(Flat).ToList();
        return (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    /// <summary>
    /// The levels, of those given, on which the hint hand hides part of a point of the board other than the officer's
    /// that it points at, an exit's sign or a piece standing there: "level N: points 3, 7". The hand's picture is taken
    /// as its turned box, each point as the disc of its tile or of a piece, whichever is larger, of which the hand may
    /// graze the rim.
    /// </summary>
    public static List<string> LevelsWhereTheHintHandHidesAPoint(int levels, Action<int> open)
    {
        var hiding = new List<string>();
        for (int level = 1; level <= levels; level++)
        {
            open(level);
            var hint = ChaseBoard.LevelEnter.shouzhi!;
            Assert.True(hint.IsActive, $"level {level}: the hint hand shows before the first touch");
            var hand = hint.Transform.Find("Hand")!.Owner.GetComponent<LayoutRect>()!.WorldCorners;
            var tip = new Vector2(hint.Transform.Position.X, hint.Transform.Position.Y);
            var points = ChaseBoardView.Points;
            var pointed = ChaseBoardView.Police.MinBy(officer =>
                Vector2.Distance(Flat(officer.Transform.Position), tip)
            )!;
            float piece = WorldWidth(pointed.Rect) * 100 / 112 / 2;
            var hidden = points
                .Where(point => point != pointed.NowPoint)
                .Where(point =>
                    DistanceToQuad(Flat(point.Transform.Position), hand)
                    < MathF.Max(piece, WorldWidth(point.Rect) / 2) * (1 - RimShare)
                )
                .Select(point => points.IndexOf(point))
                .ToList();
            if (hidden.Count > 0)
                hiding.Add($"level {level}: points {string.Join(", ", hidden)}");
        }
        return hiding;
    }

    /// <summary>
    /// The levels, of those given, on which the hint hand reaches out of the pavement under the board, over the level's
    /// number and title above it or the tip below it: "level N: 12 px".
    /// </summary>
    public static List<string> LevelsWhereTheHintHandLeavesThePavement(int levels, Action<int> open)
    {
        var leaving = new List<string>();
        for (int level = 1; level <= levels; level++)
        {
            open(level);
            var hint = ChaseBoard.LevelEnter.shouzhi!;
            var hand = Bounds(hint.Transform.Find("Hand")!.Owner.GetComponent<LayoutRect>()!);
            var pavement = Bounds(
                ChaseBoard.LevelEnter.Open!.Owner.Transform.Find("Pavement")!.Owner.GetComponent<LayoutRect>()!
            );
            var outside = Vector2.Max(pavement.Min - hand.Min, hand.Max - pavement.Max);
            float most = MathF.Max(outside.X, outside.Y);
            if (most > 0)
                leaving.Add($"level {level}: {most:0} px");
        }
        return leaving;
    }

    /// <summary>
    /// Whether a hand's picture, as turned and drawn, lies over the round body of a piece, past the rim that it may
    /// graze.
    /// </summary>
    public static bool HandHides(LayoutRect hand, LayoutRect piece)
    {
        var corners = piece.WorldCorners;
        var middle = Flat((corners[0] + corners[2]) / 2);
        float radius =
            WorldWidth(piece)
            / 2
            * Krin.Content.ChaseBoard.BoardArt.TokenDisk
            / Krin.Content.ChaseBoard.BoardArt.TokenSize;
        return DistanceToQuad(middle, hand.WorldCorners) < radius * (1 - RimShare);
    }

    /// <summary>How much of a point's radius the hand may lie over, at its rim, and still leave the point plain to see.</summary>
    private const float RimShare = 0.2f;

    public static Vector2 Flat(Vector3 at) => new(at.X, at.Y);

    private static float WorldWidth(LayoutRect rect) => Vector3.Distance(rect.WorldCorners[0], rect.WorldCorners[3]);

    /// <summary>How far a place lies from a convex four-cornered shape; 0 inside it.</summary>
    private static float DistanceToQuad(Vector2 at, Vector3[] corners)
    {
        var quad = corners.Select(Flat).ToArray();
        bool inside = true;
        float nearest = float.MaxValue;
        float turning = 0;
        for (int i = 0; i < quad.Length; i++)
        {
            var (a, b) = (quad[i], quad[(i + 1) % quad.Length]);
            float cross = (b.X - a.X) * (at.Y - a.Y) - (b.Y - a.Y) * (at.X - a.X);
            if (i == 0)
                turning = MathF.Sign(cross);
            else if (MathF.Sign(cross) != turning)
                inside = false;
            float along = Math.Clamp(Vector2.Dot(at - a, b - a) / Vector2.DistanceSquared(a, b), 0, 1);
            nearest = MathF.Min(nearest, Vector2.Distance(at, a + along * (b - a)));
        }
        return inside ? 0 : nearest;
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

    /// <summary>
    /// The levels, of those given, that the police cannot be sure to win within the moves that their recipe allows
    /// whichever shortest way to a nearest exit the thief takes and wherever the grandma walks: a person sees the
    /// streets, but not the neighbour order that picks between two equal ways.
    /// </summary>
    public static List<string> LevelsNotSureToBeWonFromTheScreen(int levels, Action<int> open)
    {
        var unsure = new List<string>();
        for (int level = 1; level <= levels; level++)
        {
            open(level);
            var layout = new ThiefBoardView().Layout();
            int allowed = Krin.Content.ChaseBoard.ChaseLevels.Recipes[level - 1].MovesToWin.Most;
            var solver = new ChaseSolver(new ChaseTurn(layout, anyNearestWay: true), layout.Start());
            if (solver.MovesToWin(allowed) is null)
                unsure.Add($"level {level}");
        }
        return unsure;
    }
}
