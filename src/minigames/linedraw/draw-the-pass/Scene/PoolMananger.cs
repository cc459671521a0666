namespace RuviRuvezidu;

/// <summary>Tagged pools of ready-made objects: spectators, confetti and the footballers' faces. An inactive copy is free.</summary>
public sealed class PoolMananger : Component
{
    [Saveable]
    public sealed class Pool
    {
        public string tag = "";
        public Template? prefab;
        public int size;
    }

    public Transform? parent;
    public List<Pool> pools = [];
    public Dictionary<string, Queue<SceneObject>> poolDictionary = [];

    public static PoolMananger? instance { get; private set; }

    public void InstantiatePool()
    {
        poolDictionary = [];
        foreach (var pool in pools)
        {
            var queue = new Queue<SceneObject>();
            for (int i = 0; i < pool.size && pool.prefab is not null; i++)
            {
                var copy = pool.prefab.Instantiate(parent ?? Transform);
                copy.SetActive(false);
                queue.Enqueue(copy);
            }
            poolDictionary[pool.tag] = queue;
        }
    }

    public SceneObject? SpawnFromPool(string tag, Vector3 position, Quaternion rotation)
    {
        if (!poolDictionary.TryGetValue(tag, out var queue))
        {
            Log.Warning("Pool with tag " + tag + " doesn't exist!");
            return null;
        }
        SceneObject? free = null;
        for (int i = 0; i < queue.Count && free is null; i++)
        {
            var copy = queue.Dequeue();
            queue.Enqueue(copy);
            if (copy.IsAlive && !copy.IsActive)
                free = copy;
        }
        if (free is null)
            return null;
        free.SetActive(true);
        free.Transform.SetPositionAndRotation(position, rotation);
        return free;
    }

    public void DespawnToPool(string tag)
    {
        if (!poolDictionary.TryGetValue(tag, out var queue))
        {
            Log.Warning("Pool with tag" + tag + " doesn't exist!");
            return;
        }
        for (int i = 0; i < queue.Count; i++)
        {
            var copy = queue.Dequeue();
            queue.Enqueue(copy);
            if (copy.IsActive)
                copy.SetActive(false);
        }
    }

    public void DelayDespawn(SceneObject g, float delayTime) =>
        StartRoutine(
            Routine.After(
                delayTime,
                () =>
                {
                    if (!g.IsAlive)
                        return;
                    g.Transform.SetParent(parent ?? Transform, keepWorldPose: true);
                    g.SetActive(false);
                }
            )
        );

    protected override void OnCreate()
    {
        if (instance is null || !instance.IsAlive)
            instance = this;
        InstantiatePool();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
