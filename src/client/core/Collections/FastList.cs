namespace Krin.Base;

/// <summary>A list that can also drop an element in constant time, at the price of its order.</summary>
[Patchable]
public sealed class FastList<T> : List<T>
{
    /// <summary>Moves the last element into the slot and returns it; the default when the slot was the last.</summary>
    public T? RemoveAtSwap(int index)
    {
        var last = Count - 1;
        this[index] = this[last];
        RemoveAt(last);
        return index < last ? this[index] : default;
    }
}
