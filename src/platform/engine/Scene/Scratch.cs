namespace Krin.Engine;

/// <summary>A list borrowed for the length of a <c>using</c>, so that passing work allocates nothing. Loans may nest.</summary>
public readonly struct Scratch<T> : IDisposable
{
    [ThreadStatic]
    private static Stack<List<T>>? spare;

    private Scratch(List<T> items) => Items = items;

    public List<T> Items { get; }

    public static Scratch<T> Take() => new((spare ??= new()).TryPop(out var list) ? list : []);

    public void Dispose()
    {
        Items.Clear();
        spare!.Push(Items);
    }
}
