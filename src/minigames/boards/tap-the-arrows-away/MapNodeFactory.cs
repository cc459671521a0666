namespace VirOzurur;

/// <summary>Makes objects of numbered templates and takes them back.</summary>
public interface IFactory<T>
{
    int Count { get; }

    void Init(Transform owner);

    T? Get(int id);

    void Release(int id, T item);
}

/// <summary>Makes the pieces from their templates, indexed by id, and keeps idle ones for the next level.</summary>
public sealed class MapNodeFactory : Asset, IFactory<MapNode>, IDisposable
{
    public SceneObject[] prefabs = [];

    [NotSaved]
    public Transform? root;

    /// <summary>Hears of every node that the factory places, as the level hands itself to its pieces.</summary>
    [NotSaved]
    public Action<MapNode>? placed;

    /// <summary>The idle nodes of each template, the last put away going out first; a destroyed one is passed over.</summary>
    private readonly List<Pool<MapNode>> pools = [];

    public int Count => prefabs.Length;

    public void Init(Transform owner)
    {
        root = owner;
        DestroyIdle();
        pools.AddRange(prefabs.Select(_ => NewPool()));
    }

    /// <summary>An active node of that template under the root, or none for an id out of range.</summary>
    public MapNode? Get(int id)
    {
        if (id < 0 || id >= Count)
            return null;
        var node = Pooled(id) ?? prefabs[id].Instantiate().GetComponent<MapNode>()!;
        node.ID = id;
        node.Owner.SetActive(true);
        node.Transform.SetParent(root, keepWorldPose: true);
        var scale = root?.WorldScale ?? Vector3.One;
        node.Transform.LocalScale = new Vector3(1 / scale.X, 1 / scale.Y, 1 / scale.Z);
        placed?.Invoke(node);
        return node;
    }

    /// <summary>Pools the node once; a node of another template is destroyed instead.</summary>
    public void Release(int id, MapNode node)
    {
        if (id < 0 || id >= Count || id != node.id || pools.Count != Count)
        {
            node.Owner.Destroy();
            return;
        }
        pools[id].GiveBack(node);
    }

    public void Dispose() => DestroyIdle();

    private Pool<MapNode> NewPool() =>
        new(new PoolOptions { TakesNewest = true, IgnoresRepeats = true })
        {
            IsUsable = node => node.IsAlive && node.Owner.IsAlive,
            OnGiveBack = node =>
            {
                node.Transform.SetParent(root, keepWorldPose: true);
                node.Owner.SetActive(false);
            },
            OnDrop = node =>
            {
                if (node.IsAlive)
                    node.Owner.Destroy();
            },
        };

    private MapNode? Pooled(int id) => pools.Count == Count && pools[id].TryTakeWaiting(out var node) ? node : null;

    /// <summary>Destroys every idle node and forgets the pools, as for another level's templates.</summary>
    private void DestroyIdle()
    {
        pools.ForEach(pool => pool.Clear());
        pools.Clear();
    }
}

/// <summary>The map file of each level, the first at index 0.</summary>
public sealed class LevelConfigs : Asset
{
    public TextAsset[] maps = [];

    /// <exception cref="IndexOutOfRangeException">No map at that index.</exception>
    public TextAsset GetMap(int index) => maps[index];
}
