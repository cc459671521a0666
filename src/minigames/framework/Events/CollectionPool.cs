namespace DezeveRera.RuvG;

/// <summary>
/// Empty collections to reuse, kept in the engine's pool by the opening in play; one is cleared when it comes back.
/// </summary>
public static class CollectionPool<TCollection, TItem>
    where TCollection : class, ICollection<TItem>, new()
{
    private static Pool<TCollection> Free =>
        OpeningObjects.InPlay(
            typeof(CollectionPool<TCollection, TItem>),
            static () =>
                new Pool<TCollection>(static () => new TCollection())
                {
                    OnGiveBack = static collection => collection.Clear(),
                }
        );

    public static TCollection Take() => Free.Take();

    public static void Give(TCollection collection) => Free.GiveBack(collection);
}
