/*
 * Keeps the loaded scenes and carries out loads and unloads, which Scenes queues through Defer.
 * ApplyPending runs the queue in order, and there Open copies an asset into a new scene while
 * Close destroys one. Both leave at least one scene in Loaded.
 */
namespace Krin.Engine;

/// <summary>The loaded scenes, and the loads that wait for the next frame.</summary>
internal sealed class SceneSet
{
    private readonly Queue<Action> pending = new();

    public SceneSet() => Loaded = [Active = new Scene("", -1)];

    public event Action<Scene>? SceneLoaded;

    public List<Scene> Loaded { get; }
    public Scene Active { get; set; }

    /// <summary>Holds the objects that survive loads.</summary>
    public Scene Lasting { get; } = new("Lasting", -1);

    /// <summary>
    /// Evaluated lazily, so a loop that adds or removes roots must run over a copy.
    /// </summary>
    public IEnumerable<SceneObject> Roots => Loaded.Append(Lasting).SelectMany(scene => scene.Roots);

    public Operation Defer(Action change)
    {
        var operation = new ManualOperation();
        pending.Enqueue(() =>
        {
            change();
            operation.Complete();
        });
        return operation;
    }

    public void ApplyPending()
    {
        // The count is read once: if the first of 2 changes queues another, that one waits for the
        // next call.
        for (int count = pending.Count; count > 0; count--)
            Log.Guard(pending.Dequeue());
    }

    public void Open(SceneAsset asset, int index, bool additive)
    {
        var scene = new Scene(asset.Name, index);
        if (!additive)
        {
            UnloadAll();
            Loaded.Clear();
            Active = scene;
        }
        Loaded.Add(scene);

        // The roots wake together, so that execution order holds across them.
        var contents = Cloner.CopyTree(asset.Contents, dormant: false);
        var roots = contents.Transform.Children;
        foreach (var root in roots)
        {
            root.Unlink();
            // Without the scene named, an additive load would put its roots into Active.
            root.Link(null, scene);
        }
        SceneObject.UpdateActivity(roots);
        SceneLoaded?.Invoke(scene);
    }

    public void Close(Scene scene)
    {
        scene.DestroyObjects();
        Loaded.Remove(scene);
        if (Loaded.Count == 0)
            Loaded.Add(new Scene("", -1));
        if (Active == scene)
            Active = Loaded[0];
    }

    /// <summary>
    /// Lasting is not in Loaded and so is spared.
    /// </summary>
    public void UnloadAll() => Loaded.ToList().ForEach(scene => scene.DestroyObjects());
}
