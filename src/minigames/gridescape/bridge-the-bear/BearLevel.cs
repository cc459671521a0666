namespace VazuzezeDedeza;

/// <summary>A part of the game's root that is handed the level when the entry has placed it.</summary>
public interface IBearPart : IPartOf<BearLevel>;

/// <summary>
/// What the parts of a placed level are handed rather than reach up for: the entry that placed it, and the
/// managers and panels on the game's root. Each opening builds its own, so a part of a root that is going never
/// reaches the next one.
/// </summary>
/// <param name="Guide">The tutorial hand, in the levels that have one.</param>
public sealed record BearLevel(
    VazuzezeDedezaEnter Entry,
    LevelEnter Root,
    LevelController Levels,
    TipManager Tips,
    GameManager Manager,
    TimeManager Clock,
    AudioManager Audio,
    GamePanel Panel,
    TipPanel Tip,
    Guide? Guide
)
{
    /// <summary>Whether the entry has its verdict: the bear, the countdowns, the tutorial and the sounds stop.</summary>
    public bool IsGameOver => Root.isGameOver();

    /// <summary>The camera of the board.</summary>
    public Camera? Board => Manager.mainCamera ?? Camera.Main;

    /// <summary>The level on a game root whose level template has been placed, every part under it handed the level.</summary>
    public static BearLevel Of(SceneObject root, VazuzezeDedezaEnter entry)
    {
        var level = new BearLevel(
            entry,
            Required<LevelEnter>(root),
            Required<LevelController>(root),
            Required<TipManager>(root),
            Required<GameManager>(root),
            Required<TimeManager>(root),
            Required<AudioManager>(root),
            Required<GamePanel>(root),
            Required<TipPanel>(root),
            root.GetComponentInChildren<Guide>(includeInactive: true)
        );
        root.HandDown(level);
        return level;
    }

    private static T Required<T>(SceneObject root)
        where T : Component =>
        root.GetComponentInChildren<T>(includeInactive: true)
        ?? throw new InvalidOperationException($"The game's root has no {typeof(T).Name}.");
}
