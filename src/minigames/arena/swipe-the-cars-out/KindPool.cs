namespace QdCarPark;

/// <summary>
/// The copies of one model, made under the pool root as they are asked for. It knows every copy it made, so that
/// all of them can be taken back at once. Each new copy is passed to <paramref name="made"/> before it is first taken.
/// </summary>
public sealed class KindPool(string name, SceneObject model, Transform root, Action<SceneObject> made)
    : xq.MiniGameBase.BaseObjectPool<SceneObject>
{
    private readonly List<SceneObject> copies = [];

    public string Name { get; } = name;

    public IReadOnlyList<SceneObject> Made => copies;

    public SceneObject Take()
    {
        var item = Acquire();
        item.SetActive(true);
        return item;
    }

    /// <summary>Hides the copy and keeps it for the next taker.</summary>
    public void Give(SceneObject item)
    {
        if (!item.IsActive && Pool.Contains(item))
            return;
        item.SetActive(false);
        Release(item);
    }

    public void ReturnAll()
    {
        foreach (var item in copies)
            Give(item);
    }

    public void Delete()
    {
        foreach (var item in copies)
            item.Destroy();
        copies.Clear();
        Pool.Clear();
    }

    protected override SceneObject Allocate()
    {
        var copy = model.Instantiate(root);
        copy.Name = Name;
        copies.Add(copy);
        made(copy);
        return copy;
    }
}
