namespace Krin.Base;

/// <summary>A binary min-heap of elements that compare themselves. Equal elements leave in no fixed order.</summary>
public sealed class PriorityQueue<T>
    where T : IComparable<T>
{
    private readonly FastList<T> data = [];

    public int Count => data.Count;

    public void Enqueue(T item)
    {
        data.Add(item);
        for (var child = Count - 1; child > 0 && IsLess(child, Parent(child)); child = Parent(child))
            Swap(child, Parent(child));
    }

    public T Dequeue()
    {
        var smallest = data[0];
        data.RemoveAtSwap(0);
        for (int parent = 0, child; (child = SmallerChild(parent)) < Count && IsLess(child, parent); parent = child)
            Swap(child, parent);
        return smallest;
    }

    public T Peek() => data[0];

    /// <summary>The heap itself, in array order.</summary>
    public FastList<T> GetData() => data;

    public void Clear() => data.Clear();

    public bool IsConsistent() => Enumerable.Range(0, Count).All(child => !IsLess(child, Parent(child)));

    public override string ToString() => string.Concat(data.Select(item => item + " ")) + "count = " + Count;

    private static int Parent(int child) => (child - 1) / 2;

    private int SmallerChild(int parent)
    {
        var left = 2 * parent + 1;
        return left + 1 < Count && IsLess(left + 1, left) ? left + 1 : left;
    }

    private bool IsLess(int a, int b) => data[a].CompareTo(data[b]) < 0;

    private void Swap(int a, int b) => (data[a], data[b]) = (data[b], data[a]);
}
