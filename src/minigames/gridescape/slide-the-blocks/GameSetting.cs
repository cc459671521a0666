namespace RozozerUrezive;

/// <summary>The level being played, as the board's parts read it.</summary>
public static class GameSetting
{
    /// <summary>The open level's number - 1; 0 while none is open.</summary>
    public static int LevelIndex => RozozerUreziveEnter.Instance is { IsOpen: true } entry ? entry.LevelId - 1 : 0;

    public static bool IsFirstLevel() => LevelIndex == 0;
}
