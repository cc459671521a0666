namespace xq.MiniGameBase;

/// <summary>An object that is told when it leaves its pool and when it returns.</summary>
public interface IPoolable
{
    void Init();
    void Reset();
}

/// <summary>The one pool of a type.</summary>
public static class ObjectPool<T>
    where T : class, new()
{
    public static SimpleObjectPool<T> Pool { get; } = new();

    public static int Count
    {
        get => Pool.Count;
        set => Pool.Count = value;
    }

    public static int Capacity
    {
        get => Pool.Capacity;
        set => Pool.Capacity = value;
    }

    public static void SetMinCount(int count) => Pool.SetMinCount(count);

    public static T Acquire() => Pool.Acquire();

    public static void Release(T item) => Pool.Release(item);

    public static string GetDetails() => Pool.GetDetails();
}

/// <summary>Takes and returns objects that need preparing or clearing.</summary>
public static class ObjectPool
{
    public static T Acquire<T>()
        where T : class, IPoolable, new()
    {
        var item = ObjectPool<T>.Acquire();
        item.Init();
        return item;
    }

    public static void Release<T>(T item)
        where T : class, IPoolable, new()
    {
        item.Reset();
        ObjectPool<T>.Release(item);
    }

    public static LinkedList<T> AcquireLinkedList<T>() => ObjectPool<LinkedList<T>>.Acquire();

    public static void Release<T>(LinkedList<T> linkedList)
    {
        linkedList.Clear();
        ObjectPool<LinkedList<T>>.Release(linkedList);
    }
}
