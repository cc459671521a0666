using VirOzurur;

namespace Dadoveridoz;

/// <summary>A part of the arena that is handed the arena when the template is spawned, or when the part is made in it.</summary>
public interface IBlobArenaPart : IPartOf<BlobArena>;

/// <summary>
/// What the arena's parts are handed rather than reach up for: the entry's context and texts, the world, the HUD, the
/// sounds and the pool on the game's root. Each opening builds its own, so a part of an arena that is going never
/// reaches the next one.
/// </summary>
public sealed class BlobArena
{
    private BlobArena(GameContext context, DadoveridozEnter entry, SceneObject root)
    {
        Context = context;
        Entry = entry;
        World = Required<WorldManager>(root);
        Ui = Required<InGameUI>(root);
        Sounds = Required<SoundManager>(root);
        Pool = Required<PrefabPoolManager>(root);
    }

    public GameContext Context { get; }

    /// <summary>The entry, for the texts that the host may replace.</summary>
    public DadoveridozEnter Entry { get; }

    public WorldManager World { get; }
    public InGameUI Ui { get; }
    public SoundManager Sounds { get; }
    public PrefabPoolManager Pool { get; }

    /// <summary>The arena on a spawned template, every part under it handed the arena.</summary>
    public static BlobArena Of(SceneObject root, GameContext context, DadoveridozEnter entry)
    {
        var arena = new BlobArena(context, entry, root);
        arena.Join(root);
        return arena;
    }

    /// <summary>A piece from the pool under the parent, its parts handed the arena; none when the pool lacks it.</summary>
    public SceneObject? Make(string assetPath, Transform? parent)
    {
        var made = Pool.Get(assetPath, parent);
        if (made is not null)
            Join(made);
        return made;
    }

    /// <summary>Hands the arena to every part of an object, hidden parts too.</summary>
    public void Join(SceneObject made)
    {
        made.HandDown(this);
    }

    private static T Required<T>(SceneObject root)
        where T : Component =>
        root.GetComponentInChildren<T>(includeInactive: true)
        ?? throw new InvalidOperationException($"The arena's template has no {typeof(T).Name}.");
}
