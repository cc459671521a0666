using RuzoZoDuza;

namespace Krin.Content.DrawTheArmy;

/// <summary>
/// Makes the 48 levels from one seed: a path from the unit that wins, laid first, then boxes off the path that
/// weaken or stop the unit. Later levels are larger, their paths longer and their enemies closer to the best.
/// </summary>
public static class LevelMaker
{
    public const int Count = GameData.Levels;
    private const uint Seed = 279;

    public static IReadOnlyList<LevelPlan> All { get; } = [.. Enumerable.Range(1, Count).Select(Make)];

    private static LevelPlan Make(int id)
    {
        var random = new Steps(Seed * 7919u + (uint)id);
        var (rows, columns) = SizeOf(id);
        var player = Catalogue.Players[(id - 1) % Catalogue.Players.Count].Kind;
        var enemy = Catalogue.Enemies[(id - 1) % Catalogue.Enemies.Count];
        var grid = new PropName?[rows, columns];
        var start = id == 1 ? (0, 0) : (rows - 1, random.Below(columns));
        int length = id == 1 ? 4 : Math.Min(3 + id / 3, rows * columns * 3 / 5);
        var path = Walk(start, length, rows, columns, random, straight: id == 1);
        grid[start.Item1, start.Item2] = player;
        int atk = Catalogue.StartAtk(player);
        foreach (var (step, (row, column)) in path.Index().Skip(1))
        {
            var prop = OnPath(id, step, atk, random);
            grid[row, column] = prop;
            atk = Catalogue.Apply(prop, atk);
        }
        FillOffPath(id, grid, random);
        var kinds = new PropName[rows, columns];
        for (int row = 0; row < rows; row++)
        for (int column = 0; column < columns; column++)
            kinds[row, column] = grid[row, column]!.Value;
        int margin = (int)(atk * 0.25f * (Count - id) / (Count - 1));
        int enemyAtk = Math.Max(atk - margin, Catalogue.StartAtk(player) + 1);
        float scale = 1 + 0.6f * (id - 1) / (Count - 1);
        return new LevelPlan(id, kinds, path, player, enemy.Kind, enemyAtk, scale, !enemy.Ranged);
    }

    /// <summary>Small grids beside the battle for the first levels, then taller and wider ones below it.</summary>
    private static (int Rows, int Columns) SizeOf(int id) =>
        id switch
        {
            1 => (2, 4),
            <= 4 => (3, 3),
            <= 8 => (4, 4),
            <= 20 => (6, 4),
            <= 34 => (6, 5),
            _ => (7, 6),
        };

    /// <summary>A path of boxes that never crosses itself, found by search with random turns.</summary>
    private static List<(int, int)> Walk(
        (int, int) start,
        int length,
        int rows,
        int columns,
        Steps random,
        bool straight
    )
    {
        if (straight)
            return [.. Enumerable.Range(0, length).Select(column => (0, column))];
        var path = new List<(int, int)> { start };
        if (!Extend(path, length, rows, columns, random))
            throw new InvalidOperationException("No path of that length fits the grid.");
        return path;
    }

    private static bool Extend(List<(int Row, int Column)> path, int length, int rows, int columns, Steps random)
    {
        if (path.Count == length)
            return true;
        var (row, column) = path[^1];
        (int, int)[] next = [(row - 1, column), (row + 1, column), (row, column - 1), (row, column + 1)];
        random.Shuffle(next);
        foreach (var (r, c) in next)
        {
            if (r < 0 || c < 0 || r >= rows || c >= columns || path.Contains((r, c)))
                continue;
            path.Add((r, c));
            if (Extend(path, length, rows, columns, random))
                return true;
            path.RemoveAt(path.Count - 1);
        }
        return false;
    }

    /// <summary>A prop that the winning path takes: weapons and additions, multiplication from level 6, and later a loss worth taking.</summary>
    private static PropName OnPath(int id, int step, int atk, Steps random)
    {
        if (id == 1)
            return PropName.Weapon_1 + (step - 1);
        if (id == 6 && step == 2)
            return PropName.BuffArray_4;
        if (id >= 12 && step > 2 && random.Below(5) == 0)
            return random.Below(2) == 0 ? PropName.ReducedManaArray_1 : PropName.Barrier_1;
        // Level 7 teaches division, so nothing on it multiplies.
        if (id is 6 or >= 8 && atk < 400 && random.Below(4) == 0)
            return random.Below(3) == 0 ? PropName.BuffArray_5 : PropName.BuffArray_4;
        PropName[] adds =
        [
            PropName.BuffArray_1,
            PropName.BuffArray_2,
            PropName.BuffArray_3,
            PropName.Weapon_1,
            PropName.Weapon_2,
            PropName.Weapon_3,
            PropName.Weapon_4,
        ];
        return adds[random.Below(Math.Min(adds.Length, 3 + id / 6))];
    }

    /// <summary>Boxes off the path: losses of every kind, some small gains, and from level 10 stones and gaps.</summary>
    private static void FillOffPath(int id, PropName?[,] grid, Steps random)
    {
        PropName[] harm =
        [
            PropName.ReducedManaArray_1,
            PropName.ReducedManaArray_2,
            PropName.ReducedManaArray_3,
            PropName.Barrier_1,
            PropName.Barrier_2,
            PropName.Barrier_3,
            PropName.ReducedManaArray_4,
            PropName.ReducedManaArray_5,
        ];
        (int Row, int Column)? last = null;
        for (int row = 0; row < grid.GetLength(0); row++)
        for (int column = 0; column < grid.GetLength(1); column++)
        {
            if (grid[row, column] is not null)
                continue;
            int roll = random.Below(10);
            grid[row, column] =
                id >= 10 && roll == 0 ? PropName.Stone
                : id >= 14 && roll == 1 ? PropName.Null
                : id >= 3 && roll <= 3 ? PropName.BuffArray_1
                : harm[random.Below(Math.Min(harm.Length, 2 + id / 5))];
            if (grid[row, column] != PropName.Stone)
                last = (row, column);
        }
        // The division tutorial points at the last box that multiplies or divides: one divides here.
        if (id >= 7 && last is var (lastRow, lastColumn))
            grid[lastRow, lastColumn] = PropName.ReducedManaArray_4;
    }

    /// <summary>A small generator of its own, so that the levels are the same on every machine.</summary>
    private sealed class Steps(uint seed)
    {
        private uint state = seed == 0 ? 1 : seed;

        public int Below(int bound)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            return (int)(state % (uint)bound);
        }

        public void Shuffle<T>(T[] items)
        {
            for (int i = items.Length - 1; i > 0; i--)
            {
                int j = Below(i + 1);
                (items[i], items[j]) = (items[j], items[i]);
            }
        }
    }
}
