namespace Krin.Content.FillTheGrid;

/// <summary>
/// Makes a level from its plan: a random way through every cell of the rectangle, grown by turning a straight
/// zig-zag over and over; its first cell is the person's, its last the hive's when there is one, and the cell before
/// it the lamb's.
/// </summary>
internal static class LevelMaker
{
    private const int TurnsPerCell = 400;

    public static LevelLayout Make(LevelPlan plan)
    {
        var random = new RandomStream(plan.Seed);
        var way = ZigZag(plan.Columns, plan.Rows);
        for (int turn = 0; turn < TurnsPerCell * way.Count; turn++)
            Backbite(way, plan.Columns, plan.Rows, random);
        int? hive = plan.HasHive ? way[^1] : null;
        if (hive is not null)
            way.RemoveAt(way.Count - 1);
        var puzzle = new GridPuzzle(plan.Columns, plan.Rows, way[0], way[^1], hive);
        var earth = way.Skip(1).SkipLast(1).Where(_ => random.Chance(plan.Earth)).ToHashSet();
        return new LevelLayout(puzzle, way, earth);
    }

    private static List<int> ZigZag(int columns, int rows) =>
        [
            .. Enumerable
                .Range(0, rows)
                .SelectMany(row =>
                    Enumerable
                        .Range(0, columns)
                        .Select(column => row * columns + (row % 2 == 0 ? column : columns - 1 - column))
                ),
        ];

    /// <summary>
    /// Joins an end of the way to a neighbour further along it and reverses the stretch between, which keeps it a way
    /// through every cell.
    /// </summary>
    private static void Backbite(List<int> way, int columns, int rows, RandomStream random)
    {
        bool fromStart = random.Chance(0.5f);
        if (!fromStart)
            way.Reverse();
        var grid = new GridPuzzle(columns, rows, 0, 0);
        var neighbours = grid.Neighbours(way[0]).ToList();
        int index = way.IndexOf(random.Pick(neighbours));
        if (index > 1)
            way.Reverse(0, index);
        if (!fromStart)
            way.Reverse();
    }
}
