namespace ZiDerOdeDare;

/// <summary>The game's shared state. It is class-wide and outlives a close, as the scripts expect.</summary>
[OutlivesClose]
public static partial class App
{
    /// <summary>Contributions that complete the start-up: <see cref="Init"/> and the first run of six managers.</summary>
    public const int StartUpParts = 7;

    public const float FogStart = 10;
    public const float FogEnd = 70;

    public static readonly Color desertScene = new(0.8980392f, 0.6862745f, 0.36862746f, 1);
    public static readonly Color waterScene = new(0.54509807f, 0.91764706f, 0.9254902f, 1);
    public static readonly Color iceScene = new(0.693f, 0.977f, 1, 1);
    public static readonly Color volcanoScene = new(0.7647059f, 0.38431373f, 0.30588236f, 1);
    public static readonly Color desertLight = new(1, 1, 1, 1);
    public static readonly Color waterLight = new(0.495f, 0.657f, 1, 1);
    public static readonly Color iceLight = new(0.693f, 0.977f, 1, 1);
    public static readonly Color volcanoLight = new(1, 0.871f, 0.863f, 1);

    public static bool QTE;
    public static int bossLife;
    public static Transform? mainCamera;
    public static ViewMgr? ui;
    public static Hero? hero;
    public static Transform? enemies;
    public static Transform? obstacles;
    public static Transform? props;
    public static GroundManager? ground;
    public static Transform? boss;
    public static Transform? terrains;
    public static Transform? bosses;
    public static Transform? hitEffects;
    public static SceneObject? light;
    public static Transform? audioManager;
    public static Transform? ending;
    public static CameraBox? mainCameraScript;
    public static SceneObject? main;
    public static SceneObject? canvas;
    public static int heroLv;
    public static bool controllable;
    public static bool playerInited;
    public static float battleCountdown = 4f;
    public static Action? Finish;
    public static Action? Fail;
    public static bool initedGame;
    public static bool initedLevel;
    public static int currentLevel;
    public static int maxLevel;
    public static List<int> passLv = [];
    public static bool winMark;
    public static Vector3 mainCameraDefaultPos;
    public static int curSceneIdx;
    public static List<Polygon> polygons = [];

    private static int _initProgress;

    public static int startProgress
    {
        get => _initProgress;
        set
        {
            _initProgress = value;
            if (value != StartUpParts)
                return;
            _initProgress = 0;
            initedGame = true;
            InitScene(0, -1, currentLevel);
        }
    }

    public static Monster? BossMonster => boss?.Owner.GetComponent<Monster>();

    public static void Init(
        ViewMgr? viewMgr,
        Hero hero,
        Transform? enemies,
        Transform? obstacles,
        Transform? props,
        Transform? ground,
        Transform? boss,
        Transform? mainCamera,
        Transform? terrains,
        Transform? bosses,
        SceneObject? light,
        Transform? hitEffects,
        Transform? audioManager,
        Transform? ending,
        SceneObject main,
        SceneObject? canvas,
        int levelId
    )
    {
        (ui, App.hero, App.enemies, App.obstacles, App.props) = (viewMgr, hero, enemies, obstacles, props);
        (App.ground, App.boss, App.mainCamera, App.terrains, App.bosses) = (
            ground?.Owner.GetComponent<GroundManager>(),
            boss,
            mainCamera,
            terrains,
            bosses
        );
        (App.light, App.hitEffects, App.audioManager, App.ending, App.main, App.canvas) = (
            light,
            hitEffects,
            audioManager,
            ending,
            main,
            canvas
        );
        mainCameraScript = mainCamera?.Owner.GetComponentInParent<CameraBox>();
        if (mainCameraScript is not null)
        {
            mainCameraScript.followHero = false;
            mainCameraDefaultPos = mainCameraScript.mainCameraDefaultPos;
        }
        currentLevel = levelId;
        startProgress++;
    }

    /// <summary>A new opening counts its start-up from nothing.</summary>
    public static void BeginOpening() =>
        (_initProgress, controllable, playerInited, initedLevel) = (0, false, false, false);

    /// <summary>Drops the references into the objects of a game that has closed.</summary>
    public static void Forget()
    {
        (ui, hero, enemies, obstacles, props, ground, boss, mainCamera) = (
            null,
            null,
            null,
            null,
            null,
            null,
            null,
            null
        );
        (terrains, bosses, light, hitEffects, audioManager, ending) = (null, null, null, null, null, null);
        (mainCameraScript, main, canvas, Finish, Fail) = (null, null, null, null, null);
        (controllable, playerInited, initedLevel, _initProgress) = (false, false, false, 0);
        polygons.Clear();
    }

    /// <summary>Nothing to do: the result page calls it when it shows.</summary>
    public static void GameOver() { }

    public static void StartGame()
    {
        ui?.Show("info");
        var info = ui?.Info;
        info?.BreakEvaluation();
        controllable = true;
        info?.ShowStartTip();
    }

    /// <summary>Ends the run: a win once the finish gate is passed, else a loss.</summary>
    public static void EndRun()
    {
        if (winMark)
            Finish?.Invoke();
        else
            Fail?.Invoke();
    }
}
