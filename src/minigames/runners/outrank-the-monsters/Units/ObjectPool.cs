using DezeveRera.Kits;

namespace ZiDerOdeDare;

/// <summary>Copies of one template, taken and given back. Making the pool switches the template off.</summary>
public sealed class ObjectPool
{
    public readonly SceneObject item;

    /// <summary>Every copy made, in the order made.</summary>
    public readonly List<SceneObject> list = [];

    // The free copies wait first in, first out; the copies taken are the ones handed out.
    private readonly TemplatePools<SceneObject> kept = new(static _ => new Pool<SceneObject>()
    {
        OnGiveBack = static node => node.SetActive(false),
    });

    public ObjectPool(SceneObject original)
    {
        item = original;
        item.SetActive(false);
    }

    /// <summary>The free objects, first in, first out.</summary>
    public Pool<SceneObject> pool => kept.Of(item);

    public int length => pool.Count;

    /// <summary>A free object as it was put back, still off; or a new one.</summary>
    public SceneObject Get()
    {
        if (kept.TryTakeWaiting(item, out var free))
            return free;
        var made = kept.Adopt(item, Gen());
        list.Add(made);
        return made;
    }

    public SceneObject Gen() => item.Instantiate(item.Transform.Parent);

    /// <summary>Puts a copy taken from this pool under the root to wait; any other, or one that waits, is left alone.</summary>
    public void Put(SceneObject node, Transform? root)
    {
        if (!kept.IsOut(node))
            return;
        node.Transform.SetParent(root, keepWorldPose: false);
        kept.GiveBack(node);
    }

    public void PutAll(Transform? root)
    {
        foreach (var node in list)
            Put(node, root);
    }
}
