namespace ZiDerOdeDare;

/// <summary>Copies of one template, taken and given back. Making the pool switches the template off.</summary>
public sealed class ObjectPool
{
    public readonly SceneObject item;

    /// <summary>The free objects, first in, first out.</summary>
    public readonly Pool<SceneObject> pool = new() { OnGiveBack = static node => node.SetActive(false) };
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
        if (pool.TryTakeWaiting(out var free))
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
        node.Transform.SetParent(root, keepWorldPose: false);
        pool.GiveBack(node);
    }

    public void PutAll(Transform? root)
    {
        foreach (var node in list)
            Put(node, root);
    }
}
