namespace RudEroRevAr;

/// <summary>The table of all levels; row i is level i + 1, and lookups go by position.</summary>
public static class LevelData
{
    /// <summary>The turn factor of the levels whose other archers turn further than the player's.</summary>
    public const float FastTurn = 1.23f;

    public static IReadOnlyList<Levels> dataList { get; } = Build();

    /// <summary>The record of a level number, or none outside the table.</summary>
    public static Levels? Of(int level) => level >= 1 && level <= dataList.Count ? dataList[level - 1] : null;

    // No level opens with the player's line running back onto its own side: a line that meets a wall head on comes
    // back along itself and looks as if it ended at the wall, so a first tap would shoot the player's own archer. The
    // archers of such a level start as one drag would leave them, each turned at its own rate, so the puzzle is the same.
    private static List<Levels> Build()
    {
        (int Shots, float Turn, float[] Yaws)[] rows =
        [
            (3, 1, [36, -54]),
            (3, 1, [-38, 142, 69]),
            (4, 1, [5, 95, -85, -85]),
            (3, 1, [19, -126]),
            (4, 1, [84, -56, 19]),
            (4, 1, [35, -230, -45, -320, -173, -70]),
            (3, 1, [-60, -85]),
            (3, FastTurn, [-27, 146.79f, -123.21f]),
            (3, 1, [-9, 41, -59, 221, -239]),
            (3, 1, [-5, 45, -55, 225, -235]),
            (3, 1, [0, 135, 225, 45, -45]),
            (3, 1, [115, 45, 90, 135, 180, 225, 270, 315, 0, 25, 150, -90]),
            (3, 1, [-37, -37]),
            (3, 1, [197, 17]),
            (3, 1, [50, -130, 165]),
            (3, FastTurn, [40, -230, -45]),
            (3, 1, [-107, -221]),
            (3, 1, [-19, -199, -121]),
            (3, FastTurn, [-65, -235, 35]),
            (3, 1, [50, 200, 170, 245]),
            (3, 1, [18, -25]),
            (3, 1, [30, 180]),
            (3, 1, [53, 203, -97]),
            (3, 1, [20, 50]),
            (3, 1, [60, 150, 90]),
            (2, 1, [-36, 144, 94]),
            (3, 1, [15, -140, 65]),
            (3, 1, [30, 90]),
            (3, 1, [35, -211, -45, -320, -173, -70]),
            (3, 1, [24]),
            (3, 1, [106, -74, 216]),
            (2, 1, [15, -99]),
            (4, 1, [-6, -217, -51, -326, -179]),
            (4, 1, [-35, -149, -35]),
            (3, 1, [0, 200]),
            (3, 1, [-58, 142]),
            (3, 1, [200, 0]),
            (3, 1, [220, 20]),
            (3, 1, [16, 216]),
            (3, 1, [30, 30]),
            (3, 1, [30, 30]),
            (3, 1, [60, 0]),
            (3, 1, [33, 123]),
            (3, 1, [60, 150]),
            (3, 1, [60, 150]),
            (3, 1, [150, 60]),
            (3, 1, [150, 60]),
            (3, 1, [150, 60]),
        ];
        return [.. rows.Select((row, index) => new Levels(index + 1, row.Shots, row.Turn, [.. row.Yaws]))];
    }
}
