namespace VodiveVirovaMiniGame;

/// <summary>
/// For each two ropes that a carry has crossed, which of them lies in front at each of their crossings, from the top of
/// the board down. A plug carried past the plug of another rope travels in front of it and leaves a crossing at the
/// bottom, below those there before; when the bottom crossing is already its own, the plug goes back the way it came
/// and takes that crossing away. So a plug carried past a rope that lies over its own wraps round it: the two ropes
/// cross twice, each in front once. Crossings come and go only at the bottom, by carries, and at the top, where one
/// rope slides off the end of another that hangs from a doll's hand, so the crossings on the screen are matched to
/// these from the bottom up.
/// </summary>
public sealed class CrossingFronts
{
    private readonly Dictionary<(Rope, Rope), Pair> pairs = [];

    public void Clear() => pairs.Clear();

    /// <summary>The pairs that carries have crossed, with the rope in front at each crossing now and before the last carry.</summary>
    public IEnumerable<(Rope One, Rope Other, IReadOnlyList<Rope> Now, IReadOnlyList<Rope> Before)> Pairs =>
        pairs.Select(pair => (pair.Key.Item1, pair.Key.Item2, (IReadOnlyList<Rope>)pair.Value.Now, pair.Value.Before));

    /// <summary>
    /// The carried rope's plug passed the plug of the other rope, in front of it. The first time, the two ropes cross
    /// where and as <paramref name="shown"/> says, from the top down.
    /// </summary>
    public void Passed(Rope carried, Rope other, Func<IEnumerable<Rope>> shown)
    {
        var key = Key(carried, other);
        if (!pairs.TryGetValue(key, out var pair))
            pairs[key] = pair = new Pair([.. shown()]);
        pair.Before = [.. pair.Now];
        if (pair.Now.Count > 0 && pair.Now[^1] == carried)
            pair.Now.RemoveAt(pair.Now.Count - 1);
        else
            pair.Now.Add(carried);
    }

    /// <summary>Forgets the crossings of ropes that are gone or free: a free rope crosses no other.</summary>
    public void Forget(Func<Rope, bool> gone)
    {
        foreach (var key in pairs.Keys.Where(key => gone(key.Item1) || gone(key.Item2)).ToList())
            pairs.Remove(key);
    }

    private static (Rope, Rope) Key(Rope one, Rope other) => one.ID <= other.ID ? (one, other) : (other, one);

    private sealed class Pair(List<Rope> now)
    {
        public List<Rope> Now { get; } = now;

        public IReadOnlyList<Rope> Before { get; set; } = [];
    }
}
