namespace DezeveRera.RuvG;

/// <summary>Empty collections to reuse; one is cleared when it comes back.</summary>
public static class CollectionPool<TCollection, TItem>
    where TCollection : class, ICollection<TItem>, new()
{
    private static readonly Stack<TCollection> Free = new();

    public static TCollection Take() => Free.TryPop(out var collection) ? collection : new TCollection();

    public static void Give(TCollection collection)
    {
        collection.Clear();
        Free.Push(collection);
    }
}
