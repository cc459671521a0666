using static Krin.MiniGames.PathDraw.Flight.FlightDefine;

namespace Krin.MiniGames.PathDraw.Flight;

/// <summary>
/// The entry of a flight game: it loads the game's screen and the level, keeps the role and the handle from
/// colliding, sharpens the picture while it is open, and reports the attempt's one verdict.
/// </summary>
public abstract class FlightEntry<TSelf> : MiniGameEntry<TSelf, FlightOpening>
    where TSelf : FlightEntry<TSelf>, IFlightGame, new()
{
    private const float ShadowDistance = 80;
    private const int AntiAliasing = 8;

    /// <summary>The host's shadow distance and smoothing, which come back when the game closes.</summary>
    public float mShadowDistance => HostSettings.Quality.ShadowDistance;

    public int mAntiAliasing => HostSettings.Quality.AntiAliasing;
    public bool mIsSuccess
    {
        get => Now.IsSuccess;
        set => Now.IsSuccess = value;
    }

    private FlightWorldManager? World => Now.World;

    protected override EntryStyle Style => new() { Close = CloseReport.AfterTeardown };

    private static FlightGameOptions Options => TSelf.Options;

    /// <summary>The world's win, reported once.</summary>
    public void Success()
    {
        Log.Info(nameof(Success));
        mIsSuccess = true;
        Finish();
    }

    /// <summary>The world's win comes through the context, and is noted so that a reset cannot replay it.</summary>
    protected override void DeclareWin() => Success();

    protected override void OnOpen() => LoadAll<Template>([Options.GamePath, Options.LevelPath(LevelId)], Begin);

    protected override void OnReset()
    {
        if (mIsSuccess)
            return;
        World?.ResetBattle();
    }

    protected override void OnVerdict(bool won)
    {
        if (!won)
            World?.StopAttempt();
    }

    private void Begin(Template[] templates)
    {
        var root = SpawnRoot(templates[0]);
        var place = root.Transform.Find("World") ?? root.Transform;
        templates[1].Instantiate(place);
        root.KeepAcrossScenes();
        var world = Now.World = root.GetComponentInChildren<FlightWorldManager>()!;
        world.JoinGame(Context);
        world.InitBattle(LevelId);
        BeginPlay();
    }

    /// <summary>Shadows reach far down the course, edges are smoothed, and the role never collides with the handle.</summary>
    protected override EngineSettings PlaysUnder(EngineSettings host) =>
        host.Ignoring3D(LAYER_ROLE, LAYER_HANDLE) with
        {
            Quality = host.Quality with { ShadowDistance = ShadowDistance, AntiAliasing = AntiAliasing },
        };
}
