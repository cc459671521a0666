namespace AzMultiMaze;

/// <summary>What the maze's parts need of whichever maze game is open.</summary>
public interface IMazeEntry
{
    MazeOptions Options { get; }

    /// <summary>This game's own events.</summary>
    MainCtxEvtManager Events { get; }

    /// <summary>Whether this attempt has its verdict; from then on the result stands over the maze.</summary>
    bool IsDecided { get; }

    /// <summary>Loads an asset that may be missing, for this opening only.</summary>
    void TryLoad<T>(string path, Action<T?> then)
        where T : EngineObject;
}

/// <summary>
/// The entry of a maze game as the host opens it: the level table, then the game manager and the level's maze. A
/// win is reported two seconds after the bucket is full, a loss two seconds after the last ball is gone or lies in
/// the bucket. Balls, physics and input go on while the host pauses.
/// </summary>
public abstract class MazeEntry<TSelf> : MiniGameEntry<TSelf, MazeOpening>, IMazeEntry
    where TSelf : MazeEntry<TSelf>, new()
{
    /// <summary>The game that stands, as its parts were handed it.</summary>
    private MazePlay? Play => Now.Play;

    public abstract MazeOptions Options { get; }

    /// <summary>The game's events, on the bus of the opening in play; each opening has its own.</summary>
    public MainCtxEvtManager Events => Now.Events ??= EventsOf(Context);

    private static MainCtxEvtManager EventsOf(GameContext context) => new(() => context.Events);

    protected override EntryStyle Style => new() { Pause = PauseKind.StateOnly, Close = CloseReport.AfterTeardown };

    protected override EngineSettings PlaysUnder(EngineSettings host) => PhysicsSetting.Over(host);

    protected override void OnOpen()
    {
        Load<TextAsset>(Options.TablePath, table => ReadLevel(LevelTable.Parse(table.Bytes)));
    }

    protected override void OnVerdict(bool won) => Play?.Manager.Stop();

    protected override void OnClose() => Events.Clear();

    private void ReadLevel(List<LevelStaticItem> rows)
    {
        if (rows.Find(row => row.Id == LevelId) is not { } row)
        {
            GiveUp($"the level table has no row {LevelId}.");
            return;
        }
        LoadTexts(
            Options.Folder,
            () =>
                Load<Template>(
                    Options.ScreenPath,
                    screen => Load<Template>(Options.LevelPath(row.LevelPrefab), maze => Begin(row, screen, maze))
                )
        );
    }

    private void Begin(LevelStaticItem row, Template screen, Template maze)
    {
        var play = Now.Play = MazePlay.Of(SpawnRoot(screen), this);
        play.Manager.Begin(row, maze, LevelId, new LevelEnds(Finish, Lose, Context.Leave, Reset));
        BeginPlay();
    }

    /// <summary>The level is built again from its kept template, at the end of the frame; nothing is loaded.</summary>
    protected override void OnReset()
    {
        if (Play is { } standing)
            standing.Manager.SetInitStatus(isReset: true);
        else
            Reopen();
    }
}

/// <summary>What the level calls to end itself, or the player to leave or restart it.</summary>
public sealed record LevelEnds(Action Won, Action<string> Lost, Action Back, Action Restart);
