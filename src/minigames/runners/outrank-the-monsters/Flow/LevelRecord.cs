namespace ZiDerOdeDare;

/// <summary>A part of the game that is handed the record of the level it stands in.</summary>
public interface IOutrankPart : IPartOf<LevelRecord>;

/// <summary>
/// The state of one opening of the game: the objects the level is built from, its run flags and its start-up count.
/// The entry makes one for each opening and hands it to the parts; what outlives a close is the entry's
/// <see cref="Progress"/>.
/// </summary>
public sealed partial class LevelRecord(Progress progress)
{
    /// <summary>Contributions that complete the start-up: <see cref="Init"/> and the first run of six managers.</summary>
    public const int StartUpParts = 7;

    public const float FogStart = 10;
    public const float FogEnd = 70;

    /// <summary>What the player has reached, kept across openings.</summary>
    public Progress Progress { get; } = progress;

    /// <summary>The highest level built so far, in any opening.</summary>
    public int maxLevel
    {
        get => Progress.maxLevel;
        set => Progress.maxLevel = value;
    }

    /// <summary>The levels won, in any opening.</summary>
    public List<int> passLv => Progress.passLv;

    /// <summary>The game's own texts by id, for a host whose scripts have no language table.</summary>
    public IReadOnlyDictionary<int, string> Texts { get; set; } = new Dictionary<int, string>();

    public bool QTE;
    public int bossLife;
    public Transform? mainCamera;
    public ViewMgr? ui;
    public Hero? hero;
    public Transform? enemies;
    public Transform? obstacles;
    public Transform? props;
    public GroundManager? ground;
    public Transform? boss;
    public Transform? terrains;
    public Transform? bosses;
    public Transform? hitEffects;
    public SceneObject? light;
    public Transform? audioManager;
    public Transform? ending;
    public CameraBox? mainCameraScript;
    public SceneObject? main;
    public SceneObject? canvas;
    public int heroLv;
    public bool controllable;
    public bool playerInited;
    public float battleCountdown = 4f;
    public Action? Finish;
    public Action? Fail;
    public bool initedGame;
    public bool initedLevel;
    public int currentLevel;
    public bool winMark;

    /// <summary>What ended the run, when it ends before the finish gate: the loss panel tells the player.</summary>
    public string? LossReason;
    public Vector3 mainCameraDefaultPos;
    public int curSceneIdx;
    public List<Polygon> polygons = [];

    private int _initProgress;

    public int startProgress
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

    public Monster? BossMonster => boss?.Owner.GetComponent<Monster>();

    public void Init(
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
        (ui, this.hero, this.enemies, this.obstacles, this.props) = (viewMgr, hero, enemies, obstacles, props);
        this.ground = ground?.Owner.GetComponent<GroundManager>();
        (this.boss, this.mainCamera, this.terrains, this.bosses) = (boss, mainCamera, terrains, bosses);
        (this.light, this.hitEffects, this.audioManager, this.ending, this.main, this.canvas) = (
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

    /// <summary>
    /// A record of its own for a part that no level has joined yet, such as a template's part while it is being
    /// made: what it reads is blank, and what it writes reaches no level.
    /// </summary>
    public static LevelRecord Unjoined() => new(new Progress());

    /// <summary>Hands the record to every part of an object made in the level, or of the root itself.</summary>
    public void Join(SceneObject made) => made.HandDown(this);

    /// <summary>Nothing to do: the result page calls it when it shows.</summary>
    public void GameOver() { }

    public void StartGame()
    {
        ui?.Show("info");
        var info = ui?.Info;
        info?.BreakEvaluation();
        controllable = true;
        info?.ShowStartTip();
    }

    /// <summary>Ends the run: a win once the finish gate is passed, else a loss.</summary>
    public void EndRun()
    {
        if (winMark)
            Finish?.Invoke();
        else
            Fail?.Invoke();
    }
}
