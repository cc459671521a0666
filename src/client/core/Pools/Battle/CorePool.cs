namespace GenericObjectPool;

/// <summary>A bounded list of idle elements: the one released last is reused first, the oldest is dropped first.</summary>
[Patchable]
public sealed class CorePool<T>
    where T : class
{
    public const int DefaultCap = 20;

    private readonly LinkedList<T> pool = [];

    /// <summary>A lower cap takes effect at the next release.</summary>
    public int MaxCachedCount { private get; set; } = DefaultCap;
    public int Count => pool.Count;

    public T? GetElement(Func<T?> create)
    {
        if (pool.First is not { Value: var element })
            return create();

        pool.RemoveFirst();
        return element;
    }

    public void ReleaseElement(T element, Action<T>? destroy)
    {
        pool.AddFirst(element);
        while (pool.Count > MaxCachedCount && pool.Last is { Value: var oldest })
        {
            pool.RemoveLast();
            destroy?.Invoke(oldest);
        }
    }

    public bool Contains(T element) => pool.Contains(element);

    public void Clear(Action<T>? destroy)
    {
        while (GetElement(() => null) is { } element)
            destroy?.Invoke(element);
    }
}
