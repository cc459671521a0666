namespace ZuriredOdarir;

/// <summary>What a level asks for: how many wolves and sheep, and how many fences its smallest cut needs.</summary>
public sealed record LevelPlan(int Wolves, int Sheep, int Fences, int Walls);

/// <summary>Makes boards from a seed: rows of stone walls, then wolves and sheep, kept when the solver's cut is as planned.</summary>
public static class LevelMaker
{
    public const int Rows = 14;

    private const int Attempts = 20000;
    private const int LongestWall = 7;

    /// <summary>The first board of the plan that the seed gives.</summary>
    /// <exception cref="InvalidOperationException">No such board within many attempts.</exception>
    public static Board Make(LevelPlan plan, int seed)
    {
        var random = new Random(seed);
        for (int attempt = 0; attempt < Attempts; attempt++)
        {
            var board = Attempt(plan, random);
            if (board is not null && FenceSolver.SmallestCut(board)?.Length == plan.Fences)
                return board;
        }
        throw new InvalidOperationException($"No board of {plan} comes from seed {seed}.");
    }

    private static Board? Attempt(LevelPlan plan, Random random)
    {
        var stones = new HashSet<int>();
        for (int wall = 0; wall < plan.Walls; wall++)
            AddWall(stones, random);
        var taken = new HashSet<int>(stones);
        var pieces = new List<int>();
        var wolves = Place(plan.Wolves, taken, pieces, random);
        var sheep = Place(plan.Sheep, taken, pieces, random);
        if (wolves is null || sheep is null || wolves.Any(wolf => sheep.Any(one => Distance(wolf, one) < 6)))
            return null;
        return new Board(Rows, stones, wolves, sheep);
    }

    private static void AddWall(HashSet<int> stones, Random random)
    {
        int length = random.Next(2, LongestWall + 1);
        bool isAcross = random.Next(2) == 0;
        int column = random.Next(Board.Columns - (isAcross ? length : 0));
        int row = random.Next(Rows - (isAcross ? 0 : length));
        for (int step = 0; step < length; step++)
            stones.Add(isAcross ? row * Board.Columns + column + step : (row + step) * Board.Columns + column);
    }

    /// <summary>Pieces cover their cell and the one above, and stand apart from each other.</summary>
    private static List<int>? Place(int count, HashSet<int> taken, List<int> pieces, Random random)
    {
        var placed = new List<int>();
        for (int tries = 0; placed.Count < count && tries < 200; tries++)
        {
            int cell = random.Next(Board.Columns * (Rows - 1));
            int above = cell + Board.Columns;
            if (taken.Contains(cell) || taken.Contains(above) || pieces.Any(other => Distance(other, cell) < 3))
                continue;
            placed.Add(cell);
            pieces.Add(cell);
            taken.UnionWith([cell, above]);
        }
        return placed.Count == count ? placed : null;
    }

    private static int Distance(int a, int b) =>
        Math.Abs(a % Board.Columns - b % Board.Columns) + Math.Abs(a / Board.Columns - b / Board.Columns);
}
