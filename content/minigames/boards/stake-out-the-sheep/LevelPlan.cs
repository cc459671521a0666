namespace Krin.Content.StakeOutTheSheep;

/// <summary>A point of the stake grid, counted in grid steps from the board's middle.</summary>
internal readonly record struct Cell(int Column, int Row)
{
    public const float Step = 0.4f;

    public Vector3 Position => new(Column * Step, 0, Row * Step);

    /// <summary>The eight grid points around it: where a ring of stakes goes.</summary>
    public IEnumerable<Cell> Ring
    {
        get
        {
            var centre = this;
            return from column in Enumerable.Range(-1, 3)
                from row in Enumerable.Range(-1, 3)
                where column != 0 || row != 0
                select new Cell(centre.Column + column, centre.Row + row);
        }
    }

    /// <summary>In grid steps, along the longer axis.</summary>
    public int StepsTo(Cell other) => Math.Max(Math.Abs(Column - other.Column), Math.Abs(Row - other.Row));
}

/// <summary>A sheep or a wolf, and whether it first takes a raft.</summary>
internal sealed record Actor(Cell At, bool RaftFirst = false);

/// <summary>A raft that waits at one bank and carries its rider to the other.</summary>
internal sealed record RaftPlan(Cell From, Cell To);

/// <summary>Which lesson a level carries.</summary>
internal enum Lesson
{
    None,
    Planting,
    Haystack,
    Trap,
    Raft,
    Stone,
}

/// <summary>What stands on a level's board. Water runs across it between two rows where there is a river.</summary>
internal sealed record LevelPlan(int Number)
{
    /// <summary>How near to a sheep's way a trap must be ringed, in grid steps.</summary>
    public const float TrapReach = 2;

    public Actor[] Sheep { get; init; } = [];
    public Actor[] Wolves { get; init; } = [];
    public Cell[] Haystacks { get; init; } = [];
    public Cell[] Rocks { get; init; } = [];
    public Cell[] Traps { get; init; } = [];
    public RaftPlan[] Rafts { get; init; } = [];

    /// <summary>The lowest and highest rows of water, if a river crosses the board.</summary>
    public (int Low, int High)? River { get; init; }

    public Lesson Lesson { get; init; }

    public string Name => $"Level{Number:00}";

    /// <summary>Where each sheep heads first: its raft's landing where it rides, and from there its haystack.</summary>
    public IEnumerable<(Cell From, Cell To)> Ways()
    {
        foreach (var (index, sheep) in Sheep.Index())
        {
            if (Haystacks.Length == 0)
                continue;
            var start = sheep.RaftFirst ? Rafts[index % Rafts.Length].To : sheep.At;
            if (sheep.RaftFirst)
                yield return (sheep.At, Rafts[index % Rafts.Length].From);
            yield return (start, Nearest(start));
        }
    }

    /// <summary>The traps that stand in a sheep's way, which a winning plan rings.</summary>
    public IEnumerable<Cell> TrapsInTheWay =>
        Traps.Where(trap => Ways().Any(way => DistanceToWay(trap, way.From, way.To) < TrapReach));

    /// <summary>A plan that wins: a ring of stakes round every wolf and every trap in a sheep's way.</summary>
    public IReadOnlyList<Cell> Stakes =>
        [.. Wolves.Select(wolf => wolf.At).Concat(TrapsInTheWay).SelectMany(centre => centre.Ring).Distinct()];

    /// <summary>
    /// The fewest stakes that pen every sheep's way in, one pen round each group of ways. Stakes hold only side by side,
    /// so a pen is at least as long as the box one step round all that it holds.
    /// </summary>
    public int FewestStakesToPen() => Groupings([.. Ways()]).Min(groups => groups.Sum(BoxRound));

    private static int BoxRound(List<(Cell From, Cell To)> ways)
    {
        var cells = ways.SelectMany(way => new[] { way.From, way.To }).ToList();
        int across = cells.Max(cell => cell.Column) - cells.Min(cell => cell.Column) + 2;
        int along = cells.Max(cell => cell.Row) - cells.Min(cell => cell.Row) + 2;
        return 2 * (across + along);
    }

    /// <summary>Every way of sharing the ways out into groups.</summary>
    private static IEnumerable<List<List<(Cell From, Cell To)>>> Groupings(List<(Cell From, Cell To)> ways)
    {
        if (ways.Count == 0)
        {
            yield return [];
            yield break;
        }
        var (first, rest) = (ways[0], ways[1..]);
        foreach (var groups in Groupings(rest))
        {
            yield return
            [
                [first],
                .. groups,
            ];
            for (int i = 0; i < groups.Count; i++)
                yield return [.. groups[..i], [first, .. groups[i]], .. groups[(i + 1)..]];
        }
    }

    public bool IsWater(int row) => River is var (low, high) && row >= low && row <= high;

    /// <summary>The nearest haystack by straight distance, the earlier of two as near.</summary>
    public Cell Nearest(Cell from) => Haystacks.MinBy(haystack => Vector3.Distance(haystack.Position, from.Position));

    public static float DistanceToWay(Cell point, Cell from, Cell to)
    {
        var (p, a, b) = (Flat(point), Flat(from), Flat(to));
        var along = b - a;
        float share = along == Vector2.Zero ? 0 : Math.Clamp(Vector2.Dot(p - a, along) / along.LengthSquared(), 0, 1);
        return Vector2.Distance(p, a + along * share);
    }

    private static Vector2 Flat(Cell cell) => new(cell.Column, cell.Row);
}
