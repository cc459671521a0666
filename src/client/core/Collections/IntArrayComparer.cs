namespace Krin.Base;

/// <summary>Compares integer arrays by their elements.</summary>
[Patchable]
public sealed class IntArrayComparer : IEqualityComparer<int[]>
{
    public bool Equals(int[]? x, int[]? y)
    {
        ArgumentNullException.ThrowIfNull(x);
        ArgumentNullException.ThrowIfNull(y);
        return x.SequenceEqual(y);
    }

    public int GetHashCode(int[] a) => a.Aggregate(17, (hash, element) => unchecked(hash * 23 + element));
}
