namespace CrowDrinkWater;

/// <summary>
/// The draw of the next material of a level: its kind from the level's sequence, its count from the level's counts,
/// then at random once either runs out. Both sides draw from the one sequence, in order.
/// </summary>
public static class MaterialDraw
{
    /// <summary>Levels below this one have counts for their first draws.</summary>
    public const int FirstLevelWithoutCounts = 9;

    private const int LeastCount = 1;
    private const int CountBound = 6;

    /// <summary>Counts this high are turned into one, so that one piece is the likeliest.</summary>
    private const int FirstTooMany = 4;

    /// <summary>The draw at <paramref name="index"/>; the index moves on while the sequence lasts.</summary>
    public static Vector2 Next(int level, int[] sequence, int[]? counts, ref int index, Func<int, int, int> random)
    {
        int count =
            level < FirstLevelWithoutCounts && counts is not null && index < counts.Length
                ? counts[index]
                : random(LeastCount, CountBound);
        if (count >= FirstTooMany)
            count = LeastCount;
        int type;
        if (index < sequence.Length)
            type = sequence[index++];
        else
            type = sequence[random(0, sequence.Length)];
        return new Vector2(type, count);
    }
}
