namespace RozozerUrezive;

/// <summary>The best score of each board, kept in the preference store, and the running score.</summary>
public static class DataInGame
{
    public const string BestScore8x8Key = "BestScore8x8";
    public const string BestScore10x10Key = "BestScore10x10";

    /// <summary>The running score of the board that stands, for scripts; the board keeps it.</summary>
    public static int CurrentScore =>
        RozozerUreziveEnter
            .Instance.gameObj?.GetComponentInChildren<PlayingController>(includeInactive: true)
            ?.currentScore
        ?? 0;

    // The switches are those of the opening in play; each opening starts them afresh, and the best scores stay in
    // the store.
    public static float IsSoundSave
    {
        get => RozozerUreziveEnter.Instance.Switches.Sound;
        set => RozozerUreziveEnter.Instance.Switches.Sound = value;
    }

    public static float IsMusicSave
    {
        get => RozozerUreziveEnter.Instance.Switches.Music;
        set => RozozerUreziveEnter.Instance.Switches.Music = value;
    }

    /// <summary>The sound switch starts at the level given; the music switch comes from the store.</summary>
    public static void GetData(float effectVolume)
    {
        IsSoundSave = effectVolume;
        IsMusicSave = Preferences.GetFloat(nameof(IsMusicSave), 1);
    }

    public static int BestScore(bool smallBoard) => Preferences.GetInt(Key(smallBoard));

    public static void SaveBestScore(bool smallBoard, int score) => Preferences.SetInt(Key(smallBoard), score);

    private static string Key(bool smallBoard) => smallBoard ? BestScore8x8Key : BestScore10x10Key;
}
