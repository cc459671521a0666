/*
 * Keeps a dense list alongside a map from each source to its index there, so the two must change
 * together.
 */
namespace Krin.Engine.Rendering;

/// <summary>Draw sources in no particular order, added and removed in constant time.</summary>
internal sealed class SourceSet
{
    private readonly List<IDrawSource> sources = [];
    private readonly Dictionary<IDrawSource, int> places = new(ReferenceEqualityComparer.Instance);

    public int Count => sources.Count;

    public IDrawSource this[int index] => sources[index];

    public void Add(IDrawSource source)
    {
        if (places.TryAdd(source, sources.Count))
            sources.Add(source);
    }

    public void Remove(IDrawSource source)
    {
        if (!places.Remove(source, out var place))
            return;
        // The last source fills the gap: removing A from [A, B, C] leaves [C, B], with C's place
        // now 0.
        if (place < sources.Count - 1)
            places[sources[place] = sources[^1]] = place;
        sources.RemoveAt(sources.Count - 1);
    }
}
