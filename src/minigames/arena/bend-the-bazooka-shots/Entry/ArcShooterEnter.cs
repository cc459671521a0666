using System.Globalization;

namespace ArcShooter;

/// <summary>
/// The bazooka game as the host opens it: one template a level, copied under a container named by the level's number
/// and copied again at a reset. While the game is open the 2D world's contacts between three pairs of layers may be
/// switched off; a close puts all three back as the first opening found them.
/// </summary>
public sealed class ArcShooterEnter : LevelRootEntry<ArcShooterEnter, ArcShooterOpening>
{
    public const string LevelFolder = "dezeverera/arcshooter/prefab/level/";

    /// <summary>Items and the enemies' dodge zones pass through each other for as long as the game is open.</summary>
    public const int DodgeLayer = 4;
    public const int ItemLayer = 10;

    /// <summary>Bullets and the character: the first shot stops them meeting.</summary>
    public const int BulletLayer = 12;
    public const int CharacterLayer = 13;

    /// <summary>Rag dolls and standing figures: the first death stops them meeting.</summary>
    public const int RagdollLayer = 14;
    public const int FigureLayer = 15;

    /// <summary>Never filled: the game keeps no record.</summary>
    public GameData originData => Now.OriginData;

    /// <summary>The manager of the copy that runs, which the verdict closes.</summary>
    private ArcShooterLevel? running
    {
        get => Now.Running;
        set => Now.Running = value;
    }

    /// <summary>The touch surface of the copy that runs; none while no copy runs.</summary>
    public TouchInput? Touch =>
        running is { IsAlive: true } ? running.Owner.GetComponentInChildren<TouchInput>(includeInactive: true) : null;

    /// <summary>The level number given to the last opening, for the level's label, camera and skins.</summary>
    public int nowID => NowId;

    /// <summary>The template of the running level, kept for a reset.</summary>
    public SceneObject? nowLvGo => NowLevelGameobj;

    public static string LevelPath(int levelId) =>
        LevelFolder + levelId.ToString(CultureInfo.InvariantCulture) + ".prefab";

    protected override string TemplatePath(int levelId) => LevelPath(levelId);

    protected override void OnCopied(SceneObject copy)
    {
        running = copy.GetComponentInChildren<ArcShooterLevel>();
        running?.Begin(Context);
    }

    /// <summary>
    /// Dodgers pass through items for the whole opening; the pairs that the play switches off later are laid over the
    /// host's settings too, which come back when the game closes.
    /// </summary>
    protected override EngineSettings PlaysUnder(EngineSettings host) =>
        base.PlaysUnder(host).Ignoring2D(DodgeLayer, ItemLayer);

    /// <summary>The level ends at its verdict, whoever gave it, so that nothing in it reports again.</summary>
    protected override void OnVerdict(bool won)
    {
        if (running != null)
            running.EndAttempt(won);
    }
}

/// <summary>What one opening of the bazooka game holds beside its level's root.</summary>
public sealed class ArcShooterOpening : LevelRootOpening
{
    public readonly GameData OriginData = new();
    public ArcShooterLevel? Running;
}
