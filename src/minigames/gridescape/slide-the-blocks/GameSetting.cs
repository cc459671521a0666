namespace RozozerUrezive;

/// <summary>The level being played, as the board's parts read it.</summary>
public static class GameSetting
{
    /// <summary>The level number - 1.</summary>
    public static int LevelIndex;

    public static bool IsFirstLevel() => LevelIndex == 0;
}
