namespace ZiDerOdeDare;

/// <summary>Copies of one template, taken and given back. Making the pool switches the template off.</summary>
public sealed class ObjectPool
{
    public readonly SceneObject item;
    public readonly Queue<SceneObject> pool = new();
    public readonly List<SceneObject> list = [];

    public ObjectPool(SceneObject original)
    {
        item = original;
        item.SetActive(false);
    }

    public int length => pool.Count;

    /// <summary>A free object as it was put back, still off; or a new one.</summary>
    public SceneObject Get()
    {
        if (pool.TryDequeue(out var free))
            return free;
        var made = Gen();
        list.Add(made);
        return made;
    }

    public SceneObject Gen() => item.Instantiate(item.Transform.Parent);

    public void Put(SceneObject node, Transform? root)
    {
        if (!list.Contains(node) || pool.Contains(node))
            return;
        pool.Enqueue(node);
        node.Transform.SetParent(root, keepWorldPose: false);
        node.SetActive(false);
    }

    public void PutAll(Transform? root)
    {
        foreach (var node in list)
            Put(node, root);
    }
}
