/*
 * Turns a fixed table of numbers into the level rows that the hole games play from. Rows walks the
 * level numbers from 1, takes each level's five settings from the entry at level - 1, and passes
 * them on by position, so the order of the columns must match the constructor of Levels. The map
 * type is not stored but worked out from the level number: levels 5 to 8 give 0, level 20 gives 15
 * / 4 = 3, and level 21 wraps round to 0. Each call builds its whole list at once, and the boss
 * type is 0 in every row.
 */
using System.Collections.Immutable;

namespace Krin.MiniGames.Arena.Holes;

/// <summary>The 64 levels of the hole games, one row each in level order.</summary>
public static class HoleTable
{
    /// <summary>Time, start size, boss life, weapon kinds and growth cap of levels 1 to 64.</summary>
    private static readonly ImmutableArray<ImmutableArray<int>> Settings =
    [
        [25, 1, 150, 2, 2],
        [30, 1, 180, 3, 3],
        [25, 1, 200, 4, 4],
        [30, 1, 270, 4, 4],
        [30, 2, 500, 5, 5],
        [25, 2, 450, 1, 2],
        [30, 2, 450, 2, 3],
        [30, 2, 500, 3, 4],
        [30, 3, 600, 4, 5],
        [30, 4, 700, 5, 5],
        [30, 1, 1000, 6, 6],
        [30, 4, 750, 2, 4],
        [30, 4, 1200, 3, 4],
        [30, 4, 2500, 4, 6],
        [30, 4, 2800, 5, 6],
        [30, 3, 1500, 6, 5],
        [30, 2, 900, 3, 4],
        [30, 2, 2000, 7, 7],
        [30, 6, 2500, 5, 6],
        [30, 6, 2800, 3, 6],
        [30, 2, 800, 4, 5],
        [30, 2, 1000, 3, 5],
        [30, 3, 1800, 5, 6],
        [30, 2, 2000, 8, 8],
        [30, 2, 1700, 5, 6],
        [30, 2, 1500, 7, 7],
        [30, 2, 2000, 7, 7],
        [35, 2, 2000, 8, 7],
        [35, 2, 2000, 6, 7],
        [35, 2, 1200, 5, 5],
        [35, 5, 5000, 6, 7],
        [35, 2, 878, 7, 7],
        [35, 1, 800, 5, 5],
        [35, 1, 1100, 6, 6],
        [35, 2, 1800, 5, 5],
        [35, 2, 2000, 8, 8],
        [35, 6, 900, 1, 4],
        [35, 1, 810, 7, 7],
        [35, 2, 1300, 5, 6],
        [35, 2, 2500, 8, 8],
        [35, 1, 900, 5, 5],
        [35, 2, 1300, 2, 5],
        [35, 2, 1800, 5, 6],
        [35, 3, 2600, 6, 7],
        [35, 2, 1900, 5, 5],
        [35, 2, 1500, 6, 6],
        [40, 1, 900, 4, 4],
        [40, 4, 2800, 6, 6],
        [40, 2, 2500, 5, 6],
        [40, 2, 2500, 7, 7],
        [40, 2, 2800, 6, 6],
        [40, 2, 2500, 6, 5],
        [40, 2, 2200, 6, 6],
        [40, 2, 3300, 7, 7],
        [40, 2, 3000, 5, 7],
        [40, 2, 4000, 7, 7],
        [40, 1, 1890, 6, 6],
        [40, 1, 900, 4, 3],
        [40, 1, 2025, 7, 5],
        [40, 2, 2800, 7, 5],
        [40, 4, 2025, 4, 4],
        [40, 1, 2500, 6, 6],
        [40, 2, 3000, 7, 7],
        [40, 2, 4000, 8, 8],
    ];

    /// <summary>
    /// Must equal the number of entries in Settings, since Rows counts up to it and level 64 reads
    /// index 63. Set higher, it makes Rows throw on the first missing entry; set lower, it silently
    /// leaves out the last levels. A new level therefore needs both a new entry and a new count.
    /// </summary>
    public const int LevelCount = 64;

    /// <summary>Levels 1 to 4 take map types 0 to 3; from level 5 the type changes every four levels.</summary>
    public static int MapTypeOf(int level) => level <= 4 ? level - 1 : (level - 5) / 4 % 4;

    /// <summary>The rows with map types, or without them for the plain game.</summary>
    public static IReadOnlyList<Levels> Rows(bool withMapTypes) =>
        [
            .. Enumerable
                .Range(1, LevelCount)
                .Select(level => new Levels(
                    level,
                    Settings[level - 1][0],
                    Settings[level - 1][1],
                    Settings[level - 1][2],
                    Settings[level - 1][3],
                    Settings[level - 1][4],
                    nBossType: 0,
                    nMapType: withMapTypes ? MapTypeOf(level) : 0
                )),
        ];
}
