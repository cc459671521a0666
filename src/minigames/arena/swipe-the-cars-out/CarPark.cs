namespace QdCarPark;

/// <summary>A part of the car park that is handed the park when the park is built, or when the part is made in it.</summary>
public interface ICarParkPart : IPartOf<CarPark>;

/// <summary>
/// What the parts of the car park are handed rather than reach up for: the entry's context, the controllers on the
/// game's root, and the pools of the car and obstacle kinds. Each opening builds its own, so a part of a park that
/// is going never reaches the next one.
/// </summary>
public sealed class CarPark
{
    private CarPark(GameContext context, SceneObject root)
    {
        Context = context;
        Game = Required<GameController>(root);
        Level = Required<LevelController>(root);
        Spawner = Required<LevelObjectsSpawner>(root);
        Tutorial = Required<TutorialController>(root);
        Ui = Required<UIController>(root);
        Camera = Required<CameraController>(root);
        Audio = Required<GameAudioController>(root);
        Pools = new LevelPoolHandler(Join);
    }

    public GameContext Context { get; }
    public GameController Game { get; }
    public LevelController Level { get; }
    public LevelObjectsSpawner Spawner { get; }
    public TutorialController Tutorial { get; }
    public UIController Ui { get; }
    public CameraController Camera { get; }
    public GameAudioController Audio { get; }
    public LevelPoolHandler Pools { get; }

    /// <summary>The levels of the database that the entry read.</summary>
    public LevelDatabase Database =>
        Game.levelDatabase ?? throw new InvalidOperationException("The park has no level database.");

    /// <summary>The tilt stages of a hit, as the game's configurations give them.</summary>
    public IReadOnlyList<CollisionData> Collisions => Game.gameConfigurations?.collisionData ?? [];

    /// <summary>The park on a game root made from the car park's template, every part under it handed the park.</summary>
    public static CarPark Of(SceneObject root, GameContext context)
    {
        var park = new CarPark(context, root);
        park.Join(root);
        return park;
    }

    /// <summary>Hands the park to every part of an object made in it, hidden parts too.</summary>
    public void Join(SceneObject made)
    {
        made.HandDown(this);
    }

    private static T Required<T>(SceneObject root)
        where T : Component =>
        root.GetComponentInChildren<T>(includeInactive: true)
        ?? throw new InvalidOperationException($"The car park's template has no {typeof(T).Name}.");
}
