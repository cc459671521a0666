namespace TransRun;

/// <summary>The shape-shift race as the host sees it: one root template, whose race controller builds the level.</summary>
public sealed class TransRunEnter : MiniGameEntry<TransRunEnter>, IFGame
{
    public const string GamePath = "dezeverera/transrun/prefab/game.prefab";

    /// <summary>Where the game's language table lies, for <c>LoadTexts</c>.</summary>
    public const string TextsFolder = "transrun";
    private const float RaceShadowDistance = 80;

    public float mShadowDistance;

    protected override EntryStyle Style => new() { Pause = PauseKind.StateOnly, Close = CloseReport.AfterTeardown };

    protected override void OnOpen()
    {
        mShadowDistance = Graphics.Quality.ShadowDistance;
        Graphics.Quality.ShadowDistance = RaceShadowDistance;
        LoadTexts(TextsFolder, () => Load<Template>(GamePath, Race));
    }

    private void Race(Template template)
    {
        SpawnRoot(template).KeepAcrossScenes();
        if (gameObj!.GetComponentInChildren<WorldManager>() is not { } world)
        {
            GiveUp("the game has no race controller");
            return;
        }
        world.Begin(Context);
        gameObj.GetComponentInChildren<InGameUI>(includeInactive: true)?.Begin(Context);
        world.InitBattle(LevelId);
        if (world.IsBuilt)
            BeginPlay();
    }

    public void Success() => Finish();

    /// <summary>
    /// The host's order to lose, and the back button's. A race still running is quit first, which comes back here
    /// once it is over, so that leaving is reported as one loss.
    /// </summary>
    public new void Fail()
    {
        if (state == GAME_STATE.FINISH)
            return;
        if (WorldManager.Instance is { CurGameState: not EGameState.Over } world)
        {
            world.OnQuit();
            return;
        }
        base.Fail();
    }

    protected override void OnReset() => WorldManager.Instance?.ResetBattle();

    protected override void OnClose() => Graphics.Quality.ShadowDistance = mShadowDistance;
}
