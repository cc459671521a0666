namespace CrowDrinkWater;

/// <summary>The 54 levels, their material sequences and, for the first eight, the piece counts of their first draws.</summary>
public static class LevelData
{
    public static readonly List<Levels> dataList = [.. LevelTable.Rows.Select(row => row.Record)];

    public static readonly List<int[]> playdataList = [.. LevelTable.Rows.Select(row => ParseSequence(row.Sequence))];

    public static readonly List<int[]> numbers = [.. LevelTable.Counts];

    public static int Count => dataList.Count;

    public static bool Has(int level) => level >= 1 && level <= Count;

    /// <summary>The record of the level being played.</summary>
    public static Levels Getdata() => RowOf(Level);

    public static int[] GetPlaydata() => SequenceOf(Level);

    /// <summary>The counts of the level being played; only levels 1 to 8 have them.</summary>
    public static int[] Getnum() => CountsOf(Level);

    public static Levels RowOf(int level) => dataList[level - 1];

    public static int[] SequenceOf(int level) => playdataList[level - 1];

    /// <summary>The counts of a level; only levels 1 to 8 have them.</summary>
    public static int[] CountsOf(int level) => numbers[level - 1];

    private static int Level => MyGameManager.Getinstance.leveNum;

    private static int[] ParseSequence(string sequence) =>
        [.. sequence.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)];
}
