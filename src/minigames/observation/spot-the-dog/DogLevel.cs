namespace RovOzodiDododared;

/// <summary>A part of the level that is handed the level when the level object, or the dog it belongs to, is made.</summary>
public interface IDogLevelPart : IPartOf<DogLevel>;

/// <summary>
/// What the parts of a level are handed rather than reach the managers for: the entry's context and the managers on
/// the level object. Each opening and each reset builds its own; the course of play still runs through the bus.
/// </summary>
public sealed class DogLevel(GameContext context, SceneObject root, DogPlay play)
{
    public GameContext Context { get; } = context;

    /// <summary>The opening's shared state: its values, its tuning and its event bus.</summary>
    public DogPlay Play { get; } = play;

    public TempGameProcessManager? Process { get; } = Found<TempGameProcessManager>(root);

    /// <summary>The sounds of a correct and of a wrong tap.</summary>
    public TempGameAudioManager? Audio { get; } = Found<TempGameAudioManager>(root);

    public CamerasManager? Cameras { get; } = Found<CamerasManager>(root);

    /// <summary>The dog catalogue.</summary>
    public DogPrefabManager? Catalogue { get; } = Found<DogPrefabManager>(root);

    /// <summary>Hands the level to every part of an object made in it, or of the level object itself.</summary>
    public void Join(SceneObject made)
    {
        made.HandDown(this);
    }

    private static T? Found<T>(SceneObject root)
        where T : Component => root.GetComponentInChildren<T>(includeInactive: true);
}
