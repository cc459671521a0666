using System.Collections.Immutable;

namespace CardLanes;

/// <summary>
/// All of the card battle's level content: 48 level rows, the opponent's wave lists, the player's card sequences and
/// the unit numbers that every level shares. The table is fixed; each level's row, waves and cards are made afresh
/// from it when asked for, so that nothing an opening does to them reaches the next.
/// </summary>
[OutlivesClose]
public static class LevelData
{
    public const int Count = 48;

    /// <summary>Every level's row, level 1 first.</summary>
    public static IReadOnlyList<Levels> dataList => [.. Enumerable.Range(1, Count).Select(RowOf)];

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

    /// <summary>Whether a level of this number has a row.</summary>
    public static bool Has(int level) => level is >= 1 and <= Count;

    public static Levels Getdata() => RowOf(Level);

    /// <summary>The current level's wave list.</summary>
    public static Leveldatas[] GetAidata() => WavesOf(Level);

    public static int[] GetPlaydata() => CardsOf(Level);

    /// <summary>The row of any level, for checks over the whole table too.</summary>
    public static Levels RowOf(int level)
    {
        var towers = LevelTable.Towers[level - 1];
        return new Levels
        {
            levelID = level,
            pao1arr = [.. towers.Opponent],
            pao2arr = [.. towers.Player],
            changjID = (level - 1) % 3,
        };
    }

    public static Leveldatas[] WavesOf(int level)
    {
        var row = LevelTable.WaveRows[level - 1];
        return
        [
            .. Enumerable
                .Range(0, row.Length / WaveFields)
                .Select(entry => new Leveldatas
                {
                    interval_time = row[entry * WaveFields],
                    typess = row[entry * WaveFields + 1],
                    num = row[entry * WaveFields + 2],
                    oneup = row[entry * WaveFields + 3],
                    twoup = row[entry * WaveFields + 4],
                }),
        ];
    }

    public static int[] CardsOf(int level) => [.. LevelTable.CardRows[level - 1]];

    private static int Level => MyGameManager.Getinstance.leveNum;

    private const int WaveFields = LevelTable.WaveFields;
}
