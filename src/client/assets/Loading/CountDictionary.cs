namespace Krin.Base;

/// <summary>Flags by key that know how many of them are set.</summary>
[Patchable]
public sealed class CountDictionary<T>(int capacity = 0)
{
    private readonly HashSet<T> raised = new(capacity);

    public int initCount => raised.Count;

    public bool this[T key]
    {
        get => raised.Contains(key);
        set => _ = value ? raised.Add(key) : raised.Remove(key);
    }

    public void Remove(T key) => raised.Remove(key);

    public void Clear() => raised.Clear();
}
