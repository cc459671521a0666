namespace LiveMoreLevel;

/// <summary>
/// The wave shooter as the host opens it: the game's one scene object, whose <see cref="LevelEnter"/> loads the five
/// files and plays the level. The game changes no engine setting: its pauses are its state and the level's own.
/// </summary>
public sealed class GameEnter : MiniGameEntry<GameEnter>
{
    protected override EntryStyle Style =>
        new()
        {
            Pause = PauseKind.StateOnly,
            Close = CloseReport.AfterTeardown,
            SuspendVerdict = true,
        };

    /// <summary>Whether the level's logic may run this frame, as far as the entry is concerned.</summary>
    public bool IsPlaying => state == GAME_STATE.PLAYING && !IsDecided;

    /// <summary>Between two waves, the game waits: its state says so, the host is not told.</summary>
    public void HoldForChoice()
    {
        if (!IsDecided)
            state = GAME_STATE.PAUSE;
    }

    /// <summary>The game goes on, unless its try is over.</summary>
    public void GoOn()
    {
        if (!IsDecided && IsOpen)
            state = GAME_STATE.PLAYING;
    }

    public const string TextFolder = "livemorelevel";

    protected override void OnOpen() => LoadTexts(TextFolder, LoadGame);

    private void LoadGame() =>
        Load<Template>(
            ConfigFiles.GamePath,
            template =>
            {
                var root = SpawnRoot(template);
                root.KeepAcrossScenes();
                var level = root.RequireComponent<LevelEnter>();
                level.SetLoadHandle(Loader);
                level.InitCallback = Started;
                level.ReadTexts(TinyStaticData.TinyLang.Get);
                level.Init(LevelId, Started);
            }
        );

    protected override void OnReset() => LevelEnter.Instance?.ResetLevel();

    private void Started()
    {
        if (!HasStarted)
            BeginPlay();
        GoOn();
    }
}
