namespace Krin.Engine.Entities;

/// <summary>
/// The entities of one archetype that are enabled, or those that are disabled: a column of values per component
/// type, rows 0 to <see cref="Count"/> - 1 live. Removal moves the last row into the gap.
/// </summary>
public sealed class EntityTable
{
    private const int FirstCapacity = 16;

    private readonly Dictionary<Type, IComponentColumn> columns = [];
    private EntityId[] entities = [];

    internal EntityTable(Archetype archetype, bool enabled)
    {
        (Archetype, IsEnabled) = (archetype, enabled);
        foreach (var type in archetype.Types)
            columns[type] = (IComponentColumn)
                Activator.CreateInstance(typeof(ComponentColumn<>).MakeGenericType(type))!;
    }

    public Archetype Archetype { get; }
    public bool IsEnabled { get; }
    public int Count { get; private set; }

    public ReadOnlySpan<EntityId> Entities => entities.AsSpan(0, Count);

    /// <summary>The column of a component type; its first <see cref="Count"/> values are the rows'.</summary>
    internal T[] Column<T>() =>
        columns.TryGetValue(typeof(T), out var column)
            ? ((ComponentColumn<T>)column).Values
            : throw new ArgumentException($"{Archetype} has no {typeof(T).Name}");

    internal int Add(EntityId entity)
    {
        if (Count == entities.Length)
        {
            int capacity = Math.Max(FirstCapacity, Count * 2);
            Array.Resize(ref entities, capacity);
            foreach (var column in columns.Values)
                column.Resize(capacity);
        }
        entities[Count] = entity;
        return Count++;
    }

    /// <summary>Removes a row; returns the entity that moved into it, or none when it was the last.</summary>
    internal EntityId Remove(int row)
    {
        int last = --Count;
        var moved = EntityId.Null;
        if (row != last)
        {
            moved = entities[row] = entities[last];
            foreach (var column in columns.Values)
                column.Move(last, row);
        }
        foreach (var column in columns.Values)
            column.Clear(last);
        entities[last] = EntityId.Null;
        return moved;
    }

    internal void CopyRow(int row, EntityTable other, int otherRow)
    {
        foreach (var (type, column) in columns)
            column.CopyTo(row, other.columns[type], otherRow);
    }
}
