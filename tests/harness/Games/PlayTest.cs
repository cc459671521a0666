namespace Krin.Testing.Games;

/// <summary>
/// The real program in this process, on the built package: scene 0, the update check, the launcher. A test either
/// names a game, which the launcher opens as <c>--game</c> does, or works the launcher's seat itself.
/// </summary>
public abstract class PlayTest() : EngineTest(options => options with { PackageFolder = Repository.Package })
{
    private const float StartUpSeconds = 60;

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
