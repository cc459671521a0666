namespace DeduzoviRodudi;

/// <summary>
/// The throwing game as the host opens it: one level root holds every object of the game and, through the game
/// manager's lists, the level and weapon templates. While the game is open the world's gravity is weak and five pairs
/// of layers pass through each other. The entry declares these for the host, which lays them over its own at each
/// opening and takes them off at the close.
/// </summary>
public sealed class DeduzoviRodudiEnter : MiniGameEntry<DeduzoviRodudiEnter, DeduzoviRodudiOpening>
{
    public const string LevelRootPath = "dezeverera/deduzovirodudi/prefab/npc/levelbase.prefab";
    public const string GameFolder = "deduzovirodudi";
    public static readonly Vector2 GameGravity = new(0, -2);

    /// <summary>The level of one-shot sounds; the music's is the entry's own.</summary>
    public static float soundVolume
    {
        get => effectVolume;
        set => effectVolume = value;
    }

    /// <summary>
    /// Cleared at every opening; the enemies' air boxes act only when it is set. The class-wide name reads and sets the
    /// flag of the opening in play.
    /// </summary>
    public static bool gamePlay
    {
        get => Instance.Now.GamePlay;
        set => Instance.Now.GamePlay = value;
    }

    /// <summary>The guide's texts, from the game's language table.</summary>
    public static string tips1 => Texts.Get(Texts.Tips1);

    public static string tips2 => Texts.Get(Texts.Tips2);

    public static string tips3 => Texts.Get(Texts.Tips3);

    /// <summary>Never filled: the game keeps no record.</summary>
    public GameDataDemo originData => Now.OriginData;

    /// <summary>The parts of the opening that stands, handed to the level's objects as they are made.</summary>
    private ThrowLevel? parts => Now.Parts;

    protected override EntryStyle Style => new() { Pause = PauseKind.StateOnly, Close = CloseReport.AfterTeardown };

    protected override EngineSettings PlaysUnder(EngineSettings host) =>
        host with
        {
            Physics2D = GamePhysics(host.Physics2D),
        };

    protected override void OnOpen()
    {
        Now.GamePlay = false;
        LoadTexts(GameFolder, () => Load<Template>(LevelRootPath, Begin));
    }

    protected override void OnFail()
    {
        if (parts?.Manager is { } manager && manager != null)
        {
            manager.outBtnClick = true;
            manager.BackToNormalScale();
        }
    }

    protected override void OnVerdict(bool won) => EventCenter.Broadcast(MyEventType.GameOver);

    /// <summary>The flat world as the game plays in it, made from the host's: the weak gravity and the layer pairs apart.</summary>
    public static PhysicsSettings GamePhysics(PhysicsSettings host) =>
        host with
        {
            Gravity = new Vector3(GameGravity, 0),
            Layers = GameLayers.ApartPairs.Aggregate(
                host.Layers,
                (layers, pair) => layers.Ignoring(pair.Item1, pair.Item2)
            ),
        };

    private void Begin(Template root)
    {
        var level = SpawnRoot(root);
        level.KeepAcrossScenes();
        var parts = Now.Parts = ThrowLevel.Of(level, Context);
        parts.Join(level);
        var enter = level.GetComponent<LevelEnter>();
        if (enter is null || !enter.Init(LevelId, Operations(nameof(Success))))
        {
            GiveUp($"level {LevelId} has no template");
            return;
        }
        BeginPlay();
    }

    /// <summary>The win report, as the level's action list names it.</summary>
    public void Success() => Finish();
}

/// <summary>What one opening of the throwing game holds: the parts of its level, and the record that nothing fills.</summary>
public sealed class DeduzoviRodudiOpening : Opening
{
    public readonly GameDataDemo OriginData = new();
    public ThrowLevel? Parts;

    /// <summary>Whether the enemies' air boxes act; nothing in the game sets it.</summary>
    public bool GamePlay;
}

/// <summary>The record that the host's store would hold for the game; nothing fills it.</summary>
public sealed class GameDataDemo
{
    public long gold;
    public long score;
}

/// <summary>On the level root: hands the level number and the entry's operations to the game manager.</summary>
public sealed class LevelEnter : ThrowPart
{
    /// <summary>False when the level number has no template, or the root no game manager.</summary>
    public bool Init(int levelId, Dictionary<string, Action> btnNames) =>
        Level?.Manager?.Init(levelId, btnNames) ?? false;
}
