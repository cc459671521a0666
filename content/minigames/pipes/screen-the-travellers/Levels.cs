namespace Krin.Content.ScreenTheTravellers;

/// <summary>
/// The queues, longer and more loaded from level to level: each traveller is a figure and the ids of his items.
/// Together they carry every item, and every level after the first has someone with nothing on him.
/// </summary>
internal static class Levels
{
    private static readonly (int Figure, int[] Items)[][] Queues =
    [
        [(0, [0]), (1, [11]), (2, [2])],
        [(3, [1, 7]), (4, [23]), (5, []), (0, [13])],
        [(1, [3, 24]), (2, [9, 14]), (3, [5]), (4, [15])],
        [(5, [4, 6, 8]), (0, [16, 19]), (1, []), (2, [20]), (3, [29])],
        [(4, [10, 21]), (5, [12, 22]), (0, []), (1, [25, 0]), (2, [30])],
        [(3, [26, 27]), (4, [1, 2, 3]), (5, [17]), (0, [28, 13]), (1, [7]), (2, [])],
        [(3, [18, 5, 6]), (4, [9]), (5, [30, 22]), (0, []), (1, [14, 19]), (2, [11])],
        [(3, [20, 21, 25]), (4, [4]), (5, [27, 8, 10]), (0, [12]), (1, []), (2, [29, 3]), (3, [2, 16])],
    ];

    public static int Count => Queues.Length;

    /// <summary>The most items one traveller carries, which the table must have room for.</summary>
    public static int MostItems => Queues.SelectMany(queue => queue).Max(traveller => traveller.Items.Length);

    public static LevelData Table() =>
        new()
        {
            Levels =
            [
                .. Queues.Select(queue => new TempData
                {
                    Characters =
                    [
                        .. queue.Select(traveller => new SCharacter
                        {
                            CharacterId = traveller.Figure,
                            Props = [.. traveller.Items],
                        }),
                    ],
                }),
            ],
        };
}
