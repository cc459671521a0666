namespace Krin.Engine;

/// <summary>Whether a pool hands its items out in turn over every item it holds, and where each turn begins.</summary>
public enum PoolRound
{
    /// <summary>Items go out from the waiting ones, oldest or newest first.</summary>
    None,

    /// <summary>Each turn begins after the item looked at last, wrapping round to the first one made.</summary>
    AfterLast,

    /// <summary>Each turn begins at the first item made.</summary>
    FromFirst,
}

/// <summary>
/// The items of a pool that hands out in turn, in the order they joined, whether each waits, and the place of the one
/// looked at last. The place starts at the first item, so the first turn looks at the second one first.
/// </summary>
internal sealed class PoolTurns<T>(PoolRound round)
    where T : class
{
    private readonly List<T> members = [];
    private readonly Dictionary<T, bool> waits = new(ReferenceEqualityComparer.Instance);
    private int last;

    public IReadOnlyList<T> Members => members;

    public bool Waits(T item) => waits.TryGetValue(item, out bool waiting) && waiting;

    /// <summary>Marks an item waiting or out; one the turns do not know joins them at the end.</summary>
    public void Mark(T item, bool waiting)
    {
        if (!waits.ContainsKey(item))
            members.Add(item);
        waits[item] = waiting;
    }

    public void Leave(T item)
    {
        if (waits.Remove(item))
            members.Remove(item);
    }

    public void Clear()
    {
        members.Clear();
        waits.Clear();
    }

    /// <summary>
    /// Looks at each item once at most, in turn, and marks out the first that is free and usable. A free one that is
    /// not usable leaves the turns, and is handed to <paramref name="leaving"/>.
    /// </summary>
    public T? Next(Func<T, bool> isFree, Func<T, bool>? isUsable, Action<T> leaving)
    {
        if (round == PoolRound.FromFirst)
            last = -1;
        for (int looks = members.Count; looks > 0 && members.Count > 0; looks--)
        {
            last = (last + 1) % members.Count;
            var item = members[last];
            if (!isFree(item))
                continue;
            if (isUsable?.Invoke(item) ?? true)
            {
                waits[item] = false;
                return item;
            }
            waits.Remove(item);
            // The next one has moved into its place, and is looked at next.
            members.RemoveAt(last--);
            leaving(item);
        }
        return null;
    }
}
