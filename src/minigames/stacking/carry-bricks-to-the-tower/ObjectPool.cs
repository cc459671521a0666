namespace ZodizIrira;

/// <summary>Inactive copies of one template under a parent, at most ten of them waiting.</summary>
public sealed class ObjectPool
{
    public const int m_MaxCount = 10;

    private readonly Pool<SceneObject> waiting;
    private Transform? parent;

    public ObjectPool(Template prefab)
    {
        Prefab = prefab;
        // A copy is let in while no more than the limit wait, so one more than the limit may wait.
        waiting = new(() => Prefab.Instantiate(parent), new PoolOptions { Cap = m_MaxCount + 1, IgnoresRepeats = true })
        {
            OnGiveBack = static copy => copy.SetActive(false),
            OnDrop = static copy => copy.Destroy(),
        };
    }

    public Template Prefab { get; }
    public string PoolName { get; private set; } = "";
    public int Count => waiting.Count;

    public void Init(string name, Transform? under) => (PoolName, parent) = (name, under);

    /// <summary>A copy placed and active; none for a negative lifetime, which is otherwise not used.</summary>
    public SceneObject? Get(Vector3 position, float lifetime)
    {
        if (lifetime < 0)
            return null;
        var copy = waiting.Take();
        copy.Transform.Position = position;
        copy.SetActive(true);
        return copy;
    }

    public void Recycle(SceneObject copy) => waiting.GiveBack(copy);

    /// <summary>Forgets the waiting copies; they stay in the scene.</summary>
    public void Destroy() => waiting.Forget();
}
