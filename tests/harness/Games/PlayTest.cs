namespace Krin.Testing.Games;

/// <summary>
/// The real program in this process, on the built package: scene 0, the update check, the launcher. A test either
/// names a game, which the launcher opens as <c>--game</c> does, or works the launcher's seat itself.
/// </summary>
public abstract class PlayTest() : EngineTest(options => options with { PackageFolder = Repository.Package })
{
    private const float StartUpSeconds = 60;

    /// <summary>The level that a person meets first, whose win must also stand a Restart just before it.</summary>
    private const int FirstLevel = 1;

    /// <summary>Seeds the frames' lengths of a play with uneven frames, so that one that fails repeats.</summary>
    public const int UnevenSeed = 1;

    /// <summary>How much of the log a wrong verdict shows.</summary>
    private const int LoggedLines = 40;

    private GameSeat? seat;

    public GameSeat Seat => seat ?? throw new InvalidOperationException("Start the program first.");
    public GameCatalog Catalog => Seat.Catalog!;

    /// <summary>The player's pointer, which records what it does.</summary>
    public Pointer Pointer => field ??= new Pointer(this);

    /// <summary>Starts the program as <c>--game</c> does, and returns once the level stands.</summary>
    public void StartPlaying(string game, int level)
    {
        (Play.Instance.RequestedGame, Play.Instance.RequestedLevel) = (game, level);
        StartProgram();
        StepUntil(() => Play.Instance.HasBegun, StartUpSeconds);
    }

    /// <summary>
    /// Opens the entry's level through its contract on the package's assets, as a host of its own would, and steps
    /// until the level stands; the program must have started.
    /// </summary>
    public void OpenThroughContract(xq.MiniGameEntry entry, int level)
    {
        entry.Open(level, (path, loaded) => GameSeat.Load(path, loaded), (_, _) => { });
        StepUntil(() => entry.HasStarted);
    }

    /// <summary>Starts the program up to its launcher, with every game's card read.</summary>
    public void StartProgram()
    {
        Scenes.Load(0);
        StepUntil(() => Krin.Script.LuaManager.Instance?.luaEnv is not null, StartUpSeconds);
        // As the program does, play begins after the entry script when no game is named.
        if (Play.Instance.RequestedGame is null)
            Play.Instance.Begin();
        StepUntil(() => (seat ??= Scenes.Find<GameSeat>()) is { Catalog: not null }, StartUpSeconds);
    }

    /// <summary>Quits, and starts the program again up to its launcher, as its next run would.</summary>
    public void RestartProgram()
    {
        Restart();
        seat = null;
        StartProgram();
    }

    /// <summary>Quits, and starts the program again as <c>--game</c> does, on the level named.</summary>
    public void StartPlayingAgain(string game, int level)
    {
        Restart();
        seat = null;
        StartPlaying(game, level);
    }

    /// <summary>Quits, and stands ready to start the program on empty folders, as its first run would.</summary>
    public void QuitForAFirstRun()
    {
        RestartAfresh();
        seat = null;
    }

    /// <summary>Whether the game has given its verdict.</summary>
    public bool IsDecided => Seat.Verdict is not null;

    /// <summary>
    /// Opens the level as <c>--game</c> does, lets the player play it for a win or a loss, and wants that verdict; the
    /// pointer's recording is kept under artifacts/plays, and the built program must replay it to the same result.
    /// </summary>
    /// <param name="player">Made once the level stands.</param>
    /// <param name="why">What to say when the verdict goes the other way.</param>
    public void PlayAndReplay(string game, int level, bool toWin, Func<IGamePlayer> player, Func<string>? why = null) =>
        PlayAndReplay(
            game,
            level,
            toWin,
            () =>
            {
                if (toWin)
                    player().Win();
                else
                    player().Lose();
            },
            why
        );

    /// <summary>
    /// Wins the first level, then has the built program replay the win with each gesture a little later, as a person's
    /// would come, and wants the win still.
    /// </summary>
    public void WinsTheFirstLevelWithALateHand(string game, Func<IGamePlayer> player, int seed = 7)
    {
        StartPlaying(game, 1);
        player().Win();
        Assert.True(AwaitVerdict().Won);
        var late = LateGestures.Shift(Pointer.Lines, new Random(seed));
        string recording = Recording.Save($"{game}-1-late", $"{game} level 1, each gesture later", late);
        Replay.ShouldEndIn(recording, game, 1, won: true);
    }

