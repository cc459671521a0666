namespace IxShadowTrick;

/// <summary>A part of the game that is handed the room when the root is built, or when the part is made in it.</summary>
public interface IShadowPart : IPartOf<ShadowRoom>;

/// <summary>
/// What the parts of the game are handed rather than reach up for: the entry that opened it with its context, the
/// root's level component and managers, and the kit's conversions. Each root is handed its own, so a part of a root
/// that is going never reaches the next one.
/// </summary>
public sealed class ShadowRoom
{
    private ShadowRoom(IxShadowTrickEnter entry, SceneObject root, LevelEnter level)
    {
        Entry = entry;
        Level = level;
        Manager = Required<GameManager>(root);
        Ui = Required<UIManager>(root);
        Audio = Required<AudioManager>(root);
    }

    /// <summary>The entry that opened the game: its state, its language table and its verdict.</summary>
    public IxShadowTrickEnter Entry { get; }

    public GameContext Context => Entry.Context;

    public LevelEnter Level { get; }
    public GameManager Manager { get; }
    public UIManager Ui { get; }
    public AudioManager Audio { get; }

    /// <summary>The kit's hit tests and conversions between world, screen and canvas.</summary>
    public GlimmetToolKit Kit { get; } = new();

    /// <summary>The room on a root made from the root template, every part under it handed the room.</summary>
    public static ShadowRoom Of(SceneObject root, IxShadowTrickEnter entry, LevelEnter level)
    {
        var room = new ShadowRoom(entry, root, level);
        room.Join(root);
        return room;
    }

    /// <summary>Hands the room to every part of an object made in it, hidden parts too.</summary>
    public void Join(SceneObject made)
    {
        made.HandDown(this);
    }

    private static T Required<T>(SceneObject root)
        where T : Component =>
        root.GetComponentInChildren<T>(includeInactive: true)
        ?? throw new InvalidOperationException($"The game's root has no {typeof(T).Name}.");
}
