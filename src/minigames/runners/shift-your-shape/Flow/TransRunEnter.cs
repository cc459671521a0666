namespace TransRun;

/// <summary>The shape-shift race as the host sees it: one root template, whose race controller builds the level.</summary>
public sealed class TransRunEnter : MiniGameEntry<TransRunEnter, ShapeOpening>, IFGame
{
    public const string GamePath = "dezeverera/transrun/prefab/game.prefab";

    /// <summary>Where the game's language table lies, for <c>LoadTexts</c>.</summary>
    public const string TextsFolder = "transrun";
    private const float RaceShadowDistance = 80;

    /// <summary>The host's shadow distance, which comes back when the race closes.</summary>
    public float mShadowDistance => HostSettings.Quality.ShadowDistance;

    /// <summary>The race controller of the race that stands, while its root does.</summary>
    private WorldManager? World => Now.Race is { } standing && standing.World != null ? standing.World : null;

    protected override EntryStyle Style => new() { Pause = PauseKind.StateOnly, Close = CloseReport.AfterTeardown };

    /// <summary>The racers cast shadows far down the track.</summary>
    protected override EngineSettings PlaysUnder(EngineSettings host) =>
        host with
        {
            Quality = host.Quality with { ShadowDistance = RaceShadowDistance },
        };

    protected override void OnOpen()
    {
        LoadTexts(TextsFolder, () => Load<Template>(GamePath, Race));
    }

    private void Race(Template template)
    {
        var root = SpawnRoot(template);
        root.KeepAcrossScenes();
        if (root.GetComponentInChildren<WorldManager>() is null)
        {
            GiveUp("the game has no race controller");
            return;
        }
        var race = Now.Race = ShapeRace.Of(root, Context);
        race.World.InitBattle(LevelId);
        if (race.World.IsBuilt)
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
        if (World is { CurGameState: not EGameState.Over } world)
        {
            world.OnQuit();
            return;
        }
        base.Fail();
    }

    protected override void OnReset() => World?.ResetBattle();
}
