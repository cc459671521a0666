namespace VodiveVirovaMiniGame;

/// <summary>
/// For each two ropes, which of them lies in front at each of their crossings, from the top of the board down, as the
/// carries made them. A plug carried past the plug of another rope travels in front of it and leaves a crossing at the
/// bottom, below those made before; when the bottom crossing is already its own, the plug goes back the way it came and
/// takes that crossing away. So a plug carried past a rope that lies over its own wraps round it: the two ropes cross
/// twice, each in front once.
/// </summary>
public sealed class CrossingFronts
{
    private readonly Dictionary<(Rope, Rope), List<Rope>> fronts = [];

    public void Clear() => fronts.Clear();

    /// <summary>The rope in front at each crossing of the two, from the top down; none where no carry crossed them.</summary>
    public IReadOnlyList<Rope> Of(Rope one, Rope other) => fronts.GetValueOrDefault(Key(one, other)) ?? [];

    /// <summary>The pairs of ropes that some carry or the making of the tangle crossed, with their fronts.</summary>
    public IEnumerable<KeyValuePair<(Rope, Rope), List<Rope>>> Pairs => fronts.Where(pair => pair.Value.Count > 0);

    /// <summary>A made tangle: the two ropes cross as often as they hang crossed, the one moved later in front.</summary>
    public void Made(Rope front, Rope back, int crossings) =>
        fronts[Key(front, back)] = [.. Enumerable.Repeat(front, crossings)];

    /// <summary>The carried rope's plug passed the plug of the other rope, in front of it.</summary>
    public void Passed(Rope carried, Rope other)
    {
        var key = Key(carried, other);
        var list = fronts.TryGetValue(key, out var known) ? known : fronts[key] = [];
        if (list.Count > 0 && list[^1] == carried)
            list.RemoveAt(list.Count - 1);
        else
            list.Add(carried);
    }

    /// <summary>Forgets the crossings of ropes that are gone or free: a free rope crosses no other.</summary>
    public void Forget(Func<Rope, bool> gone)
    {
        foreach (var key in fronts.Keys.Where(key => gone(key.Item1) || gone(key.Item2)).ToList())
            fronts.Remove(key);
    }

    private static (Rope, Rope) Key(Rope one, Rope other) => one.ID <= other.ID ? (one, other) : (other, one);
}
