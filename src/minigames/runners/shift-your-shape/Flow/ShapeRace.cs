using VirOzurur;

namespace TransRun;

/// <summary>A part of the race that is handed the race when the root is spawned, or when the part is made in it.</summary>
public interface IShapeRacePart : IPartOf<ShapeRace>;

/// <summary>
/// What the race's parts are handed rather than reach up for: the entry's context, and the race controller, track,
/// screen, sounds and pool on the game's root. Each opening builds its own, so a part of a race that is going never
/// reaches the next one.
/// </summary>
public sealed class ShapeRace
{
    private ShapeRace(GameContext context, SceneObject root)
    {
        Context = context;
        World = Required<WorldManager>(root);
        Roads = Required<RoadManager>(root);
        Screen = Required<InGameUI>(root);
        Sounds = Required<SoundManager>(root);
        Pool = Required<PrefabPoolManager>(root);
    }

    /// <summary>Where the verdict, the restart and leaving go.</summary>
    public GameContext Context { get; }

    public WorldManager World { get; }
    public RoadManager Roads { get; }
    public InGameUI Screen { get; }
    public SoundManager Sounds { get; }
    public PrefabPoolManager Pool { get; }

    /// <summary>The race on a spawned root, every part under it handed the race.</summary>
    public static ShapeRace Of(SceneObject root, GameContext context)
    {
        var race = new ShapeRace(context, root);
        race.Join(root);
        return race;
    }

    /// <summary>A template's instance from the pool, its parts handed the race; none when the pool lacks it.</summary>
    public SceneObject? Make(string key)
    {
        var made = Pool.Get(key);
        if (made is not null)
            Join(made);
        return made;
    }

    /// <summary>Hands the race to every part of an object, hidden parts too.</summary>
    public void Join(SceneObject made)
    {
        made.HandDown(this);
    }

    private static T Required<T>(SceneObject root)
        where T : Component =>
        root.GetComponentInChildren<T>(includeInactive: true)
        ?? throw new InvalidOperationException($"The race's template has no {typeof(T).Name}.");
}
