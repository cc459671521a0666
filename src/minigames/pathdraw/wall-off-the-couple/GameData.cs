using System.Collections.Immutable;
using Krin.MiniGames.PathDraw.Walls;

namespace RezerIvarad;

/// <summary>The level table: six seconds each, and the level's kind, which sets gravity and the couple.</summary>
public static class GameData
{
    private const float CountTime = 6;

    /// <summary>The kinds by level ranges, first level to last, inclusive.</summary>
    private static readonly ImmutableArray<(int From, int To, int Kind)> Kinds =
    [
        (1, 2, 2),
        (3, 3, 3),
        (4, 4, 0),
        (5, 7, 2),
        (8, 8, 0),
        (9, 10, 3),
        (11, 11, 2),
        (12, 12, 3),
        (13, 18, 2),
        (19, 80, 0),
        (81, 82, 2),
        (83, 83, 3),
        (84, 87, 2),
        (88, 88, 3),
        (89, 89, 2),
        (90, 91, 3),
        (92, 94, 2),
        (95, 95, 3),
        (96, 96, 2),
    ];

    public static IReadOnlyList<WallLevelRow> CountTimeList { get; } =
    [
        .. Kinds.SelectMany(range =>
            Enumerable
                .Range(range.From, range.To - range.From + 1)
                .Select(level => new WallLevelRow(level, CountTime, range.Kind))
        ),
    ];
}
