namespace xq;

/// <summary>
/// The plain objects that an opening keeps for the kits whose class-wide operations are called with no part in hand,
/// such as the pools of spare collections: one for each kit that asks, made when first asked for. Each opening keeps
/// its own, so nothing that one opening gave back is what a later one takes.
/// </summary>
public sealed class OpeningObjects
{
    private readonly Dictionary<object, object> kept = [];

    /// <summary>What this opening keeps for the kit (its type, or an object of its own), made on its first ask.</summary>
    public T KeptFor<T>(object kit, Func<T> make)
        where T : class
    {
        if (kept.TryGetValue(kit, out var found))
            return (T)found;
        var made = make();
        kept[kit] = made;
        return made;
    }

    /// <summary>
    /// What the opening in play keeps for the kit; while no game is in play, a fresh one that nobody keeps, so that
    /// nothing carries over from one use to the next.
    /// </summary>
    public static T InPlay<T>(object kit, Func<T> make)
        where T : class => SingletonStores.OpeningInPlay()?.Objects.KeptFor(kit, make) ?? make();
}
