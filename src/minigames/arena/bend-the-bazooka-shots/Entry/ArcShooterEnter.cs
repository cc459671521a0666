using System.Globalization;

namespace ArcShooter;

/// <summary>
/// The bazooka game as the host opens it: one template a level, copied under a container named by the level's number
/// and copied again at a reset. While the game is open the 2D world's contacts between three pairs of layers may be
/// switched off; a close puts all three back as the first opening found them.
/// </summary>
public sealed class ArcShooterEnter : LevelRootEntry<ArcShooterEnter>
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
    public GameData originData = new();

    private SavedLayers? saved;

    /// <summary>The manager of the copy that runs, which the verdict closes.</summary>
    private ArcShooterLevel? running;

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

    protected override void OnOpen()
    {
        // An opening without a close in between keeps the record of the first, so that a close restores what the
        // engine had before the game, not what the game itself had set.
        saved ??= SavedLayers.Record();
        World2D.IgnoreLayers(DodgeLayer, ItemLayer);
        base.OnOpen();
    }

    protected override void OnClose()
    {
        saved?.Restore();
        saved = null;
        running = null;
        base.OnClose();
    }

    /// <summary>The level ends at its verdict, whoever gave it, so that nothing in it reports again.</summary>
    protected override void OnVerdict(bool won)
    {
        if (running != null)
            running.EndAttempt(won);
    }

    /// <summary>Whether the 2D world ignored each pair when the game opened.</summary>
    private sealed record SavedLayers(bool L14AndL15, bool L12AndL13, bool L4AndL10)
    {
        public static SavedLayers Record() =>
            new(
                World2D.IgnoresLayers(RagdollLayer, FigureLayer),
                World2D.IgnoresLayers(BulletLayer, CharacterLayer),
                World2D.IgnoresLayers(DodgeLayer, ItemLayer)
            );

        public void Restore()
        {
            World2D.IgnoreLayers(RagdollLayer, FigureLayer, L14AndL15);
            World2D.IgnoreLayers(BulletLayer, CharacterLayer, L12AndL13);
            World2D.IgnoreLayers(DodgeLayer, ItemLayer, L4AndL10);
        }
    }
}
