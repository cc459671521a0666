namespace VirOzurur;

/// <summary>Marks the kit's pools.</summary>
public interface IObjectPool;

/// <summary>Objects waiting for reuse, oldest first; objects are not reset, and one given back twice comes out twice.</summary>
public class ObjectPool<T> : IObjectPool
    where T : class
{
    public ObjectPool(Func<T> func, int initPoolSize = 0)
    {
        Func = func;
        m_UnusedObjects = new(func);
        Init(initPoolSize);
    }

    public Func<T> Func { get; }

    public int Count => m_UnusedObjects.Count;

    /// <summary>The objects waiting for reuse, first in, first out.</summary>
    protected Pool<T> m_UnusedObjects { get; }

    /// <summary>Makes so many more objects to wait.</summary>
    public virtual void Init(int initPoolSize) => m_UnusedObjects.WarmUp(Count + initPoolSize);

    public virtual T Alloc() => m_UnusedObjects.Take();

    public virtual void Recycle(T t)
    {
        if (t is not null)
            m_UnusedObjects.GiveBack(t);
    }
}

/// <summary>The lists of one element type that the opening in play keeps; a list comes back empty.</summary>
public static class ListPoolStatic<T>
{
    private static ObjectPool<List<T>> Pool =>
        OpeningObjects.InPlay(typeof(ListPoolStatic<T>), static () => new ObjectPool<List<T>>(static () => []));

    public static List<T> Get() => Pool.Alloc();

    public static void Recycle(List<T>? list)
    {
        list?.Clear();
        if (list is not null)
            Pool.Recycle(list);
    }
}

/// <summary>The maps of one key and value type that the opening in play keeps; a map comes back empty.</summary>
public static class DictionaryPoolStatic<TKey, TValue>
    where TKey : notnull
{
    private static ObjectPool<Dictionary<TKey, TValue>> Pool =>
        OpeningObjects.InPlay(
            typeof(DictionaryPoolStatic<TKey, TValue>),
            static () => new ObjectPool<Dictionary<TKey, TValue>>(static () => [])
        );

    public static Dictionary<TKey, TValue> Get() => Pool.Alloc();

    public static void Recycle(Dictionary<TKey, TValue>? map)
    {
        map?.Clear();
        if (map is not null)
            Pool.Recycle(map);
    }
}

/// <summary>The plain objects of one type that the opening in play keeps, given back as they are.</summary>
public static class ObjectPoolStatic<T>
    where T : class, new()
{
    private static ObjectPool<T> Pool =>
        OpeningObjects.InPlay(typeof(ObjectPoolStatic<T>), static () => new ObjectPool<T>(static () => new T()));

    public static T Get() => Pool.Alloc();

    public static void Recycle(T? item)
    {
        if (item is not null)
            Pool.Recycle(item);
    }
}
