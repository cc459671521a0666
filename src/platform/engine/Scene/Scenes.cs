namespace Krin.Engine;

/// <summary>Loads scenes and searches the live objects. A load takes effect at the start of the next frame.</summary>
public static class Scenes
{
    public static event Action<Scene> SceneLoaded
    {
        add => Set.SceneLoaded += value;
        remove => Set.SceneLoaded -= value;
    }

    /// <summary>The scene that new root objects join.</summary>
    public static Scene Active
    {
        get => Set.Active;
        set => Set.Active = value;
    }

    public static IReadOnlyList<Scene> Loaded => Set.Loaded;

    /// <summary>The scene that holds the objects kept across loads; its roots come after those of <see cref="Loaded"/>.</summary>
    public static Scene Lasting => Set.Lasting;

    /// <summary>The root objects of all scenes, and those that survive loads.</summary>
    public static SceneObject[] Roots => [.. Set.Roots];

    private static SceneSet Set => EngineRuntime.Current.Scenes;

    /// <summary>Loads a built-in scene by its number.</summary>
    public static Operation Load(int index, bool additive = false) =>
        index >= 0 && index < BuiltInResources.SceneNames.Count
            ? Load(BuiltInResources.SceneNames[index], additive)
            : throw new ArgumentException($"There is no scene {index}.");

    /// <summary>Loads a scene that is built in or lies in an open bundle.</summary>
    public static Operation Load(string name, bool additive = false) =>
        Load(
            BuiltInResources.Load<SceneAsset>(name)
                ?? Bundle.FindScene(name)
                ?? throw new ArgumentException($"There is no scene '{name}'."),
            additive
        );

    public static Operation Load(SceneAsset scene, bool additive = false) =>
        Set.Defer(() => Set.Open(scene, BuiltInResources.SceneNames.ToList().IndexOf(scene.Name), additive));

    public static Operation Unload(Scene scene) => Set.Defer(() => Set.Close(scene));

    /// <summary>The first active object with this name or path. A leading slash means a path from a root.</summary>
    public static SceneObject? Find(string path)
    {
        string[] steps = path.TrimStart('/').Split('/', 2);
        var starts = path.StartsWith('/') ? Set.Roots.Select(root => root.Transform) : FindAll<Transform>();
        return starts
            .Where(start => start.Name == steps[0])
            .Select(start => start.Find(steps.Length > 1 ? steps[1] : "")?.Owner)
            .FirstOrDefault(found => found is { IsActiveInTree: true });
    }

    public static T? Find<T>(bool includeInactive = false)
        where T : class =>
        Searched(includeInactive)
            .Select(root => root.GetComponentInChildren<T>(includeInactive))
            .FirstOrDefault(found => found is not null);

    public static T[] FindAll<T>(bool includeInactive = false)
        where T : class =>
        [.. Searched(includeInactive).SelectMany(root => root.GetComponentsInChildren<T>(includeInactive))];

    public static Component[] FindAll(Type type, bool includeInactive = false) =>
        Array.FindAll(FindAll<Component>(includeInactive), type.IsInstanceOfType);

    public static SceneObject? FindWithTag(string tag) => FindAllWithTag(tag).FirstOrDefault();

    public static SceneObject[] FindAllWithTag(string tag) =>
        [.. FindAll<Transform>().Select(node => node.Owner).Where(found => found.Tag == tag)];

    private static IEnumerable<SceneObject> Searched(bool includeInactive) =>
        Set.Roots.Where(root => includeInactive || root.IsActive);
}
