namespace DariVavidu3V;

/// <summary>One row of the rope budget table.</summary>
public sealed class RopeBudget
{
    public int LevelID;
    public int TotalRopeLength;
}

/// <summary>The rope budgets of every level, read once a process and kept for every later opening.</summary>
[OutlivesClose]
public static class RopeBudgets
{
    public static CSVDataLoader<RopeBudget> Table => CSVDataLoader<RopeBudget>.Instance;

    /// <summary>The budget of a level, by its position in the table; none when the table lacks it or it is not positive.</summary>
    public static int? For(int levelId, IReadOnlyList<RopeBudget> rows) =>
        levelId >= 1 && levelId <= rows.Count && rows[levelId - 1].TotalRopeLength > 0
            ? rows[levelId - 1].TotalRopeLength
            : null;
}
