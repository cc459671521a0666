namespace LiveMoreLevel;

/// <summary>
/// The wave shooter as the host opens it: the game's one scene object, whose <see cref="LevelEnter"/> loads the five
/// files and plays the level. The game changes no engine setting: its pauses are its state and the level's own.
/// </summary>
public sealed class GameEnter : MiniGameEntry<GameEnter, WaveOpening>, IFTinyNet, IPlayState
{
    public const string TextFolder = "livemorelevel";

    protected override EntryStyle Style =>
        new()
        {
            Pause = PauseKind.StateOnly,
            Close = CloseReport.AfterTeardown,
            SuspendVerdict = true,
        };

    public bool IsPlaying => state == GAME_STATE.PLAYING && !IsDecided;

    public bool InPause => state == GAME_STATE.PAUSE;

    /// <summary>Its state says that the game waits; the host is not told.</summary>
    public void HoldForChoice()
    {
        if (IsDecided || state != GAME_STATE.PLAYING)
            return;
        (state, Now.HeldForChoice) = (GAME_STATE.PAUSE, true);
    }

    /// <summary>The game goes on after its own wait; a pause of the host's lasts until the host resumes.</summary>
    public void GoOn()
    {
        if (Now.HeldForChoice && state == GAME_STATE.PAUSE && !IsDecided)
            state = GAME_STATE.PLAYING;
        Now.HeldForChoice = false;
    }

    protected override void OnOpen() => LoadTexts(TextFolder, LoadGame);

    private void LoadGame() =>
        Load<Template>(
            ConfigFiles.GamePath,
            template =>
            {
                var root = SpawnRoot(template);
                root.KeepAcrossScenes();
                var level = Now.LevelEnter = root.RequireComponent<LevelEnter>();
                level.Begin(Context, this);
                level.SetLoadHandle(TryLoad);
                level.InitCallback = Started;
                level.ReadTexts(TinyStaticData.TinyLang.Get);
                level.Init(LevelId, Started);
            }
        );

    protected override void OnReset() => Level?.ResetLevel();

    /// <summary>The host's pause panel stands alone: a skill offer under it would take the taps meant for it.</summary>
    protected override void OnPause() => Level?.PutPanelsAside();

    /// <summary>A level whose files came in while the host held the game still starts once it is resumed.</summary>
    protected override void OnResume()
    {
        Level?.BringPanelsBack();
        Level?.StartIfWaiting();
    }

    /// <summary>The level that this opening made, while its object lives.</summary>
    private LevelEnter? Level => Now.LevelEnter is { IsAlive: true } level ? level : null;

    private void Started()
    {
        if (!HasStarted)
            BeginPlay();
        else
            GoOn();
    }
}
