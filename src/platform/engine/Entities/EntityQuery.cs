namespace Krin.Engine.Entities;

/// <summary>A component type that a query asks for, and whether it writes it.</summary>
public readonly record struct ComponentAccess(Type Type, bool IsReadOnly)
{
    public static ComponentAccess ReadOnly<T>() => new(typeof(T), true);

    public static ComponentAccess ReadWrite<T>() => new(typeof(T), false);
}

/// <summary>
/// The enabled entities whose archetype has every component type asked for, table by table. A query hands out a
/// column for writing only if it asked to write it, so that jobs over it can tell what they share.
/// </summary>
public sealed class EntityQuery
{
    private readonly EntityWorld world;
    private readonly ComponentAccess[] access;
    private readonly List<EntityTable> matching = [];
    private int seen;

    internal EntityQuery(EntityWorld world, ComponentAccess[] access) => (this.world, this.access) = (world, access);

    /// <summary>
    /// The enabled tables that match, empty ones too, in the order in which their archetypes were made. The list
    /// is kept, so that a system that walks it every frame allocates nothing.
    /// </summary>
    public IReadOnlyList<EntityTable> Tables
    {
        get
        {
            var all = world.EnabledTables;
            for (; seen < all.Count; seen++)
                if (Admits(all[seen].Archetype))
                    matching.Add(all[seen]);
            return matching;
        }
    }

    public int Count => Tables.Sum(table => table.Count);

    /// <summary>The column of <typeparamref name="T"/> in a table of this query, for writing.</summary>
    public T[] Writable<T>(EntityTable table) =>
        Asks<T>() is { IsReadOnly: false }
            ? table.Column<T>()
            : throw new InvalidOperationException($"The query does not write {typeof(T).Name}");

    public ReadOnlyMemory<T> ReadOnly<T>(EntityTable table) =>
        Asks<T>() is not null
            ? table.Column<T>().AsMemory(0, table.Count)
            : throw new InvalidOperationException($"The query does not read {typeof(T).Name}");

    private bool Admits(Archetype archetype)
    {
        foreach (var component in access)
            if (!archetype.Has(component.Type))
                return false;
        return true;
    }

    private ComponentAccess? Asks<T>()
    {
        foreach (var component in access)
            if (component.Type == typeof(T))
                return component;
        return null;
    }
}
