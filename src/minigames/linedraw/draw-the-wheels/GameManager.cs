using System.Collections.Immutable;

namespace RadiVoduz;

/// <summary>
/// The race manager of a level: sets the level up from its row of the table, runs the drawing phase, the countdown
/// and the race, and ends it once with a success or a failure.
/// </summary>
public sealed partial class GameManager : Component, IWheelsPart
{
    public const string PlayerPath = "DemoGame/Player Area/Player";
    public const string EnemyPath = "DemoGame/Player Area/Enemy";
    public const string RulerPath = "DemoGame/UI Game/LineRuler";
    private const float FirstLevelLightDelay = 0.3f;
    private const float CameraStopDelay = 1;
    private const int GameIterations = 6;
    private const float GameAmbient = 0.85f;

    /// <summary>The layer pairs that the level keeps apart; the entry saves their flags first and puts them back.</summary>
    private static readonly ImmutableArray<(string A, string B)> ApartLayers =
    [
        ("L12", "L12"),
        ("L12", "L14"),
        ("L12", "L15"),
        ("L15", "L16"),
    ];

    /// <summary>The manager of the level that stands, if any.</summary>
    public static GameManager? instance => RadiVoduzEnter.Instance.CurrentOpening.Singletons.Current<GameManager>();

    private WheelsRace? race;

    /// <summary>The race that the entry handed the level, for what is made in the level later.</summary>
    public WheelsRace? HandedRace => race;

    private GameContext? context => race?.Context;

    private UIGame? Ui => race?.Ui;

    public Material? charactorMat;
    public Material? enemyMat;
    public Mesh? carMesh;
    public bool carMode;

    [NotSaved]
    public PlayerCtrl? charactor;

    [NotSaved]
    public EnemyCtrl? enemy;

    [NotSaved]
    public SceneObject? lineruler;

    [NotSaved]
    public int MaxCount = 1;

    [NotSaved]
    public float breakForce;

    [NotSaved]
    public bool isDrawing = true;

    [NotSaved]
    public bool isRunning;

    [NotSaved]
    public bool gameOver;

    [NotSaved]
    public bool camMove = true;

    [NotSaved]
    public bool vecorty;

    [NotSaved]
    public bool isVictory;

    [NotSaved]
    public bool isVictory1;

    [NotSaved]
    public Transform? debrisArea;

    [NotSaved]
    public Transform? fxArea;

    /// <summary>Whether the race ran when it was paused, so that a resume goes on with it.</summary>
    [NotSaved]
    public bool ranBeforePause;

    private int _carCount;

    public int CarCount
    {
        get => _carCount;
        set
        {
            if (value < _carCount)
                race?.Play("Drawing");
            _carCount = value;
            Ui?.ShowInk((float)value / Math.Max(1, MaxCount));
            Ui?.ShowInkLeft(value);
        }
    }

    /// <summary>The level's "Debris Area", found on first use and kept.</summary>
    public Transform? DebrisArea => debrisArea ??= Transform.Find("Debris Area");

    /// <summary>The level's "FX Area", found on first use and kept.</summary>
    public Transform? FxArea => fxArea ??= Transform.Find("FX Area");

    /// <summary>The level's number, once the entry has handed the race.</summary>
    public int Level => race?.Level ?? 0;

    protected override void OnCreate()
    {
        Owner.KeepAcrossScenes();
        isVictory = false;
        this.ClaimPlace(SingletonOptions.Latest);
        foreach (var (a, b) in ApartLayers)
            World3D.IgnoreLayers(Layers.Number(a), Layers.Number(b));
        charactor = Transform.Find(PlayerPath)?.Owner.GetComponent<PlayerCtrl>();
        enemy = Transform.Find(EnemyPath)?.Owner.GetComponent<EnemyCtrl>();
        lineruler = Transform.Find(RulerPath)?.Owner;
        lineruler?.SetActive(true);
        isDrawing = true;
        foreach (var cart in Carts)
            cart.carMode = carMode;
    }

    /// <summary>Takes what the entry hands the race, where its verdict, restart, pause and close go, and the level's row.</summary>
    public void Join(WheelsRace race)
    {
        this.race = race;
        if (race.Entry.RowOf(Level) is { } row)
            ReadRow(row);
    }

    protected override void OnFirstFrame()
    {
        StartRoutine(SetLevel1(Level == 1 ? FirstLevelLightDelay : 0));
        WireButtons();
        CarCount = MaxCount;
        GameStart();
    }

