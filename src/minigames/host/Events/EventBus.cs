namespace xq;

/// <summary>
/// The opening's event bus, on which every event hub of the games stands: handlers under a hub and a key, called in the
/// order in which they were added. A hub is the class or object whose events they are, so that two hubs never meet. An
/// owner, where a hub gives one, keeps its handlers of a key together in the place where it first listened; when it
/// leaves the key, the next owner to come takes the place it left, the one left last first. The host makes one bus for
/// each opening, so a handler left on an earlier opening's never hears a later one's events.
/// </summary>
public sealed class EventBus
{
    private readonly OrderedDictionary<(object Hub, object Key), Places> table = [];
    private readonly Dictionary<Type, object> records = [];

    /// <summary>
    /// The bus of the opening in play, on which the class-wide faces of the games' hubs stand: the open opening whose
    /// root stands in the loaded scenes, or the one whose close is taking its root down; none while no game is open.
    /// </summary>
    public static EventBus? InPlay => SingletonStores.OpeningInPlay()?.Context?.Events;

    /// <summary>The handlers of one owner under a key; a handler without an owner has a slot of its own.</summary>
    private sealed class Slot(object? owner)
    {
        public readonly object? Owner = owner;
        public readonly List<Delegate> Handlers = [];

        /// <summary>Whether the slot only keeps the place of an owner that left, for the next owner to come.</summary>
        public bool Vacant { get; init; }
    }

    /// <summary>The slots of a key in order, with the places that owners left, the last one on top.</summary>
    private sealed class Places : List<Slot>
    {
        public readonly Stack<Slot> Left = [];

        public IEnumerable<Slot> Live => this.Where(slot => !slot.Vacant);

        public void Take(Slot slot)
        {
            while (Left.TryPop(out var left))
                if (IndexOf(left) is >= 0 and int at)
                {
                    this[at] = slot;
                    return;
                }
            Add(slot);
        }

        public int Vacate(object owner)
        {
            int vacated = 0;
            for (int i = 0; i < Count; i++)
                if (!this[i].Vacant && Equals(this[i].Owner, owner))
                {
                    Left.Push(this[i] = new Slot(null) { Vacant = true });
                    vacated++;
                }
            return vacated;
        }
    }

    /// <summary>Adds the handler after those of the key, or after the owner's own when it listens there already.</summary>
    public void Listen(object hub, object key, Delegate handler, object? owner = null)
    {
        var slots = SlotsFor(hub, key);
        var slot = owner is null ? null : slots.Live.FirstOrDefault(known => Equals(known.Owner, owner));
        if (slot is null)
            slots.Take(slot = new Slot(owner));
        slot.Handlers.Add(handler);
    }

    /// <summary>Adds the handler unless the owner holds one under the key already; answers whether it was added.</summary>
    public bool ListenFirst(object hub, object key, Delegate handler, object owner)
    {
        if (SlotOf(hub, key, owner) is { Handlers.Count: > 0 })
            return false;
        Listen(hub, key, handler, owner);
        return true;
    }

    /// <summary>
    /// Removes the last occurrence of the handler, among the owner's or among those without one. An owner's emptied
    /// slot keeps its place for the owner's next handler under the key; the key goes with its last slot.
    /// </summary>
    public bool Leave(object hub, object key, Delegate handler, object? owner = null)
    {
        if (!table.TryGetValue((hub, key), out var slots))
            return false;
        for (int i = slots.Count - 1; i >= 0; i--)
        {
            var slot = slots[i];
            if (
                slot.Vacant
                || !Equals(slot.Owner, owner)
                || slot.Handlers.LastIndexOf(handler) is not (>= 0 and int at)
            )
                continue;
            slot.Handlers.RemoveAt(at);
            if (owner is null)
                slots.RemoveAt(i);
            DropIfEmpty(hub, key, slots);
            return true;
        }
        return false;
    }

    /// <summary>Removes every handler of the owner under the key, with its place.</summary>
    public bool LeaveAll(object hub, object key, object owner)
    {
        if (!table.TryGetValue((hub, key), out var slots) || slots.Vacate(owner) == 0)
            return false;
        DropIfEmpty(hub, key, slots);
        return true;
    }

    /// <summary>Removes every handler of the owner under every key of the hub.</summary>
    public void Forget(object hub, object owner)
    {
        foreach (var key in Keys(hub).ToArray())
            LeaveAll(hub, key, owner);
    }

    /// <summary>Whether the key has a place on the hub: a handler, or an owner's emptied slot.</summary>
    public bool Has(object hub, object key) => table.ContainsKey((hub, key));

    /// <summary>The class of the key's first handler, which the typed hubs hold all its handlers to.</summary>
    public Type? HandlerType(object hub, object key) => Handlers(hub, key).FirstOrDefault()?.GetType();

    /// <summary>The key's handlers as they stand now; one added or removed while they run waits for the next time.</summary>
    public Delegate[] Handlers(object hub, object key) =>
        table.TryGetValue((hub, key), out var slots) ? [.. slots.Live.SelectMany(slot => slot.Handlers)] : [];

    /// <summary>
    /// Calls each handler of the key, each slot looked up again when its turn comes: one removed meanwhile is skipped,
    /// one added meanwhile waits for the next time.
    /// </summary>
    public void Each(object hub, object key, Action<Delegate> call)
    {
        if (!table.TryGetValue((hub, key), out var slots))
            return;
        foreach (var slot in slots.Live.ToArray())
            if (slots.Contains(slot))
                foreach (var handler in slot.Handlers.ToArray())
                    call(handler);
    }

    /// <summary>Removes the key and all its handlers; answers whether it had a place.</summary>
    public bool Drop(object hub, object key) => table.Remove((hub, key));

    /// <summary>Removes every key of the hub.</summary>
    public void DropAll(object hub)
    {
        foreach (var key in Keys(hub).ToArray())
            table.Remove((hub, key));
    }

    /// <summary>The keys of the hub that have a place, in the order in which they were first listened to.</summary>
    public IEnumerable<object> Keys(object hub) => table.Keys.Where(known => Equals(known.Hub, hub)).Select(k => k.Key);

    /// <summary>What a hub keeps beside its handlers for this opening, such as the data sent with its events.</summary>
    public T Record<T>()
        where T : class, new()
    {
        if (records.TryGetValue(typeof(T), out var known))
            return (T)known;
        var made = new T();
        records[typeof(T)] = made;
        return made;
    }

    private Places SlotsFor(object hub, object key)
    {
        if (!table.TryGetValue((hub, key), out var slots))
            table[(hub, key)] = slots = [];
        return slots;
    }

    private Slot? SlotOf(object hub, object key, object owner) =>
        table.TryGetValue((hub, key), out var slots)
            ? slots.Live.FirstOrDefault(slot => Equals(slot.Owner, owner))
            : null;

    /// <summary>The key goes when no slot of it is left but places that owners left.</summary>
    private void DropIfEmpty(object hub, object key, Places slots)
    {
        if (!slots.Live.Any())
            table.Remove((hub, key));
    }
}
