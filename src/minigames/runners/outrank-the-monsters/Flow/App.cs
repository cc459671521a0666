namespace ZiDerOdeDare;

/// <summary>
/// The game's shared state under the name that scripts and tests know: the record of the open level, the scene
/// theme colours and the point-over-ground test. The game's own parts are handed the record instead.
/// </summary>
public static class App
{
    public static Color desertScene => SceneTheme.Fog[0];
    public static Color waterScene => SceneTheme.Fog[1];
    public static Color iceScene => SceneTheme.Fog[2];
    public static Color volcanoScene => SceneTheme.Fog[3];
    public static Color desertLight => SceneTheme.Light[0];
    public static Color waterLight => SceneTheme.Light[1];
    public static Color iceLight => SceneTheme.Light[2];
    public static Color volcanoLight => SceneTheme.Light[3];

    /// <summary>The record of the open level; none while the game is closed.</summary>
    public static LevelRecord? Level => ZiDerOdeDareEnter.Instance.Level;

    public static int startProgress
    {
        get => Level?.startProgress ?? 0;
        set => Level?.startProgress = value;
    }

    public static void InitScene(int origin, int forceLevel, int mCurrentLevel) =>
        Level?.InitScene(origin, forceLevel, mCurrentLevel);

    public static void StartGame() => Level?.StartGame();

    public static void GameOver() => Level?.GameOver();

    public static landResult OverLand(float x, float z) => Level?.OverLand(x, z) ?? new();

    public static bool ContainsPoint(IReadOnlyList<float> polygon, float x, float y) =>
        LevelRecord.ContainsPoint(polygon, x, y);
}
