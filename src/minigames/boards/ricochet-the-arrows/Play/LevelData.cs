namespace RudEroRevAr;

/// <summary>The table of all levels; row i is level i + 1, and lookups go by position.</summary>
public static class LevelData
{
    /// <summary>The turn factor of the levels whose other archers turn further than the player's.</summary>
    public const float FastTurn = 1.23f;

    public static IReadOnlyList<Levels> dataList { get; } = Build();

    /// <summary>The record of a level number, or none outside the table.</summary>
    public static Levels? Of(int level) => level >= 1 && level <= dataList.Count ? dataList[level - 1] : null;

    private static List<Levels> Build()
    {
        (int Shots, float Turn, float[] Yaws)[] rows =
        [
            (3, 1, [0, -90]),
            (3, 1, [0, 180, 107]),
            (4, 1, [0, 90, -90, -90]),
            (3, 1, [0, -145]),
            (4, 1, [0, -140, -65]),
            (4, 1, [35, -230, -45, -320, -173, -70]),
            (3, 1, [0, -25]),
            (3, FastTurn, [0, 180, -90]),
            (3, 1, [0, 50, -50, 230, -230]),
            (3, 1, [0, 50, -50, 230, -230]),
            (3, 1, [0, 135, 225, 45, -45]),
            (3, 1, [115, 45, 90, 135, 180, 225, 270, 315, 0, 25, 150, -90]),
            (3, 1, [0, 0]),
            (3, 1, [180, 0]),
            (3, 1, [0, -180, 115]),
            (3, FastTurn, [40, -230, -45]),
            (3, 1, [0, -114]),
            (3, 1, [0, -180, -102]),
            (3, FastTurn, [-65, -235, 35]),
            (3, 1, [50, 200, 170, 245]),
            (3, 1, [18, -25]),
            (3, 1, [30, 180]),
            (3, 1, [0, 150, -150]),
            (3, 1, [20, 50]),
            (3, 1, [60, 150, 90]),
            (2, 1, [0, 180, 130]),
            (3, 1, [15, -140, 65]),
            (3, 1, [30, 90]),
            (3, 1, [35, -211, -45, -320, -173, -70]),
            (3, 1, [0]),
            (3, 1, [0, -180, 110]),
            (2, 1, [0, -114]),
            (4, 1, [0, -211, -45, -320, -173]),
            (4, 1, [0, -114, 0]),
            (3, 1, [0, 200]),
            (3, 1, [0, 200]),
            (3, 1, [200, 0]),
            (3, 1, [200, 0]),
            (3, 1, [0, 200]),
            (3, 1, [30, 30]),
            (3, 1, [30, 30]),
            (3, 1, [60, 0]),
            (3, 1, [60, 150]),
            (3, 1, [60, 150]),
            (3, 1, [60, 150]),
            (3, 1, [150, 60]),
            (3, 1, [150, 60]),
            (3, 1, [150, 60]),
        ];
        return [.. rows.Select((row, index) => new Levels(index + 1, row.Shots, row.Turn, [.. row.Yaws]))];
    }
}
