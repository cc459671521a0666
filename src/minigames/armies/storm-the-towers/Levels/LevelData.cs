using System.Collections.Immutable;

namespace CardLanes;

/// <summary>
/// All of the card battle's level content: 48 level rows, the opponent's wave lists, the player's card sequences and
/// the unit numbers that every level shares. Built once, when first used.
/// </summary>
[OutlivesClose]
public static class LevelData
{
    public const int Count = 48;

    public static readonly List<Levels> dataList = BuildRows();
    private static readonly List<Leveldatas[]> aidataList = BuildWaves();

    public static readonly ImmutableArray<int> getbingHp = [50, 75, 100];
    public static readonly ImmutableArray<int> getbingAttack = [15, 20, 25];
    public static readonly ImmutableArray<int> getlongHp = [150, 240, 360];
    public static readonly ImmutableArray<int> getlongAttack = [50, 80, 120];
    public static readonly ImmutableArray<int> getshooterHp = [30, 40, 50];
    public static readonly ImmutableArray<int> getshooterAttack = [15, 20, 25];
    public static readonly ImmutableArray<int> getgaintHp = [250, 360, 450];
    public static readonly ImmutableArray<int> getgaintAttack = [50, 80, 120];
    public static readonly ImmutableArray<float> getspeeds = [1.5f, 1.5f, 1.0f, 1.0f];
    public static readonly ImmutableArray<float> getAttackTime = [1.2f, 2.0f, 0.5f, 1.0f];
    public static readonly ImmutableArray<float> getAttackDistance = [10, 50, 15, 50];

    private static readonly List<int[]> playdataList = [.. LevelTable.CardRows];

    /// <summary>Whether a level of this number has a row.</summary>
    public static bool Has(int level) => level is >= 1 and <= Count;

    public static Levels Getdata() => dataList[Index];

    /// <summary>The current level's wave list; callers copy it and never change the entries.</summary>
    public static Leveldatas[] GetAidata() => aidataList[Index];

    public static int[] GetPlaydata() => playdataList[Index];

    /// <summary>The wave list and card sequence of any level, for checks over the whole table.</summary>
    public static Levels RowOf(int level) => dataList[level - 1];

    public static Leveldatas[] WavesOf(int level) => aidataList[level - 1];

    public static int[] CardsOf(int level) => playdataList[level - 1];

    private static int Index => MyGameManager.Getinstance.leveNum - 1;

    private static List<Levels> BuildRows() =>
        [
            .. LevelTable.Towers.Select(
                (towers, index) =>
                    new Levels
                    {
                        levelID = index + 1,
                        pao1arr = towers.Opponent,
                        pao2arr = towers.Player,
                        changjID = index % 3,
                    }
            ),
        ];

    private static List<Leveldatas[]> BuildWaves() =>
        [
            .. LevelTable.WaveRows.Select(row =>
                Enumerable
                    .Range(0, row.Length / WaveFields)
                    .Select(entry => new Leveldatas
                    {
                        interval_time = row[entry * WaveFields],
                        typess = row[entry * WaveFields + 1],
                        num = row[entry * WaveFields + 2],
                        oneup = row[entry * WaveFields + 3],
                        twoup = row[entry * WaveFields + 4],
                    })
                    .ToArray()
            ),
        ];

    private const int WaveFields = LevelTable.WaveFields;
}