    /// <summary>
    /// Opens the level with every frame's length drawn from the seed between 16 and 50 ms, as a person's machine gives
    /// them, lets the player play it for a win, and wants the win. Nothing is kept to replay: a replay runs at 1/60 s.
    /// </summary>
    /// <param name="store">What the game's store holds before it opens, as for <see cref="PlayAndReplay(string, int, bool, Action, Func{string}?, IReadOnlyDictionary{string, string}?)"/>.</param>
    public void WinsWithUnevenFrames(
        string game,
        int level,
        Action play,
        int seed = UnevenSeed,
        IReadOnlyDictionary<string, string>? store = null
    )
    {
        FrameLengths = FrameTimes.Uneven(seed);
        if (store is not null)
            Fill(new GameStore(game), store);
        StartPlaying(game, level);
        play();
        bool won = AwaitVerdict().Won;
        Assert.True(
            won,
            $"{game} level {level} is lost with frame times between {FrameTimes.ShortestUneven * 1000} and "
                + $"{FrameTimes.LongestUneven * 1000} ms drawn from seed {seed}, which it wins at 1/60 s:\n"
                + string.Join("\n", Logged.TakeLast(LoggedLines))
        );
    }

    /// <inheritdoc cref="WinsWithUnevenFrames(string, int, Action, int, IReadOnlyDictionary{string, string}?)"/>
    public void WinsWithUnevenFrames(string game, int level, Func<IGamePlayer> player, int seed = UnevenSeed) =>
        WinsWithUnevenFrames(game, level, () => player().Win(), seed);

    /// <param name="play">Plays the level, with <see cref="Pointer"/> alone, for the result that the test wants.</param>
    /// <param name="store">
    /// What the game's store holds before it opens, for a level that needs what earlier levels earned; it is kept
    /// beside the recording, and the replay starts from it.
    /// </param>
    public void PlayAndReplay(
        string game,
        int level,
        bool toWin,
        Action play,
        Func<string>? why = null,
        IReadOnlyDictionary<string, string>? store = null
    )
    {
        if (store is not null)
            Fill(new GameStore(game), store);
        StartPlaying(game, level);
        play();
        bool won = AwaitVerdict().Won;
        // Kept either way, so that a player that went wrong can be watched going wrong.
        string recording = Pointer.Save(game, level, toWin);
        if (store is not null)
            Recording.SaveStore(recording, store);
        Assert.True(
            toWin == won,
            why?.Invoke()
                ?? $"{game} level {level} ended in a {(won ? "win" : "loss")}:\n{string.Join("\n", Logged.TakeLast(LoggedLines))}"
        );
        GameContract.ShouldShowTheResultInEnglish(this, $"{game} level {level}");
        Replay.ShouldEndIn(recording, game, level, toWin);
        if (toWin && level == FirstLevel)
            new DelayedVerdict(
                this,
                new RecordedPlay(this, game, level, [.. Pointer.Lines], store)
            ).RestartsUnderTheWin();
    }

    /// <summary>
    /// Wins the first level as a replay would, lifts the finger as a person does, taps "Play again" on the result panel,
    /// and wants the run to end on real time while the new attempt still holds its clock at 0 until its first tap.
    /// </summary>
    public void ShouldEndAReplayAfterPlayAgain(string game, Action win)
    {
        const float LongerThanTheRunsEnd = 3;
        var fingerAtTheEnd = new Vector2(360, 800);
        Play.Instance.EndsAtResult = true;
        StartPlaying(game, 1);
        win();
        Assert.True(AwaitVerdict().Won);
        Pointer.Up(fingerAtTheEnd);
        var launcher = new LauncherPlayer(this);
        StepUntil(() => launcher.Shows("result"));

        launcher.Tap("again");
        StepUntil(() => Seat.HasStarted && !IsDecided && Application.ExitCode is null);
        Assert.Equal(0f, Time.Scale);
        StepSeconds(LongerThanTheRunsEnd);
        Assert.Equal(ExitCodes.Normal, Application.ExitCode);
    }

    internal static void Fill(GameStore gameStore, IReadOnlyDictionary<string, string> values)
    {
        foreach (var (key, value) in values)
            gameStore.Set(key, value, _ => { });
    }

    /// <summary>Steps until the game has given its verdict.</summary>
    public Verdict AwaitVerdict(float seconds = 120) =>
        StepUntilValue(() => Seat.Verdict, seconds, "the game's verdict");

    public T StepUntilValue<T>(Func<T?> value, float seconds, string what)
        where T : struct
    {
        StepUntil(() => value() is not null, seconds, what);
        return value()!.Value;
    }
}
