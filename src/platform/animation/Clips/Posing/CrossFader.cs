namespace Krin.Engine.Motion;

/// <summary>Weighs what is fading in against everything that it replaces. The weights always add up to 1.</summary>
internal sealed class CrossFader<T>
    where T : class
{
    private const float Tolerance = 1e-4f;

    private readonly List<(T Item, float Weight)> entries = [];
    private float remaining;

    /// <summary>Oldest first.</summary>
    public IReadOnlyList<(T Item, float Weight)> Entries => entries;

    public T? Newest => entries.Count == 0 ? null : entries[^1].Item;
    public bool IsFading => entries.Count > 1;

    /// <summary>Begins a fade. An item that is still fading out turns round from the weight that it has.</summary>
    public void FadeTo(T item, float seconds)
    {
        float weight = entries.Count == 0 ? 1 : WeightOf(item);
        entries.RemoveAll(entry => entry.Item == item);
        entries.Add((item, weight));
        remaining = seconds;
    }

    public float WeightOf(T item) => entries.Find(entry => entry.Item == item).Weight;

    /// <summary>Moves the fade on; when it ends, adds the items that it replaced to <paramref name="ended"/>.</summary>
    public void Advance(float seconds, List<T> ended)
    {
        if (!IsFading)
            return;
        float kept = remaining - seconds <= Tolerance ? 0 : 1 - seconds / remaining;
        remaining -= seconds;
        for (int i = 0; i < entries.Count - 1; i++)
        {
            entries[i] = (entries[i].Item, entries[i].Weight * kept);
            if (kept == 0)
                ended.Add(entries[i].Item);
        }
        entries[^1] = (entries[^1].Item, 1 - (1 - entries[^1].Weight) * kept);
        if (kept == 0)
            entries.RemoveRange(0, entries.Count - 1);
    }

    public void Clear() => entries.Clear();
}
