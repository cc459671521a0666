using DezeveRera.Kits;

namespace ZodizIrira;

/// <summary>Inactive copies of one template under a parent, at most ten of them waiting.</summary>
public sealed class ObjectPool
{
    public const int m_MaxCount = 10;

    private readonly TemplatePools<Template> kept;
    private Transform? parent;

    public ObjectPool(Template prefab)
    {
        Prefab = prefab;
        kept = new(Open);
    }

    public Template Prefab { get; }
    public string PoolName { get; private set; } = "";
    public int Count => kept.Of(Prefab).Count;

    public void Init(string name, Transform? under) => (PoolName, parent) = (name, under);

    /// <summary>A copy placed and active; none for a negative lifetime, which is otherwise not used.</summary>
    public SceneObject? Get(Vector3 position, float lifetime)
    {
        if (lifetime < 0)
            return null;
        var copy = kept.Take(Prefab);
        copy.Transform.Position = position;
        copy.SetActive(true);
        return copy;
    }

    /// <summary>Lets a copy taken from this pool wait; any other, or one that waits already, is left alone.</summary>
    public void Recycle(SceneObject copy) => kept.GiveBack(copy);

    /// <summary>Forgets the copies, waiting or out; they stay in the scene.</summary>
    public void Destroy() => kept.Clear(static _ => { });

    // A copy is let in while no more than the limit wait, so one more than the limit may wait.
    private Pool<SceneObject> Open(Template template) =>
        new(() => template.Instantiate(parent), new PoolOptions { Cap = m_MaxCount + 1 })
        {
            OnGiveBack = static copy => copy.SetActive(false),
            OnDrop = static copy => copy.Destroy(),
        };
}
