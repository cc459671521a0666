using ChaseBoard;

namespace Krin.Content.ChaseBoard;

/// <summary>
/// Makes chase levels from a seed: streets on a grid with some blocks joined, roads out of town as exits, and the
/// pieces placed so that the solver proves the level winnable in about as many moves as the recipe asks.
/// </summary>
public static class BoardGenerator
{
    private const int Attempts = 4000;
    private const float Spacing = 128;
    private const float ExitReach = 0.85f;
    private const float DroppedStreetShare = 0.22f;

    private static readonly (int X, int Y)[] Directions = [(0, 1), (1, 0), (0, -1), (-1, 0)];

    public static BoardPlan Make(BoardRecipe recipe, int seed)
    {
        var random = new Random(seed);
        for (int attempt = 0; attempt < Attempts; attempt++)
        {
            var (neighbours, positions, exits) = Town(recipe.Columns, recipe.Rows, recipe.Exits, random);
            if (Place(recipe, random, neighbours, exits) is not { } layout)
                continue;
            var solver = new ChaseSolver(layout);
            if (
                solver.MovesToWin(recipe.MovesToWin.Most) is { } moves
                && moves >= recipe.MovesToWin.Least
                && IsWonFromTheScreen(layout, recipe.MovesToWin.Most)
            )
                return new BoardPlan(layout, positions, moves);
        }
        throw new InvalidOperationException($"No level within {Attempts} attempts for {recipe}.");
    }

    /// <summary>
    /// Whether the police win within so many moves whichever shortest way to a nearest exit the thief takes: which
    /// of two equal ways he takes follows from the level's neighbour order, which the screen does not show.
    /// </summary>
    public static bool IsWonFromTheScreen(ChaseLayout layout, int moves) =>
        new ChaseSolver(new ChaseTurn(layout, anyNearestWay: true), layout.Start()).MovesToWin(moves) is not null;

    /// <summary>The streets of a town on a grid, some taken out, with roads out of it as the last points.</summary>
    public static (int[][] Neighbours, Vector2[] Positions, int[] Exits) Town(
        int columns,
        int rows,
        int exitCount,
        Random random
    )
    {
        int Index(int x, int y) => y * columns + x;
        var links = Enumerable.Range(0, columns * rows).Select(_ => new List<int>()).ToList();
        var positions = new List<Vector2>();
        for (int y = 0; y < rows; y++)
        for (int x = 0; x < columns; x++)
            positions.Add(new Vector2((x - (columns - 1) / 2f) * Spacing, (y - (rows - 1) / 2f) * Spacing));
        for (int y = 0; y < rows; y++)
        for (int x = 0; x < columns; x++)
            foreach (var (dx, dy) in Directions)
            {
                int nx = x + dx,
                    ny = y + dy;
                if (nx >= 0 && nx < columns && ny >= 0 && ny < rows)
                    links[Index(x, y)].Add(Index(nx, ny));
            }
        DropStreets(links, random);
        var exits = AddExits(columns, rows, exitCount, random, links, positions);
        return ([.. links.Select(list => list.ToArray())], [.. positions], exits);
    }

    // Taking out a few streets makes corners to trap the thief in; the town stays in one piece.
    private static void DropStreets(List<List<int>> links, Random random)
    {
        var streets = links
            .SelectMany((list, a) => list.Where(b => a < b).Select(b => (a, b)))
            .OrderBy(_ => random.Next())
            .Take((int)(links.Sum(list => list.Count) / 2 * DroppedStreetShare))
            .ToList();
        foreach (var (a, b) in streets)
        {
            if (links[a].Count <= 2 || links[b].Count <= 2)
                continue;
            links[a].Remove(b);
            links[b].Remove(a);
            if (!IsConnected(links))
            {
                links[a].Add(b);
                links[b].Add(a);
            }
        }
    }

    private static int[] AddExits(
        int columns,
        int rows,
        int exitCount,
        Random random,
        List<List<int>> links,
        List<Vector2> positions
    )
    {
        var rim = Enumerable
            .Range(0, columns * rows)
            .Where(i => i % columns == 0 || i % columns == columns - 1 || i / columns == 0 || i / columns == rows - 1)
            .OrderBy(_ => random.Next())
            .Take(exitCount)
            .ToList();
        var exits = new List<int>();
        foreach (int edge in rim)
        {
            int x = edge % columns,
                y = edge / columns;
            var outward = new Vector2(
                x == 0 ? -1
                    : x == columns - 1 ? 1
                    : 0,
                x is > 0 && x < columns - 1 ? (y == 0 ? -1 : 1) : 0
            );
            int exit = positions.Count;
            positions.Add(positions[edge] + outward * Spacing * ExitReach);
            links.Add([edge]);
            links[edge].Add(exit);
            exits.Add(exit);
        }
        return [.. exits];
    }

    private static ChaseLayout? Place(BoardRecipe recipe, Random random, int[][] neighbours, int[] exits)
    {
        int inner = recipe.Columns * recipe.Rows;
        int thief = (recipe.Rows / 2) * recipe.Columns + recipe.Columns / 2 - random.Next(2);
        var free = Enumerable.Range(0, inner).Where(i => i != thief).OrderBy(_ => random.Next()).ToList();
        var police = free.Take(recipe.Police).ToArray();
        var rest = free.Skip(recipe.Police).ToList();
        int grandma = recipe.HasGrandma ? rest[0] : -1;
        int box = recipe.HasBox ? rest[1] : -1;
        if (police.Any(p => neighbours[thief].Contains(p)))
            return null;
        return new ChaseLayout(neighbours, exits, police, thief, grandma, box);
    }

    private static bool IsConnected(List<List<int>> links)
    {
        var seen = new HashSet<int> { 0 };
        var queue = new Queue<int>([0]);
        while (queue.TryDequeue(out int point))
            foreach (int next in links[point])
                if (seen.Add(next))
                    queue.Enqueue(next);
        return seen.Count == links.Count;
    }
}
