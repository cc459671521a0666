using System.Collections.Immutable;

namespace ZudaVevoze;

/// <summary>
/// Searches for cuts that leave no two animals on one piece. The strokes it tries run across the play area through
/// the middle of two animals that share a piece, square to them and at a few other angles, and stay clear of every
/// animal, so that a stroke drawn a pixel off does the same.
/// </summary>
public static class CutSolver
{
    /// <summary>How near to an animal a stroke may pass.</summary>
    public const float Clearance = 0.3f;

    /// <summary>Where strokes may run: clear of the interface above and below, and within the screen's sides.</summary>
    public static readonly Rect StrokeArea = new(-3.5f, -4.8f, 7, 9.2f);

    private const int TriedEachStep = 14;
    private static readonly ImmutableArray<float> Angles = [0, 30, 45, 60, 90, 120, 135, 150];

    /// <summary>The strokes, at most <paramref name="cuts"/>, that solve the board, or none when there are none such.</summary>
    public static IReadOnlyList<(Vector2 From, Vector2 To)>? Solve(SliceBoard board, int cuts, Rect strokeArea)
    {
        for (int depth = 0; depth <= cuts; depth++)
        {
            var seen = new HashSet<string>();
            var found = Search(board, depth, strokeArea, seen);
            if (found is not null)
                return found;
        }
        return null;
    }

    private static List<(Vector2, Vector2)>? Search(SliceBoard board, int cuts, Rect strokeArea, HashSet<string> seen)
    {
        if (board.IsSolved)
            return [];
        if (cuts == 0 || !seen.Add($"{cuts}:{Grouping(board)}"))
            return null;
        foreach (var (stroke, cut) in Candidates(board, strokeArea).Take(TriedEachStep))
        {
            var next = board.Clone();
            next.Apply(cut);
            if (Search(next, cuts - 1, strokeArea, seen) is { } rest)
                return [stroke, .. rest];
        }
        return null;
    }

    /// <summary>Strokes that split something, those that part the most crowded animals first.</summary>
    private static IEnumerable<((Vector2, Vector2) Stroke, SliceCut Cut)> Candidates(SliceBoard board, Rect area)
    {
        var crowded = board
            .Pieces.Select(piece => board.AnimalsIn(piece).ToArray())
            .Where(group => group.Length >= 2)
            .ToArray();
        var strokes = new List<(int Parted, (Vector2, Vector2) Stroke)>();
        foreach (var group in crowded)
        foreach (var (a, b) in Pairs(group))
        {
            var (pa, pb) = (board.Animals[a], board.Animals[b]);
            var middle = (pa + pb) / 2;
            var across = MathF.Atan2(pb.Y - pa.Y, pb.X - pa.X) * Maths.RadiansToDegrees + 90;
            foreach (float angle in Angles.Append(across))
            {
                var direction = new Vector2(
                    MathF.Cos(angle * Maths.DegreesToRadians),
                    MathF.Sin(angle * Maths.DegreesToRadians)
                );
                if (Clip(middle, direction, area) is not { } stroke || !IsClear(board, stroke))
                    continue;
                int parted = crowded.Sum(g => Pairs(g).Count(pair => Parts(board, stroke, pair)));
                if (parted > 0)
                    strokes.Add((parted, stroke));
            }
        }
        var tried = new HashSet<(int, int, int, int)>();
        foreach (var (_, stroke) in strokes.OrderByDescending(s => s.Parted))
        {
            if (!tried.Add(Rounded(stroke)))
                continue;
            var cut = board.Plan(stroke.Item1, stroke.Item2);
            if (cut.SplitsAny)
                yield return (stroke, cut);
        }
    }

    private static IEnumerable<(int, int)> Pairs(int[] group) =>
        group.SelectMany((a, i) => group.Skip(i + 1).Select(b => (a, b)));

    private static bool Parts(SliceBoard board, (Vector2 From, Vector2 To) stroke, (int A, int B) pair) =>
        Side(stroke, board.Animals[pair.A]) != Side(stroke, board.Animals[pair.B]);

    private static bool Side((Vector2 From, Vector2 To) stroke, Vector2 point)
    {
        var (d, p) = (stroke.To - stroke.From, point - stroke.From);
        return d.X * p.Y - d.Y * p.X > 0;
    }

    /// <summary>
    /// An animal's figure around the point that decides its piece, as drawn: half its width, and how far it reaches
    /// down to its feet and up to its head. A proved stroke passes beside the figure, so that the player can draw it
    /// without crossing an animal and guessing which side the animal keeps.
    /// </summary>
    public const float FigureHalfWidth = 0.35f;
    public const float FigureBelow = 0.45f;
    public const float FigureAbove = 0.5f;

    private static bool IsClear(SliceBoard board, (Vector2 From, Vector2 To) stroke) =>
        board.Animals.All(animal => DistanceToLine(stroke, animal) > Clearance && BesideFigure(stroke, animal));

    /// <summary>Whether the whole figure lies on one side of the stroke's line.</summary>
    private static bool BesideFigure((Vector2 From, Vector2 To) stroke, Vector2 animal)
    {
        var corners = new[]
        {
            animal + new Vector2(-FigureHalfWidth, -FigureBelow),
            animal + new Vector2(FigureHalfWidth, -FigureBelow),
            animal + new Vector2(FigureHalfWidth, FigureAbove),
            animal + new Vector2(-FigureHalfWidth, FigureAbove),
        };
        bool side = Side(stroke, corners[0]);
        return corners.All(corner => Side(stroke, corner) == side);
    }

    private static float DistanceToLine((Vector2 From, Vector2 To) stroke, Vector2 point)
    {
        var d = Vector2.Normalize(stroke.To - stroke.From);
        var p = point - stroke.From;
        return MathF.Abs(d.X * p.Y - d.Y * p.X);
    }

    /// <summary>The part of the line through a point that lies inside the area, if it is long enough to draw.</summary>
    private static (Vector2, Vector2)? Clip(Vector2 through, Vector2 direction, Rect area)
    {
        var (low, high) = (float.NegativeInfinity, float.PositiveInfinity);
        for (int axis = 0; axis < 2; axis++)
        {
            float start = axis == 0 ? through.X : through.Y;
            float step = axis == 0 ? direction.X : direction.Y;
            var (min, max) = axis == 0 ? (area.X, area.XMax) : (area.Y, area.YMax);
            if (MathF.Abs(step) < 1e-6f)
            {
                if (start < min || start > max)
                    return null;
                continue;
            }
            var (t1, t2) = ((min - start) / step, (max - start) / step);
            (low, high) = (MathF.Max(low, MathF.Min(t1, t2)), MathF.Min(high, MathF.Max(t1, t2)));
        }
        return high - low > 1 ? (through + direction * low, through + direction * high) : null;
    }

    private static (int, int, int, int) Rounded((Vector2 From, Vector2 To) stroke) =>
        ((int)(stroke.From.X * 20), (int)(stroke.From.Y * 20), (int)(stroke.To.X * 20), (int)(stroke.To.Y * 20));

    /// <summary>Which animals share pieces: boards that group them alike need the same cuts, near enough.</summary>
    private static string Grouping(SliceBoard board) =>
        string.Join(
            "|",
            board
                .Pieces.Select(piece => string.Join(",", board.AnimalsIn(piece)))
                .Where(group => group.Contains(','))
                .Order()
        );
}
