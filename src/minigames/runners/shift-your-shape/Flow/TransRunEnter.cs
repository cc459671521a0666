namespace TransRun;

/// <summary>The shape-shift race as the host sees it: one root template, whose race controller builds the level.</summary>
public sealed class TransRunEnter : MiniGameEntry<TransRunEnter>, IFGame
{
    public const string GamePath = "dezeverera/transrun/prefab/game.prefab";

    /// <summary>Where the game's language table lies, for <c>LoadTexts</c>.</summary>
    public const string TextsFolder = "transrun";
    private const float RaceShadowDistance = 80;

    public float mShadowDistance;

    /// <summary>The race that stands, as its parts were handed it.</summary>
    private ShapeRace? race;

    /// <summary>The race controller of the race that stands, while its root does.</summary>
    private WorldManager? World => race is { } standing && standing.World != null ? standing.World : null;

    protected override EntryStyle Style => new() { Pause = PauseKind.StateOnly, Close = CloseReport.AfterTeardown };

    protected override void OnOpen()
    {
        mShadowDistance = Graphics.Quality.ShadowDistance;
        Graphics.Quality.ShadowDistance = RaceShadowDistance;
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
        race = ShapeRace.Of(root, Context);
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

    protected override void OnClose()
    {
        race = null;
        Graphics.Quality.ShadowDistance = mShadowDistance;
    }
}
