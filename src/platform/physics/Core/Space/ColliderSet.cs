namespace Krin.Engine.Physics;

/// <summary>
/// The running colliders of one world, where their transforms put them. Queries and triggers work on this alone,
/// so they see every move at once and cost the solver nothing.
/// </summary>
internal sealed class ColliderSet
{
    private readonly List<ColliderBase> colliders = [];
    private readonly List<ColliderBase> stale = [];
    private readonly List<int> slots = [];

    public ExtentTable Extents { get; } = new();

    public List<ColliderBase> All => colliders;

    public void Add(ColliderBase collider)
    {
        collider.Slot = colliders.Count;
        colliders.Add(collider);
        Extents.Add(Extent.Empty);
    }

    public void Remove(ColliderBase collider)
    {
        var last = colliders[^1];
        last.Slot = collider.Slot;
        colliders[last.Slot] = last;
        Extents.Set(last.Slot, last.Extent);
        colliders.RemoveAt(colliders.Count - 1);
        Extents.RemoveLast();
    }

    public void NoteStale(ColliderBase collider) => stale.Add(collider);

    /// <summary>Catches up with what has moved or changed since the last call.</summary>
    public void Refresh()
    {
        for (var i = 0; i < stale.Count; i++)
        {
            if (stale[i].Refresh())
                Extents.Set(stale[i].Slot, stale[i].Extent);
        }
        stale.Clear();
    }

    public Found Meeting(Extent region)
    {
        Refresh();
        Extents.FindMeeting(region, slots);
        return new Found(colliders, slots);
    }

    public Found Along(Vector3 origin, Vector3 direction, float distance, Vector3 half)
    {
        Refresh();
        Extents.FindAlong(origin, direction, distance, half, slots);
        return new Found(colliders, slots);
    }

    /// <summary>The result of a search, good until the next one.</summary>
    internal struct Found(List<ColliderBase> colliders, List<int> slots)
    {
        private int index = -1;

        public readonly ColliderBase Current => colliders[slots[index]];

        public readonly Found GetEnumerator() => this;

        public bool MoveNext() => ++index < slots.Count;
    }
}
