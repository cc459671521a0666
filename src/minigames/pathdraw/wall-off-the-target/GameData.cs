using Krin.MiniGames.PathDraw.Walls;

namespace ZirEvirIdi;

/// <summary>The level table: 48 levels of six seconds each.</summary>
public static class GameData
{
    private const int LevelCount = 48;
    private const float CountTime = 6;

    public static IReadOnlyList<WallLevelRow> CountTimeList { get; } =
    [.. Enumerable.Range(1, LevelCount).Select(level => new WallLevelRow(level, CountTime))];
}
