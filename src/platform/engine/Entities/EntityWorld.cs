namespace Krin.Engine.Entities;

/// <summary>
/// A store of entities, each a row of plain component values in the table of its archetype, held by handles that
/// survive the moves inside and between tables. Systems added to the world update once a frame while it is the
/// <see cref="Active"/> one. Everything but the reads of a running job happens on the main thread.
/// </summary>
public sealed class EntityWorld(string name = "World") : IDisposable
{
    private readonly List<Slot> slots = [];
    private readonly List<Archetype> archetypes = [];
    private readonly List<EntityTable> enabledTables = [],
        disabledTables = [];
    private readonly List<EntitySystem> systems = [];
    private int nextFree = -1;

    /// <summary>The world whose systems the engine updates; none until one is made active.</summary>
    public static EntityWorld? Active
    {
        get => EntityStore.Existing?.Active;
        set => EntityStore.Instance.Active = value;
    }

    public string Name { get; } = name;
    public bool IsDisposed { get; private set; }
    public IReadOnlyList<EntitySystem> Systems => systems;
    public int EntityCount => enabledTables.Sum(table => table.Count) + disabledTables.Sum(table => table.Count);

    internal IReadOnlyList<EntityTable> EnabledTables => enabledTables;

    /// <summary>The archetype of exactly these types, the same one each time they are named in any order.</summary>
    public Archetype CreateArchetype(params Type[] types)
    {
        foreach (var known in archetypes)
            if (known.Matches(types))
                return known;
        var archetype = new Archetype([.. types.Distinct()]);
        archetypes.Add(archetype);
        enabledTables.Add(new EntityTable(archetype, enabled: true));
        disabledTables.Add(new EntityTable(archetype, enabled: false));
        return archetype;
    }

    public EntityQuery CreateQuery(params ComponentAccess[] access) => new(this, access);

    /// <summary>A new enabled entity whose components all hold their default values.</summary>
    public EntityId CreateEntity(Archetype archetype)
    {
        var table = enabledTables[archetypes.IndexOf(archetype)];
        int index = nextFree;
        if (index < 0)
        {
            index = slots.Count;
            slots.Add(new Slot(Version: 0, Table: null, Row: 0, NextFree: -1));
        }
        else
            nextFree = slots[index].NextFree;
        var entity = new EntityId(index, slots[index].Version + 1);
        slots[index] = new Slot(entity.Version, table, table.Add(entity), -1);
        return entity;
    }

    /// <summary>Destroys a live entity; a stale or null handle is ignored.</summary>
    public void DestroyEntity(EntityId entity)
    {
        if (!Exists(entity))
            return;
        var slot = slots[entity.Index];
        Vacate(slot.Table!, slot.Row);
        slots[entity.Index] = new Slot(slot.Version + 1, null, 0, nextFree);
        nextFree = entity.Index;
    }

    public bool Exists(EntityId entity) =>
        entity.Index >= 0
        && entity.Index < slots.Count
        && slots[entity.Index] is { Table: not null } slot
        && slot.Version == entity.Version;

    public bool IsEnabled(EntityId entity) => Exists(entity) && slots[entity.Index].Table!.IsEnabled;

    /// <summary>A disabled entity keeps its values but no query finds it.</summary>
    public void SetEnabled(EntityId entity, bool enabled)
    {
        if (!Exists(entity) || slots[entity.Index].Table!.IsEnabled == enabled)
            return;
        var (from, row) = (slots[entity.Index].Table!, slots[entity.Index].Row);
        int at = archetypes.IndexOf(from.Archetype);
        var to = enabled ? enabledTables[at] : disabledTables[at];
        int newRow = to.Add(entity);
        from.CopyRow(row, to, newRow);
        Vacate(from, row);
        slots[entity.Index] = slots[entity.Index] with { Table = to, Row = newRow };
    }

    public bool HasComponent<T>(EntityId entity) =>
        Exists(entity) && slots[entity.Index].Table!.Archetype.Has(typeof(T));

    public T GetComponent<T>(EntityId entity)
    {
        var (table, row) = Locate(entity);
        return table.Column<T>()[row];
    }

    /// <summary>The value, or false for an entity that is gone or lacks the type. Safe from a job while nothing changes the world.</summary>
    public bool TryGetComponent<T>(EntityId entity, out T value)
    {
        if (HasComponent<T>(entity))
        {
            var slot = slots[entity.Index];
            value = slot.Table!.Column<T>()[slot.Row];
            return true;
        }
        value = default!;
        return false;
    }

    public void SetComponent<T>(EntityId entity, T value)
    {
        var (table, row) = Locate(entity);
        table.Column<T>()[row] = value;
    }

    public T GetOrCreateSystem<T>()
        where T : EntitySystem, new() => GetExistingSystem<T>() ?? AddSystem(new T());

    public T? GetExistingSystem<T>()
        where T : EntitySystem => systems.OfType<T>().FirstOrDefault();

    public T AddSystem<T>(T system)
        where T : EntitySystem
    {
        system.World = this;
        int at = systems.FindLastIndex(other => other.UpdateOrder <= system.UpdateOrder) + 1;
        systems.Insert(at, system);
        system.Create();
        return system;
    }

    public void DestroySystem(EntitySystem system)
    {
        if (systems.Remove(system))
            Log.Guard(system.Destroy);
    }

    /// <summary>Runs every system once. A failing system is logged, and the others go on.</summary>
    public void Update()
    {
        for (int i = 0; i < systems.Count; i++)
        {
            try
            {
                systems[i].Update();
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
        }
    }

    public void Dispose()
    {
        if (IsDisposed)
            return;
        foreach (var system in systems.ToArray())
            DestroySystem(system);
        IsDisposed = true;
        if (EntityStore.Existing is { } store && store.Active == this)
            store.Active = null;
    }

    public override string ToString() => Name;

    private (EntityTable Table, int Row) Locate(EntityId entity) =>
        Exists(entity)
            ? (slots[entity.Index].Table!, slots[entity.Index].Row)
            : throw new ArgumentException($"{entity} is not an entity of {Name}");

    private void Vacate(EntityTable table, int row)
    {
        var moved = table.Remove(row);
        if (moved != EntityId.Null)
            slots[moved.Index] = slots[moved.Index] with { Row = row };
    }

    private readonly record struct Slot(int Version, EntityTable? Table, int Row, int NextFree);
}