    protected override void OnDestroy() => this.ReleasePlace(SingletonOptions.Latest);

    private IEnumerable<CharactorCtrl> Carts => new CharactorCtrl?[] { charactor, enemy }.OfType<CharactorCtrl>();

    private void ReadRow(CSVABData row)
    {
        if (charactor is not null)
            charactor.maxSpeed = row.PlayerSpeed;
        if (enemy is not null)
            enemy.maxSpeed = row.EnemySpeed;
        breakForce = row.BreakForce;
        // A count of 0 would leave the ink bar's share undefined.
        MaxCount = Math.Max(1, row.CarCount);
        CarCount = MaxCount;
        Log.Info($"CarCount {MaxCount}");
    }

    private void WireButtons()
    {
        if (Ui is not { } ui)
            return;
        ui.btnHome?.Clicked.AddListener(Quit);
        foreach (var button in ui.btnsRestart)
            button.Clicked.AddListener(GameRestart);
        ui.btnRace?.Clicked.AddListener(Race);
    }

    /// <summary>Waits, then sets the flat light and the solver iterations that the race is tuned for.</summary>
    public IEnumerator SetLevel1(float delay)
    {
        yield return Wait.Seconds(delay);
        context?.UseSettings(now =>
            now with
            {
                Lighting = now.Lighting with
                {
                    AmbientMode = AmbientMode.Flat,
                    AmbientColor = new Color(GameAmbient, GameAmbient, GameAmbient, 1),
                },
                Physics3D = now.Physics3D with { SolverIterations = GameIterations },
            }
        );
    }

    /// <summary>The drawing phase.</summary>
    public void GameStart()
    {
        enemy?.Owner.SetActive(false);
        Ui?.runTimer?.Owner.SetActive(false);
        isDrawing = true;
        if (Level is 1 or 2)
            Ui?.Guide?.Step_1();
        isRunning = false;
        race?.Play("StartDraw");
    }

    public void GameSucceed()
    {
        if (isVictory)
            return;
        isVictory = true;
        Ui?.pageGame?.Out();
        (vecorty, isRunning, gameOver, isVictory1) = (true, false, true, true);
        StartRoutine(Routine.After(CameraStopDelay, StopCamera));
        context?.Win();
    }

    /// <summary>What the loss panel says when the rival's cart crosses the finish first.</summary>
    public const string RivalFirstText = "The rival's cart crossed the finish first: draw bigger wheels.";

    /// <summary>What the loss panel says when the rival's cart crosses the finish first while the player's stood.</summary>
    public const string LateText = "The rival's cart crossed the finish first: hold the screen from Go! to the finish.";

    /// <summary>Why the rival's cart won: a cart that stood for part of the race lost to the hand, else to its wheels.</summary>
    public string RivalFirstReason => charactor is { StoodInRace: true } ? LateText : RivalFirstText;

    /// <summary>What the loss panel says when the player's cart drops below the course.</summary>
    public const string FellText = "Your cart fell off the course.";

    /// <summary>What the loss panel says when the player's cart stops getting anywhere.</summary>
    public const string StalledText =
        "Your cart stopped getting anywhere: draw round wheels and hold the screen to drive.";

    public void GameFailed(string? reason = null)
    {
        if (isVictory)
            return;
        isVictory = true;
        isRunning = false;
        RemovePhyics();
        Ui?.pageGame?.Out();
        (gameOver, vecorty) = (true, true);
        StartRoutine(Routine.After(CameraStopDelay, StopCamera));
        context?.Lose(reason);
    }

    /// <summary>Holds the player's cart where it is.</summary>
    public void RemovePhyics()
    {
        foreach (var body in charactor?.Owner.GetComponentsInChildren<Body>() ?? [])
            body.Freeze = Freeze.All;
    }

    public void StopCamera() => camMove = false;

    public void GameRestart()
    {
        isRunning = false;
        context?.Reset();
    }

    public void GamePause()
    {
        Log.Info("Pause");
        ranBeforePause |= isRunning;
        isRunning = false;
        context?.Pause();
    }

    /// <summary>Goes on with a race that the pause stopped; a race that was over stays over.</summary>
    public void GameResume()
    {
        ContinueRace();
        context?.Resume();
    }

    public void ContinueRace()
    {
        isRunning |= ranBeforePause && !gameOver;
        ranBeforePause = false;
    }

    public void GameNext() => race?.Entry.NextLevel();

    public void Quit() => context?.Close();
}
