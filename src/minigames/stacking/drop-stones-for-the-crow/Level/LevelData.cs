using System.Collections.Immutable;

namespace CrowDrinkWater;

/// <summary>
/// The 54 levels, their material sequences and, for the first eight, the piece counts of their first draws: data of
/// the program that no opening changes, so a sequence or counts handed out are a copy of the table's.
/// </summary>
public static class LevelData
{
    public static readonly ImmutableList<Levels> dataList = [.. LevelTable.Rows.Select(row => row.Record)];

    public static readonly ImmutableList<ImmutableArray<int>> playdataList =
    [
        .. LevelTable.Rows.Select(row => ParseSequence(row.Sequence)),
    ];

    public static readonly ImmutableList<ImmutableArray<int>> numbers = [.. LevelTable.Counts];

    public static int Count => dataList.Count;

    public static bool Has(int level) => level >= 1 && level <= Count;

    /// <summary>The record of the level being played.</summary>
    public static Levels Getdata() => RowOf(Level);

    public static int[] GetPlaydata() => SequenceOf(Level);

    /// <summary>The counts of the level being played; only levels 1 to 8 have them.</summary>
    public static int[] Getnum() => CountsOf(Level);

    public static Levels RowOf(int level) => dataList[level - 1];

    public static int[] SequenceOf(int level) => [.. playdataList[level - 1]];

    /// <summary>The counts of a level; only levels 1 to 8 have them.</summary>
    public static int[] CountsOf(int level) => [.. numbers[level - 1]];

    private static int Level => MyGameManager.Getinstance.leveNum;

    private static ImmutableArray<int> ParseSequence(string sequence) =>
        [.. sequence.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)];
}
