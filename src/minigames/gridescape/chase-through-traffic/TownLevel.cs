namespace ZaVuvediRidaviz;

/// <summary>A part of the town that is handed the level when the entry has built it.</summary>
public interface ITownPart : IPartOf<TownLevel>;

/// <summary>
/// What the parts of one level are handed rather than reach up for: the entry that opened it, the managers of the
/// root and of the level that is shown, the panel and the guide. A level is handed its own, so a part of a level that
/// is going never reaches the next one.
/// </summary>
/// <param name="Guide">The level's guide and its tip panel, where the level has one.</param>
public sealed record TownLevel(
    ZaVuvediRidavizEnter Entry,
    LevelEnter Level,
    GameManager Manager,
    MusicManager Music,
    LevelController Levels,
    SpriteManager Sprites,
    GamePanel Panel,
    CameraManager? Camera,
    ChessManager Chess,
    PoliceManager Police,
    Guide? Guide,
    TipPanel? Tip
)
{
    /// <summary>Whether the attempt has its verdict, or the entry stands closed.</summary>
    public bool IsOver => LevelEnter.IsOver(Entry);

    /// <summary>The theme that the level wears.</summary>
    public int Theme => Levels.Theme;

    /// <summary>
    /// The level on a root made from the town's template, with the level of its part that is shown; nothing for a
    /// root without the relay to the entry.
    /// </summary>
    public static TownLevel? Of(SceneObject root, ZaVuvediRidavizEnter entry) =>
        root.GetComponent<LevelEnter>() is { } level
            ? new(
                entry,
                level,
                Required<GameManager>(root),
                Required<MusicManager>(root),
                Required<LevelController>(root),
                Required<SpriteManager>(root),
                Required<GamePanel>(root),
                root.GetComponentInChildren<CameraManager>(),
                Required<ChessManager>(root),
                Required<PoliceManager>(root),
                root.GetComponentInChildren<Guide>(),
                root.GetComponentInChildren<TipPanel>()
            )
            : null;

    /// <summary>Hands the level to every part under the root, hidden parts too.</summary>
    public void Join(SceneObject root)
    {
        root.HandDown(this);
    }

    // Only the shown level's managers count: the part's nine other levels stay hidden.
    private static T Required<T>(SceneObject root)
        where T : Component =>
        root.GetComponentInChildren<T>()
        ?? throw new InvalidOperationException($"The town's templates have no {typeof(T).Name}.");
}
