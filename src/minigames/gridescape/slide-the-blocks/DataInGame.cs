namespace RozozerUrezive;

/// <summary>The best score of each board, kept in the preference store, and the running score.</summary>
public static class DataInGame
{
    public const string BestScore8x8Key = "BestScore8x8";
    public const string BestScore10x10Key = "BestScore10x10";

    public static int CurrentScore;

    public static int BestScore(bool smallBoard) => Preferences.GetInt(Key(smallBoard));

    public static void SaveBestScore(bool smallBoard, int score) => Preferences.SetInt(Key(smallBoard), score);

    private static string Key(bool smallBoard) => smallBoard ? BestScore8x8Key : BestScore10x10Key;
}
