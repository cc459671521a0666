namespace ZodizIrira;

/// <summary>Inactive copies of one template under a parent, at most ten of them waiting.</summary>
public sealed class ObjectPool(Template prefab)
{
    public const int m_MaxCount = 10;

    private readonly Queue<SceneObject> waiting = new();
    private Transform? parent;

    public Template Prefab { get; } = prefab;
    public string PoolName { get; private set; } = "";
    public int Count => waiting.Count;

    public void Init(string name, Transform? under) => (PoolName, parent) = (name, under);

    /// <summary>A copy placed and active; none for a negative lifetime, which is otherwise not used.</summary>
    public SceneObject? Get(Vector3 position, float lifetime)
    {
        if (lifetime < 0)
            return null;
        var copy = waiting.Count > 0 ? waiting.Dequeue() : Prefab.Instantiate(parent);
        copy.Transform.Position = position;
        copy.SetActive(true);
        return copy;
    }

    public void Recycle(SceneObject copy)
    {
        if (waiting.Contains(copy))
            return;
        if (waiting.Count > m_MaxCount)
        {
            copy.Destroy();
            return;
        }
        waiting.Enqueue(copy);
        copy.SetActive(false);
    }

    public void Destroy() => waiting.Clear();
}
